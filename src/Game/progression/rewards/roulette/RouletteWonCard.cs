using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The won card in the panel: a location card goes there itself, any other card as a copy (a coin card's copy
/// reports where it was won). The panel holds seven children of its own; the card is its eighth.
/// </summary>
public static class RouletteWonCard
{
    public const int PanelChildren = 7;

    public static GameObject? Show(Transform cards, Transform marker, GameObject panel, string coinsName)
    {
        var winner = RouletteStrip.Winner(cards, marker);
        if (winner == null) return null;
        GameObject shown;
        if (winner.GetComponent<BonusAddSkinLocation>() != null)
        {
            shown = winner;
        }
        else
        {
            shown = EngineObject.Instantiate(winner);
            var coins = shown.GetComponent<BonusAddHoins>();
            if (coins != null) coins.name = coinsName;
        }
        shown.transform.SetParent(panel.transform, false);
        shown.transform.SetAsLastSibling();
        shown.transform.localPosition = new Vector3(0f, 100f, 5f);
        shown.transform.localScale = new Vector3(1.5f, 1.5f, 1f);
        panel.SetActive(true);
        return shown;
    }

    /// <summary>The card in the panel, or null while it holds none.</summary>
    public static GameObject? In(GameObject? panel) =>
        panel != null && panel.transform.childCount > PanelChildren ? panel.transform.GetChild(panel.transform.childCount - 1).gameObject : null;

    /// <summary>Cards that change what the strip may hold once won: they leave it.</summary>
    public static bool LeavesTheStrip(GameObject card) =>
        card.GetComponent<BonusAddSkinLocation>() != null || card.GetComponent<BonusAddSkinLevel>() != null;
}
