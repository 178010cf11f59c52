/*
 * Builds the pregame form in a scene of its own and works its cards through their buttons and
 * methods, then reads the results from the cards, PlayerPrefs and the static controllers.
 * LoadFormScene must come after any stored balance or mode status the form should start from. The
 * list of chosen boosters is static, so tests that check it clear it first. The last test skips
 * the form and puts a CreateBoosters row on the match's canvas, to see what a match makes of the
 * same choice.
 */
using Sinkhole.Content;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Match;

namespace Sinkhole.Game.Tests.Menus.Pregame;

/// <summary>
/// The pregame form as the menu builds it, shown from the scene's load on: the cards start after the messenger's
/// cleanup, so they keep listening; mode and booster choice, the information card and the facts row.
/// </summary>
public sealed class PregameFormTests
{
    private const int SceneIndex = 2;

    /// <summary>
    /// The form is built inside the scene's own callback and handed out through the captured
    /// variable, which stays null until LoadSceneNow has run that callback. The wait afterwards
    /// gives the cards time to start and settle.
    /// </summary>
    private static PregameForm.Parts LoadFormScene(MatchDisplayFixture match)
    {
        PregameForm.Parts? parts = null;
        SceneManager.Register(new SceneDefinition(SceneIndex, "Map", "Scenes/Map", () =>
        {
            parts = PregameForm.Build(Canvas.Create("MenuCanvas").transform);
            parts.form.SetActive(true);
        }));
        match.Host.Runtime.LoadSceneNow(SceneIndex);
        match.Host.Seconds(0.6f);
        return parts!;
    }

    /// <summary>
    /// Cards are found by path, with the enum member's name as the last step, so a card's object
    /// must be named exactly like its booster.
    /// </summary>
    private static ChooseBooster Card(PregameForm.Parts parts, Boosters booster) =>
        parts.panel.Find(PregameForm.BoostersName + "/" + booster)!.GetComponent<ChooseBooster>()!;

    private static GameObject ModeMark(PregameForm.Parts parts, GameModes mode) =>
        parts.panel.Find(PregameForm.ModesName + "/" + mode + "/Open/Mark")!.gameObject;

    [Fact]
    public void Every_card_follows_the_chosen_list_when_told_and_an_empty_stock_drops_its_choice()
    {
        using var match = new MatchDisplayFixture();
        BoostersController.UnChooseAll();
        var parts = LoadFormScene(match);
        Assert.All(Enum.GetValues<Boosters>(), b => Assert.False(Card(parts, b).state));

        BoostersController.AddBooster(Boosters.Magneto, 2);
        BoostersController.AddBooster(Boosters.Vampire, 1);
        // The list is changed directly, which tells no card anything; the broadcast on the next
        // line is what makes the cards read it again. Killer is added without stock on purpose.
        BoostersController.chosenBoostersList.AddRange([Boosters.Magneto, Boosters.Vampire, Boosters.Killer]);
        Messenger.Broadcast(GameEvents.UpdateBoostersStatus);
        match.Host.Seconds(0.6f);

        Assert.True(Card(parts, Boosters.Magneto).state);
        Assert.True(Card(parts, Boosters.Vampire).state);
        Assert.Equal(1f, Card(parts, Boosters.Magneto).images[0].alpha, 2);
        // Killer has no stock: its card drops it from the choice.
        Assert.False(Card(parts, Boosters.Killer).state);
        Assert.Equal([Boosters.Magneto, Boosters.Vampire], BoostersController.chosenBoostersList);
        // The dropped booster must also be gone from the saved choice, which joins the names with
        // an underscore in list order.
        Assert.Equal("Magneto_Vampire", PlayerPrefs.GetString(PlayerPrefsController.ActiveBoosters, "?"));
    }

    [Fact]
    public void The_remembered_mode_is_chosen_at_first_and_choosing_another_hides_its_mark()
    {
        using var match = new MatchDisplayFixture();
        // Status 1 opens Solo in the farm before the form is built, so that its Open button is
        // there to be pressed later.
        PlayerPrefs.SetInt(ModesController.StatusKey(Locations.Farm, GameModes.Solo), 1);
        var parts = LoadFormScene(match);
        Assert.True(ModeMark(parts, GameModes.Classic).activeSelf, "with nothing remembered the classic card is not chosen");

        parts.panel.Find(PregameForm.ModesName + "/Solo/Open")!.GetComponent<Button>()!.Press();

        Assert.True(ModeMark(parts, GameModes.Solo).activeSelf);
        Assert.False(ModeMark(parts, GameModes.Classic).activeSelf);
        // The last mode is remembered per location: the key is the prefix followed by the
        // location's name.
        Assert.Equal("Solo", PlayerPrefs.GetString(ChooseMode.LastModePrefix + Locations.Farm, ""));
        Assert.Equal(GameModes.Solo, ApplicationController.gameController!.modeContainer!.mode);
    }

    [Fact]
    public void A_mode_bought_with_a_balance_equal_to_its_price_opens_in_every_location()
    {
        using var match = new MatchDisplayFixture();
        var price = ModesController.GetModePrice(GameModes.DeathMatch);
        // The balance equals the price, the edge case: the mode must count as affordable and the
        // purchase must leave exactly 0.
        PlayerPrefs.SetInt("Hoins", price);
        var parts = LoadFormScene(match);
        var card = parts.panel.Find(PregameForm.ModesName + "/DeathMatch")!;
        Assert.False(card.Find("Open")!.gameObject.activeSelf);
        Assert.True(card.Find("Closed/Afford")!.gameObject.activeSelf, "an affordable mode shows the other price look");

        card.Find("Closed/Afford/Buy")!.GetComponent<Button>()!.Press();

        Assert.Equal(0, PlayerPrefs.GetInt("Hoins", -1));
        Assert.True(card.Find("Open")!.gameObject.activeSelf);
        // One purchase writes status 1 for each location listed in the game settings, not just for
        // the one on show.
        Assert.All(ApplicationController.boostersContainer!.gameSettings,
            l => Assert.Equal(1, PlayerPrefs.GetInt(ModesController.StatusKey(l.location, GameModes.DeathMatch), 0)));
        Assert.True(ModeMark(parts, GameModes.DeathMatch).activeSelf);
    }

    [Fact]
    public void An_information_card_goes_after_three_seconds_and_a_second_one_closes_the_first()
    {
        using var match = new MatchDisplayFixture();
        var parts = LoadFormScene(match);
        var info = parts.form.transform.Find(PregameForm.InfoCanvasName)!;

        Card(parts, Boosters.Speed).ShowInfo();
        match.Host.Seconds(0.5f);
        Assert.Equal(1, info.childCount);
        Card(parts, Boosters.Freeze).ShowInfo();
        match.Host.Seconds(0.5f);

        // Half a second after the second card opened, the first is gone although its own time was
        // not yet up, so it was the new card that closed it.
        Assert.Equal([nameof(Boosters.Freeze)], Names(info));
        Assert.Equal("Freeze", info.GetChild(0).GetChild(0).GetComponent<Label>()!.text);
        // The Freeze card has already stood for half a second, so a whole Lifetime more carries it
        // past its end with that much to spare.
        match.Host.Seconds(CloseInfoView.Lifetime);
        Assert.Equal(0, info.childCount);
    }

    [Fact]
    public void The_free_try_gives_one_piece_and_chooses_the_booster_only_at_an_empty_stock()
    {
        using var match = new MatchDisplayFixture();
        BoostersController.UnChooseAll();
        var parts = LoadFormScene(match);
        var info = parts.form.transform.Find(PregameForm.InfoCanvasName)!;
        Card(parts, Boosters.Speed).ShowInfo();
        match.Host.Seconds(0.5f);

        // Pressing the try button does three things checked below: it adds one piece, chooses the
        // booster and closes the information card.
        info.GetChild(0).Find(InfoBoosterTemplate.TryName)!.GetComponent<Button>()!.Press();
        match.Host.Seconds(0.6f);

        Assert.Equal(1, BoostersController.GetBoostersCount(Boosters.Speed));
        Assert.Equal([Boosters.Speed], BoostersController.chosenBoostersList);
        Assert.True(Card(parts, Boosters.Speed).state);
        Assert.Equal(0, info.childCount);
        // The information card has closed by now, so the second try is called on the card's buy
        // button directly. The stock is 1, no longer empty, and must stay 1.
        Card(parts, Boosters.Speed).buyButton().TryBooster();
        Assert.Equal(1, BoostersController.GetBoostersCount(Boosters.Speed));
    }

    [Fact]
    public void A_match_gets_buttons_for_the_chosen_boosters_in_stock_only()
    {
        using var match = new MatchDisplayFixture();
        BoostersController.UnChooseAll();
        BoostersController.AddBooster(Boosters.Speed, 2);
        BoostersController.chosenBoostersList.AddRange([Boosters.Speed, Boosters.Freeze]);
        var row = BoosterRow(match);

        match.Host.Frame();

        // Objects made from a template carry a (Clone) suffix, which is cut off before comparing.
        // Freeze was chosen but never stocked, so it gets no button.
        Assert.Equal(["Speed"], Names(row.transform).Select(n => n.Replace("(Clone)", "")));
    }

    /// <summary>
    /// Adding the component does not yet give the row its buttons in this test's reckoning; the
    /// caller runs a frame before it looks at the children.
    /// </summary>
    private static GameObject BoosterRow(MatchDisplayFixture match)
    {
        var row = GameObject.CreateUi("Boosters", match.Canvas.transform);
        row.AddComponent<CreateBoosters>();
        return row;
    }

    private static List<string> Names(Transform parent) =>
        Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).name).ToList();
}

internal static class ChooseBoosterExtensions
{
    public static BuyBooster buyButton(this ChooseBooster card) =>
        card.transform.Find(ChooseBooster.BuyButtonName)!.GetComponent<BuyBooster>()!;
}
