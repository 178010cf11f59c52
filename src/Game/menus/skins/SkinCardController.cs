/*
 * Fills in a skin card once, when it starts, with the object's name as the key for every lookup.
 * Start finds the skin's records, copies the bonus values into the fields, sets name and picture,
 * and passes the settings to the unlock buttons it switches on. SetText then turns those bonus
 * fields into cloned text lines, so it has to run after they are filled. Each call adds new
 * clones, so it is meant to run once per card.
 */
using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The face of a skin card in the card row (the card object is named after its skin): its name, its group's
/// picture, its bonus lines and the unlock buttons its settings call for.
/// </summary>
public sealed class SkinCardController : MonoBehaviour
{
    public const string SkyrelSkin = "Skyrel";

    /// <summary>
    /// Keeps its preset value when no record is found for the skin, and still picks the picture
    /// then.
    /// </summary>
    public SkinsGroup group;
    public Label? priceText;
    public new Label? name;

    /// <summary>The template of a bonus line; the lines are made beside it under its parent.</summary>
    public Label? destription;

    public Image? card;
    public GameObject? hoinsButton;
    public GameObject? expButton;
    public GameObject? rewardButton;
    public GameObject? skyrelDesc;
    public List<GameObject> currentButtons = new();
    public SkinsContainer? settingsContainer;
    public SkinSettingsContainer? skinSettingsContainer;
    public int reward;
    public int speed;
    public int size;
    public int time;
    public int extraLive;

    protected override void Start()
    {
        skinSettingsContainer = settingsContainer?.cardsSettings.FirstOrDefault(s => s.name == gameObject.name);
        // The catalogue entry comes first for price, bonuses and group, with the card's own
        // settings as the fallback.
        var own = Extentions.GetSkinContainer(gameObject.name) ?? skinSettingsContainer;
        if (own != null)
        {
            if (priceText != null) priceText.text = own.price.ToString(System.Globalization.CultureInfo.InvariantCulture);
            (reward, speed, size, time, extraLive) = (own.reward, own.speed, own.size, own.time, own.extraLive);
            group = own.group;
        }
        if (name != null)
        {
            // The skin "Skyrel" gets the term "Skins/Skyrel". The shorter "Electro" is used only
            // on a label without localization.
            if (name.GetComponent<LocalizedLabel>() is { } term) term.SetTerm("Skins/" + gameObject.name);
            else name.text = gameObject.name == "Electricity" ? "Electro" : gameObject.name;
        }
        // The sprite is matched by the name of the group's enum value; without a match the card
        // keeps the picture it has.
        if (card != null && settingsContainer?.skinsCards.FirstOrDefault(s => s.name == group.ToString()) is { } picture) card.sprite = picture;

        // The order is reversed here: the card's own settings decide on the buttons, and the
        // catalogue entry only stands in for them.
        var settings = skinSettingsContainer ?? own;
        if (settings != null)
        {
            // The flags are independent, so one card can show up to three unlock buttons.
            if (settings.isHoins && hoinsButton != null) currentButtons.Add(hoinsButton);
            if (settings.isExp && expButton != null) currentButtons.Add(expButton);
            if (settings.isReward && rewardButton != null) currentButtons.Add(rewardButton);
            // The placeholder card keeps one button, which only says "soon".
            if (settings.isSoon && currentButtons.Count == 0 && hoinsButton != null) currentButtons.Add(hoinsButton);
            foreach (var button in currentButtons)
            {
                // The settings must be in place before the button is activated, because SkinCard
                // reads them in its Start.
                if (button.GetComponent<SkinCard>() is { } unlock) unlock.settings = settings;
                button.SetActive(true);
            }
        }
        // This skin shows its own description object and gets no generated bonus lines.
        if (gameObject.name == SkyrelSkin && skyrelDesc != null) skyrelDesc.SetActive(true);
        else SetText();
    }

    /// <summary>A line per bonus above 0, laid out by how many there are; none shows that more skins are coming.</summary>
    public void SetText()
    {
        if (destription?.transform.parent is not { } parent) return;
        foreach (var (term, value) in new[]
                 {
                     ("Skins/LineReward", reward), ("Skins/LineSpeed", speed), ("Skins/LineSize", size), ("Skins/LineTime", time),
                     ("Skins/LineLife", extraLive),
                 })
        {
            if (value <= 0) continue;
            var line = Instantiate(destription.gameObject, parent);
            var text = line.GetComponent<LocalizedLabel>() ?? line.AddComponent<LocalizedLabel>();
            text.SetTerm(term);
            text.SetParameter("$", value);
        }
        // Child 0 is taken to be the template, so the lines start at index 1. With no bonus the
        // range is empty and so is the list.
        var lines = Enumerable.Range(1, parent.childCount - 1).Select(i => parent.GetChild(i).GetComponent<Label>()).OfType<Label>().ToList();
        // The count includes the template, so each case lays out one line fewer than its number. A
        // reward of 2 and a size of 1 with the rest at 0 give 3 children, hence two lines, at
        // heights 28 and -22.
        switch (parent.childCount)
        {
            // No bonus was found, so the template itself carries the message; this is the only
            // case that switches it on.
            case 1:
                (destription.GetComponent<LocalizedLabel>() ?? destription.gameObject.AddComponent<LocalizedLabel>()).SetTerm("Skins/ComingSoon");
                destription.rectTransform.sizeDelta = new Vector2(330f, 95f);
                destription.gameObject.SetActive(true);
                break;
            case 2:
                Lay(lines[0], 26f, new Vector2(0f, 0f), new Vector2(160f, 50f), lines[0].alignment);
                break;
            case 3:
                Lay(lines[0], 25f, new Vector2(0f, 28f), new Vector2(180f, 50f), lines[0].alignment);
                Lay(lines[1], 25f, new Vector2(0f, -22f), new Vector2(180f, 50f), lines[1].alignment);
                break;
            // Two lines share the upper row, aligned to its outer edges, and the third is centred
            // below them.
            case 4:
                Lay(lines[0], 23f, new Vector2(-75f, 28f), new Vector2(174f, 50f), TextAnchor.MiddleLeft);
                Lay(lines[1], 23f, new Vector2(75f, 28f), new Vector2(174f, 50f), TextAnchor.MiddleRight);
                Lay(lines[2], 23f, new Vector2(0f, -22f), new Vector2(174f, 50f), TextAnchor.MiddleCenter);
                break;
            // Four lines form a grid of two columns at -75 and 75, filled left to right and then
            // downwards.
            case 5:
                Lay(lines[0], 23f, new Vector2(-75f, 28f), new Vector2(174f, 50f), TextAnchor.MiddleLeft);
                Lay(lines[1], 23f, new Vector2(75f, 28f), new Vector2(174f, 50f), TextAnchor.MiddleRight);
                Lay(lines[2], 23f, new Vector2(-75f, -22f), new Vector2(174f, 50f), TextAnchor.MiddleLeft);
                Lay(lines[3], 23f, new Vector2(75f, -22f), new Vector2(174f, 50f), TextAnchor.MiddleRight);
                break;
        }
        // The clones are switched on only after they have been placed.
        foreach (var line in lines) line.gameObject.SetActive(true);
    }

    /// <summary>
    /// Size and maximum size get the same number, so the template's own maximum does not carry over
    /// to the line.
    /// </summary>
    private static void Lay(Label line, float fontSize, Vector2 at, Vector2 size, TextAnchor alignment)
    {
        line.fontSize = fontSize;
        line.maxSize = fontSize;
        line.alignment = alignment;
        line.rectTransform.anchoredPosition = at;
        line.rectTransform.sizeDelta = size;
    }
}
