using System.Globalization;
using Sinkhole.Engine;

/// <summary>
/// The reward card of coins: collected ("DoBonusReaction") it adds its count to the balance, saves and reports
/// "Bonus" under its object's name, which the one who shows the card sets to say where it was won.
/// </summary>
public sealed class BonusAddHoins : MonoBehaviour
{
    /// <summary>The button that asked for a doubled reward; set when the card is shown.</summary>
    public GameObject? button;

    public int count;

    public Label? countText;

    protected override void Start()
    {
        if (countText != null) countText.text = "x" + count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Collect: the coins into the balance.</summary>
    public void DoBonusReaction()
    {
        Messenger.Broadcast(GameEvents.CountHoinsAnim);
        PlayerPrefs.SetInt(HoinsController.WalletKey, Extentions.GetCoinsCount() + count);
        PlayerPrefs.Save();
        BaseAnalyticsController.SendCustom("Bonus",
        [
            ("Name", name),
            ("Hoins", Extentions.GetCoinsCount()),
            ("NoAds", 0),
        ]);
    }
}
