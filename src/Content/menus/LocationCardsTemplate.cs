using System.Numerics;
using ItemAlarm;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The location row of the menu: a stack of location cards (one per map, and "Soon" at the bottom) behind the
/// Locations button; the button spreads them along a row over the menu, where an owned card is selected with a
/// press and another is bought with its price button; OK or a selection folds the row.
/// </summary>
public static class LocationCardsTemplate
{
    public const string ButtonName = "Locations";
    public const string RowName = "LocationsRow";
    public const string CardsName = "Cards";
    public const string OkName = "OK";
    public const string BadgeName = "Badge";
    public static readonly Vector2 ButtonPosition = new(810f, 160f);
    public static readonly Vector2 CardSize = new(420f, 520f);
    public static readonly Color CardColour = Color.FromHex("#F4F4F0");
    public static readonly Color FrameColour = Color.FromHex("#F39C2B");
    /// <summary>The price button's face: light, so the purple of a price the player can pay reads on it.</summary>
    public static readonly Color PriceFace = Color.FromHex("#E4DAFB");

    public sealed record Parts(GameObject row, LocationsButtonReaction open, OkLocations close, RectTransform cards);

    public static Parts Build(Transform canvas, RectTransform menu, GameObject? playButton)
    {
        var row = FormKit.Cover(RowName, canvas, FormKit.Backdrop.WithAlpha(0.92f));
        row.raycastTarget = true;
        // The view takes the drags that start between the cards.
        var viewBox = FormKit.Box("View", row.transform, new Vector2(0f, 40f), new Vector2(1920f, 700f), new Color(1f, 1f, 1f, 0.01f));
        viewBox.raycastTarget = true;
        var view = viewBox.rectTransform;
        var cards = FormKit.Rect(CardsName, view, Vector2.Zero, new Vector2(1300f, 600f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = false;
        scroll.movementType = MovementType.Unrestricted;
        scroll.enabled = false;

        var names = new List<string>();
        for (var m = 0; m < MapsDataBase.mapsCount; m++)
        {
            var name = MainSettings.GetEnumName(MapsDataBase.GetMap(m).sceneLocalizeName);
            if (Enum.TryParse<Locations>(name, out _) && !names.Contains(name)) names.Add(name);
        }
        names.Add(LocationRowLayout.SoonName);
        var alarms = new List<NewItemAlarm>();
        foreach (var name in names) alarms.Add(Card(cards, name));

        var openBox = FormButtons.Text(ButtonName, menu, ButtonPosition, MenuShellTemplate.SideButtonSize, FormKit.Panel, "Menu/Locations", 40f);
        var badge = FormKit.Box(BadgeName, openBox.transform, new Vector2(MenuShellTemplate.SideButtonSize.X / 2f - 10f, MenuShellTemplate.SideButtonSize.Y / 2f - 10f),
            new Vector2(36f, 36f), LevelButtonTemplate.Alarm, 18f);
        badge.raycastTarget = false;
        badge.gameObject.SetActive(false);
        var badges = openBox.gameObject.AddComponent<CheckNewLocations>();
        badges._alarmObject = badge.gameObject;
        badges.alarms = alarms.ToArray();

        // The row runs the opening: the menu, the button with it, is put away meanwhile.
        var open = row.gameObject.AddComponent<LocationsButtonReaction>();
        open.playButton = playButton;
        open.scrollRectGo = scroll;
        open.thisContent = cards;
        open.menuObjects.Add(menu.gameObject);
        var stack = cards.gameObject.AddComponent<SetStartLocationCards>();
        stack.button = open;

        var ok = FormButtons.Text(OkName, row.transform, new Vector2(0f, -440f), new Vector2(300f, 120f), FormButtons.Green, "Menu/OK", 56f);
        var close = ok.gameObject.AddComponent<OkLocations>();
        close.playButton = playButton;
        close.scrollRectGo = scroll;
        close.cardsParent = cards;
        close.thisContent = cards;
        close.menuObjects.Add(menu.gameObject);
        close.Folded += () => row.gameObject.SetActive(false);
        ok.onClick.AddListener(close.DoOkLocationsButtonReaction);
        PlaceRow(cards, open, close, stack, names.Count);
        openBox.onClick.AddListener(() =>
        {
            row.gameObject.SetActive(true);
            row.transform.SetAsLastSibling();
            // The balance stays in view over the row, so a purchase is seen to cost.
            canvas.Find(WalletDisplay.Name)?.SetAsLastSibling();
            open.DoLocationsButtonReaction();
        });
        // Laid out once while shown, then put away until the button opens it.
        row.gameObject.AddComponent<HideAtStart>();
        return new Parts(row.gameObject, open, close, cards);
    }

    /// <summary>
    /// The open row is wider than the screen and the current card is spread last: the cards are moved so that it
    /// opens at the right of the view with the cards before it to its left, to be dragged through; the folded stack
    /// sits where the current card lies.
    /// </summary>
    private static void PlaceRow(RectTransform cards, LocationsButtonReaction open, OkLocations close, SetStartLocationCards stack, int count)
    {
        var last = LocationRowLayout.SpreadX(open.cardsStartX, open.cardsDeleyX, count - 1);
        cards.anchoredPosition = new Vector2(CurrentCardX - last, 0f);
        var at = new Vector2(last, 0f);
        var aside = new Vector2(StackSpread, 0f);
        (close.currentCardPos, close.leftCardPos, close.rightCardPos) = (at, at - aside, at + aside);
        (stack.currentCardPos, stack.leftCardPos, stack.rightCardPos) = (at, at - aside, at + aside);
    }

    /// <summary>Where the current card opens in the row, on the reference canvas, and how far its neighbours peek out of the stack.</summary>
    public const float CurrentCardX = 480f;
    public const float StackSpread = 120f;

    private static NewItemAlarm Card(RectTransform cards, string name)
    {
        var root = FormKit.Rect(name, cards, Vector2.Zero, CardSize);
        var frame = FormKit.Box("Selected", root, Vector2.Zero, CardSize + new Vector2(60f, 60f), FrameColour, 44f);
        frame.raycastTarget = false;
        frame.transform.localScale = new Vector3(0f, 0f, 1f);
        var face = FormKit.Box("Card", root, Vector2.Zero, CardSize, CardColour, 36f);
        face.raycastTarget = true;
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.interactable = false;
        var select = face.gameObject.AddComponent<SelectLocation>();
        button.onClick.AddListener(() => select.OnSelectLocation(true));
        var title = FormKit.Text("Name", face.transform, new Vector2(0f, 150f), new Vector2(380f, 100f), "", 64f, FormKit.Ink);
        // A location's card shows its name in the player's language; the card is named after it for the row.
        if (name != LocationRowLayout.SoonName && Enum.TryParse<Locations>(name, out _))
            title.gameObject.AddComponent<LocalizedLabel>().term = "Locations/" + name.ToUpperInvariant();
        else title.text = name;
        var badge = FormKit.Box(BadgeName, face.transform, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), new Vector2(44f, 44f), LevelButtonTemplate.Alarm, 22f);
        badge.raycastTarget = false;
        badge.gameObject.SetActive(false);

        var priceBox = FormKit.Box("PriceButton", root, new Vector2(0f, -170f), new Vector2(220f, 90f), PriceFace, 30f);
        priceBox.raycastTarget = true;
        FormKit.Text("Price", priceBox.transform, Vector2.Zero, new Vector2(200f, 80f), "", 48f, Color.white);
        var priceButton = priceBox.gameObject.AddComponent<Button>();
        priceButton.targetGraphic = priceBox;
        priceBox.transform.localScale = new Vector3(0f, 0f, 1f);
        var price = priceBox.gameObject.AddComponent<LocationCard>();
        price.card = face.gameObject;
        price.isSoon = name == LocationRowLayout.SoonName;
        if (Enum.TryParse<Locations>(name, out var location)) price.location = location;
        priceButton.onClick.AddListener(() => price.DoBuyLocation(true));
        return new NewItemAlarm { nameItem = name, alarmObject = badge.gameObject };
    }
}
