using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// Where, in a 1280x720 window, the menu's pregame form puts its booster cards, the location row the first card a
/// player can buy, and a match with one chosen booster that booster's button and, with the exit form open, its Home:
/// each screen built headless in the test's own process.
/// </summary>
public static class SessionProbe
{
    /// <summary>A booster card of the pregame form: where a press chooses it, and its chosen mark.</summary>
    public sealed record BoosterCard(Boosters booster, Vector2 press, Rect check);

    /// <summary>The first card of the open row that is for sale and in view, and the map its location opens.</summary>
    public sealed record ForSale(global::Locations location, int price, Vector2 buy, Rect card, int map, string scenePath);

    public static IReadOnlyList<BoosterCard> PregameCards()
    {
        using var folder = new TempFolder();
        using var host = MenuMapProbe.OpenMenu(folder);
        EngineObject.FindObjectOfType<MenuMapPlay>()!.GoPregame();
        host.Seconds(1f);
        UiSystem.Current.Refresh();
        var row = GameObject.Find(PregameForm.FormName)!.transform.Find(PregameForm.PanelName + "/" + PregameForm.BoostersName)!;
        var cards = new List<BoosterCard>();
        for (var i = 0; i < row.childCount; i++)
        {
            var card = row.GetChild(i);
            if (!Enum.TryParse<Boosters>(card.name, out var booster)) continue;
            cards.Add(new BoosterCard(booster, ((RectTransform)card).screenCenter, ((RectTransform)card.Find("Check")!).screenRect));
        }
        return cards;
    }

    public static ForSale LocationForSale()
    {
        using var folder = new TempFolder();
        using var host = MenuMapProbe.OpenMenu(folder);
        GameObject.Find(LocationCardsTemplate.ButtonName)!.GetComponent<Button>()!.Press();
        host.Seconds(1.5f);
        UiSystem.Current.Refresh();
        var cards = EngineObject.FindObjectsOfType<SetStartLocationCards>(includeInactive: true).Single().transform;
        for (var i = 0; i < cards.childCount; i++)
        {
            var card = (RectTransform)cards.GetChild(i);
            var price = card.Find("PriceButton")?.GetComponent<LocationCard>();
            var face = (RectTransform)card.Find("Card")!;
            if (price == null || price.isSoon || Extentions.IsLocationPurchased(price.location)) continue;
            if (face.screenRect.xMin < 0f || face.screenRect.xMax > 1280f) continue;
            var map = Enumerable.Range(0, MapsDataBase.mapsCount).Single(m => MapsDataBase.GetMap(m).gameController?.location == price.location);
            return new ForSale(price.location, price.prices!.LocationPrice, ((RectTransform)price.transform).screenCenter, face.screenRect, map,
                LocationScenes.PathPrefix + price.location);
        }
        throw new InvalidOperationException("the open location row shows no card for sale");
    }

    /// <summary>The Home button of a Farm match's exit form.</summary>
    public static Vector2 ExitFormHome()
    {
        using var folder = new TempFolder();
        using var host = HeadlessFarm.Play(folder);
        Messenger.Broadcast(GameEvents.OpenExitForm);
        host.Frame();
        UiSystem.Current.Refresh();
        return LocalInformation.pauseForm!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == ResultFormTemplates.HomeName)
            .rectTransform.screenCenter;
    }
}
