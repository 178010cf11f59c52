/*
 * Plays the location row on the real menu scene. Row resets the progress, loads the menu and lets
 * it settle; the tests then set coins or ownership in PlayerPrefs, open the row and press a card
 * or call the purchase directly. Results are read from the card transforms and from the state
 * behind them in PlayerPrefs, ApplicationController and MapsDataBase.
 */
using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Menus.LocationRow;

/// <summary>The menu's location row: opening spreads the cards, a price button buys, a card press selects and folds.</summary>
public sealed class LocationRowTests
{
    private sealed class Row : IDisposable
    {
        private readonly GameTestHost game = new(registerContent: true);

        public Row()
        {
            // The progress store is process-wide: a location an earlier test bought would be open here.
            MapsDataBase.Reset();
            // A scene has to be registered before it can be loaded by its build index; the 1.2
            // seconds after the load let the menu come to rest.
            SceneManager.Register(MenuMapScene.Definition());
            SceneManager.Register(FarmScene.Definition());
            Host.Runtime.LoadSceneNow(MenuMapScene.BuildIndex);
            Host.Seconds(1.2f);
        }

        public HeadlessHost Host => game.Host;

        /// <summary>
        /// Inactive objects are included because tests look up cards before the row is opened and
        /// after it has folded. Single makes a second set of cards fail at once.
        /// </summary>
        public Transform Cards => EngineObject.FindObjectsOfType<SetStartLocationCards>(includeInactive: true).Single().transform;

        /// <summary>
        /// Read anew at each use, so it follows the current sibling order, which changes when a
        /// card is selected.
        /// </summary>
        public IEnumerable<Transform> CardList => Enumerable.Range(0, Cards.childCount).Select(Cards.GetChild);

        public RectTransform Card(string name) => (RectTransform)Cards.Find(name)!;

        public void Open()
        {
            GameObject.Find(LocationCardsTemplate.ButtonName)!.GetComponent<Button>()!.Press();
            Host.Seconds(1.2f);
        }

        public void Dispose() => game.Dispose();
    }

    [Fact]
    public void Opening_the_row_spreads_the_cards_from_minus_750_by_500_and_shows_the_prices()
    {
        using var row = new Row();
        row.Open();

        // Rounding absorbs the small float error a tween can leave. Card i belongs at -750 + 500 *
        // i, so the first five stand at -750, -250, 250, 750 and 1250.
        var xs = Enumerable.Range(0, row.Cards.childCount).Select(i => MathF.Round(((RectTransform)row.Cards.GetChild(i)).anchoredPosition.X)).ToArray();
        Assert.Equal(Enumerable.Range(0, xs.Length).Select(i => -750f + 500f * i), xs);
        Assert.True(xs.Length >= 5);
        Assert.Equal(LocationRowLayout.SoonName, row.Cards.GetChild(0).name);
        Assert.Equal(MenuState.StateType.LOCATIONS, MenuState.Current);
        // The current card's frame is in, a card for sale shows its price.
        Assert.True(row.Card("Farm").Find("Selected")!.localScale.X > 0.5f);
        // With the progress reset, any card but Farm and the placeholder is for sale, so the test
        // does not depend on a particular location's name.
        var forSale = row.CardList.First(c => c.name != "Farm" && c.name != LocationRowLayout.SoonName);
        Assert.True(forSale.Find("PriceButton")!.localScale.X > 1f);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_balance_equal_to_the_price_buys_the_location_leaving_nothing_and_one_short_buys_nothing(int extra, bool bought)
    {
        using var row = new Row();
        var card = row.CardList.First(c => c.name != "Farm" && c.name != LocationRowLayout.SoonName);
        var price = card.Find("PriceButton")!.GetComponent<LocationCard>()!;
        var cost = price.prices!.LocationPrice;
        Assert.True(cost > 0);
        // An extra of 0 leaves the player one coin short and 1 gives the exact price: for a cost
        // of 100, that is 99 and 100 coins.
        PlayerPrefs.SetInt("Hoins", cost - 1 + extra);
        row.Open();

        price.DoBuyLocation(true);

        Assert.Equal(bought, Extentions.IsLocationPurchased(price.location));
        // A refused purchase must also leave the balance alone, at cost - 1.
        Assert.Equal(bought ? 0 : cost - 1, Extentions.GetCoinsCount());
    }

    [Fact]
    public void Pressing_the_current_card_only_pulses_it_and_an_owned_card_becomes_the_location_on_top_of_the_folded_stack()
    {
        using var row = new Row();
        var other = row.CardList.First(c => c.name != "Farm" && c.name != LocationRowLayout.SoonName).name;
        // Ownership is written directly, so no purchase or coins play a part in this test.
        PlayerPrefs.SetInt(other, 1);
        row.Open();

        row.Card("Farm").Find("Card")!.GetComponent<Button>()!.Press();
        // Three frames catch the pulse while the card is still larger than 1; the full second
        // after it would reveal a late fold or a late change of location.
        row.Host.Frames(3);
        Assert.True(row.Card("Farm").localScale.X > 1f, "the current card did not pulse");
        row.Host.Seconds(1f);
        Assert.Equal(global::Locations.Farm, ApplicationController.currentLocation);
        Assert.True(ApplicationController.isOpenCards, "the row folded on the current card");

        row.Card(other).Find("Card")!.GetComponent<Button>()!.Press();
        row.Host.Seconds(1.5f);

        // The choice has to reach the stored name, the current location and the active game
        // controller alike, or the next match and the next start could disagree.
        Assert.Equal(other, PlayerPrefs.GetString(PlayerPrefsController.CurrentLocation));
        Assert.Equal(other, ApplicationController.currentLocation.ToString());
        Assert.Equal(other, ApplicationController.gameController!.location.ToString());
        Assert.False(ApplicationController.isOpenCards);
        // Later siblings are drawn over earlier ones, so the last child is the top of the stack.
        Assert.Equal(other, row.Cards.GetChild(row.Cards.childCount - 1).name);
        Assert.Equal(EngineObject.FindObjectsOfType<OkLocations>(includeInactive: true).Single().currentCardPos, row.Card(other).anchoredPosition);
        Assert.Equal(MenuState.StateType.MAIN_MENU, MenuState.Current);
        // Comparing with true accepts both a row that Find does not return (null) and one that is
        // found but inactive.
        Assert.False(GameObject.Find(LocationCardsTemplate.RowName)?.activeInHierarchy == true, "the row stayed over the menu");
    }
    [Fact]
    public void A_location_bought_with_coins_opens_its_map_and_its_page_shows_the_first_level_open()
    {
        using var row = new Row();
        var card = row.CardList.First(c => c.name != "Farm" && c.name != LocationRowLayout.SoonName);
        var price = card.Find("PriceButton")!.GetComponent<LocationCard>()!;
        // The map is looked up by its location, since a card's place in the row need not equal the
        // map's index. The same index then picks the page in the scroll controller's list.
        var map = Enumerable.Range(0, MapsDataBase.mapsCount).Single(m => MapsDataBase.GetMap(m).gameController?.location == price.location);
        var page = EngineObject.FindObjectOfType<ScrollController>()!.locations[map].transform;
        bool FirstLevelOpen() => page.Find(MapPageTemplate.LevelsName + "/Level1/Open")!.gameObject.activeSelf;
        Assert.False(FirstLevelOpen(), "the page of a location not bought shows an open level");
        PlayerPrefs.SetInt("Hoins", price.prices!.LocationPrice);
        row.Open();

        price.DoBuyLocation(true);

        Assert.True(MapsDataBase.GetMap(map).isOpen, "the bought location's map is still closed");
        Assert.True(MapsDataBase.GetMap(map).GetLevel(0).isOpen, "the bought location's first level is still closed");
        // No frame has run since the purchase, so DoBuyLocation itself must open the records and
        // refresh the page already on screen.
        Assert.True(FirstLevelOpen(), "the menu's page still shows the bought location's first level locked");
    }
}
