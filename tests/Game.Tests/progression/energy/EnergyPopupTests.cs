/*
 * Drives the energy popup through its real buttons and checks what a refill does to the gauge, the
 * balances, the messages and the screen. LoadPopupScene registers a scene whose builder creates
 * the popup, loads it and hands back the opener, from which PopupObject and Named reach the panel
 * and its buttons. The tests then set the stored gauge and the stars, open the popup, let a frame
 * pass so that the buttons reflect the balance, and press. One test builds its own scene, because
 * it also needs a bar behind the popup.
 */
using Pelmar.UI.Energy;
using Pelmar.UI.Energy.Buttons;
using Pelmar.UI.Energy.Prefs;
using Sinkhole.Content;
using Sinkhole.Engine;
using TesmerGames.AppADS;

namespace Sinkhole.Game.Tests.Progression.Energy;

/// <summary>The energy popup as the menu has it, in a scene of its own: opening, and the refill for stars.</summary>
public sealed class EnergyPopupTests
{
    private const int SceneIndex = 30;

    private static OpenEnergyPopupButton LoadPopupScene(EnergyRun run)
    {
        // The builder runs during LoadSceneNow and hands the opener out through this captured
        // variable, so it is set by the time the method returns.
        OpenEnergyPopupButton? open = null;
        SceneManager.Register(new SceneDefinition(SceneIndex, "EnergyTest", "Scenes/EnergyTest",
            () => open = EnergyScreens.Popup(startButton: null, zenStart: null)));
        run.Host.Runtime.LoadSceneNow(SceneIndex);
        run.Host.Frame();
        return open!;
    }

    private static GameObject PopupObject(OpenEnergyPopupButton open) => open._energyPopupPanelObject!;

    /// <summary>
    /// The lookup goes by object name under the panel; a name that is not there fails the test with
    /// a null reference.
    /// </summary>
    private static Button Named(OpenEnergyPopupButton open, string name) =>
        PopupObject(open).transform.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void With_a_full_gauge_neither_the_button_nor_a_refused_start_opens_the_popup()
    {
        using var run = new EnergyRun();
        var open = LoadPopupScene(run);

        open.EnablePopup();
        // The panel is asked for directly here, past the button, and must still stay closed
        // because a new run starts with a full gauge.
        GameEnergy.OpenEnergyPanel();

        Assert.False(PopupObject(open).activeSelf);
        // Emptying the gauge and repeating the same call proves that the popup was registered, so
        // the refusal above was due to the full gauge.
        EnergyPrefs.SaveCount(0);
        GameEnergy.OpenEnergyPanel();
        Assert.True(PopupObject(open).activeSelf, "the registered popup does not open with the gauge empty");
    }

    [Fact]
    public void Stars_equal_to_the_price_refill_the_gauge_and_leave_the_coins_alone()
    {
        using var run = new EnergyRun();
        var open = LoadPopupScene(run);
        EnergyRun.Store(0, EnergyRun.Now().AddMinutes(90));
        // Exactly the price is the lowest balance that may buy. The coins are there to show that
        // this refill does not touch them.
        PlayerPrefs.SetInt("Stars", EnergyAssets.StarsPerRefill);
        PlayerPrefs.SetInt("Hoins", 5000);
        var heard = new List<string>();
        Messenger.AddListener(GameEvents.UpdateHoins, () => heard.Add("UpdateHoins"));
        Messenger.AddListener(GameEvents.UpdateStars, () => heard.Add("UpdateStars"));
        open.EnablePopup();
        // The choice of buttons is checked a frame after opening: with enough stars, the stars
        // refill is shown and the coins one hidden.
        run.Host.Frame();
        Assert.True(Named(open, EnergyScreens.StarsName).gameObject.activeSelf, "the stars refill is not offered");
        Assert.False(Named(open, EnergyScreens.CoinsName).gameObject.activeSelf);

        Named(open, EnergyScreens.StarsName).Press();

        Assert.Equal((5, (DateTime?)null), EnergyRun.State());
        // Reading with a default of -1 tells a balance spent down to 0 from a missing key.
        Assert.Equal(0, PlayerPrefs.GetInt("Stars", -1));
        Assert.Equal(5000, PlayerPrefs.GetInt("Hoins", -1));
        // Both messages go out, coins first, even though the coins have not changed.
        Assert.Equal(["UpdateHoins", "UpdateStars"], heard);
        Assert.False(PopupObject(open).activeSelf, "a full refill leaves the popup open");
        Assert.Contains(run.analytics, e => e.name == "energy_buyCount" && Equals(e.values.Single().Value, "Stars"));
    }

    [Fact]
    public void The_screens_own_bar_behind_the_popup_shows_the_refill_once_the_popup_closes()
    {
        using var run = new EnergyRun();
        EnergyController? bar = null;
        OpenEnergyPopupButton? open = null;
        SceneManager.Register(new SceneDefinition(SceneIndex, "EnergyTest", "Scenes/EnergyTest", () =>
        {
            open = EnergyScreens.Popup(startButton: null, zenStart: null);
            bar = EnergyScreens.Bar(open.transform.root, new System.Numerics.Vector2(1f, 1f), System.Numerics.Vector2.Zero, open);
        }));
        // Stored before the scene loads, so the bar shows it from the start. With the full moment
        // 70 minutes off the next unit is due in 70 - 3 * 20 = 10 minutes, so none is credited and
        // the slider stands at 1.
        EnergyRun.Store(1, EnergyRun.Now().AddMinutes(70));
        run.Host.Runtime.LoadSceneNow(SceneIndex);
        run.Host.Frame();
        Assert.Equal(1f, bar!._slider!.value);
        PlayerPrefs.SetInt("Stars", EnergyAssets.StarsPerRefill);
        open!.EnablePopup();
        run.Host.Frame();

        Named(open, EnergyScreens.StarsName).Press();
        // The press changes the stored gauge and closes the popup; the bar is checked after one
        // more frame.
        run.Host.Frame();

        Assert.Equal(5f, bar._slider.value);
        Assert.False(bar._timer!.gameObject.activeSelf, "a full gauge still counts down");
    }

    [Fact]
    public void A_balance_that_fell_below_the_price_while_the_popup_was_open_buys_nothing()
    {
        using var run = new EnergyRun();
        var open = LoadPopupScene(run);
        var full = EnergyRun.Now().AddMinutes(90);
        EnergyRun.Store(0, full);
        PlayerPrefs.SetInt("Stars", EnergyAssets.StarsPerRefill);
        open.EnablePopup();
        run.Host.Frame();
        // Lowered after the button was offered, so the press itself has to look at the balance
        // again. One star short must leave gauge, stars and popup as they were.
        PlayerPrefs.SetInt("Stars", EnergyAssets.StarsPerRefill - 1);

        Named(open, EnergyScreens.StarsName).Press();

        Assert.Equal((0, (DateTime?)full), EnergyRun.State());
        Assert.Equal(EnergyAssets.StarsPerRefill - 1, PlayerPrefs.GetInt("Stars", -1));
        Assert.True(PopupObject(open).activeSelf);
    }

    [Fact]
    public void An_advertisement_watched_to_its_end_gives_its_units_and_a_gauge_filled_by_it_closes_the_popup()
    {
        using var run = new EnergyRun();
        var open = LoadPopupScene(run);
        // One unit is missing and an advertisement gives two, so the count must stop at 5 and the
        // moment must go.
        EnergyRun.Store(4, EnergyRun.Now().AddMinutes(15));
        open.EnablePopup();
        run.Host.Frame();
        var reward = Named(open, EnergyScreens.RewardName);
        Assert.False(reward.interactable, "the reward button takes presses with no advertisement loaded");

        GameADS.SetADSRating(30);
        // The waits in this test add up to less than half a simulated minute, far short of the 15
        // minutes to the next unit, so the fifth can come only from the advertisement.
        Assert.True(run.Host.RunUntil(() => reward.interactable, 10f), "the reward button never noticed the loaded advertisement");
        reward.Press();
        Assert.True(run.Host.RunUntil(() => EnergyPrefs.LoadCount() == 5, 15f), "the advertisement gave no units");
        // The count may reach 5 before the popup has closed, so a further second passes before the
        // final state is checked.
        run.Host.Seconds(1f);

        Assert.Equal((5, (DateTime?)null), EnergyRun.State());
        Assert.False(PopupObject(open).activeSelf);
        // One event for the advertisement, not one for each unit it gives.
        Assert.Single(run.analytics, e => e.name == "energy_adsCount");
    }
}
