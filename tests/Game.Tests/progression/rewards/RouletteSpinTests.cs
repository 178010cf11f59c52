/*
 * Drives the roulette screen through clicks and simulated time, from the spin button to the
 * collected card. Open prepares the wallet, the spin count, the prices and the drawn cards, then
 * loads a scene with the screen in it; the tests press the button, wait for the won panel, collect
 * and wait for the panel to close. The price comes from the spin count, and the free spin starts
 * an hour's period whose stamp is kept in PlayerPrefs. Advertisements give a spin or a redraw
 * outside of both.
 */
using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Progression.Rewards;

/// <summary>The roulette screen as the menu holds it: spins, prices, the period's countdown, the won card and its collection.</summary>
public sealed class RouletteSpinTests : IDisposable
{
    private readonly RewardFixture fixture = new();
    private GameObject screen = null!;

    public void Dispose() => fixture.Dispose();

    private HeadlessHost Host => fixture.Host;

    /// <summary>
    /// The order matters. Coins, count and prices must stand before the screen starts; GetBonusInfo
    /// draws the lists, so the two overrides come after it; the scene is loaded last because the
    /// strip is built from those lists.
    /// </summary>
    private void Open(int coins = 0, int spinCount = 0, int[]? prices = null, bool boostersOnly = false, bool withLocation = false)
    {
        PlayerPrefs.SetInt(HoinsController.WalletKey, coins);
        PlayerPrefs.SetInt(RouletteSpinCount.CountKey, spinCount);
        if (prices != null) ApplicationController.bonusContainer!.respinPrices = prices;
        RouletteController.GetBonusInfo();
        if (withLocation && !ApplicationController.bonusTypes.Any(t => t.name.StartsWith("Location")))
        {
            // The draws may have taken the violet tiers' coin cards: put a location card in, as a draw would.
            var town = ApplicationController.bonusContainer!.lightVioletCards.First(t => t.name.StartsWith("Location"));
            ApplicationController.bonusTypes.Add(town);
            ApplicationController.bonusFullList.Add(town);
        }
        if (boostersOnly)
        {
            // Nothing the strip gives can pay coins, so the wallet shows only what the spins take.
            var boosters = ApplicationController.bonusContainer!.blueCards.Where(t => !t.name.StartsWith("Hoins")).ToList();
            ApplicationController.bonusTypes = boosters.ToList();
            // Repeats the boosters in turn to fill 30 places: with four of them, place 4 holds the
            // first one again.
            ApplicationController.bonusFullList = Enumerable.Range(0, 30).Select(i => boosters[i % boosters.Count]).ToList();
        }
        fixture.Load(canvas => screen = RouletteScreenTemplate.Build(canvas, RewardFixture.BuildIndex));
        // The spin, the won panel and the countdowns are looked up below the screen, which has to
        // be active for them to run.
        screen.SetActive(true);
        Host.Frames(2);
    }

    private BonusSpin Spin => screen.GetComponentInChildren<BonusSpin>()!;

    private GameObject Won => screen.transform.Find(RouletteScreenTemplate.WonName)!.gameObject;

    /// <summary>
    /// The won panel is hidden until the strip stops, so inactive children are searched too. Its
    /// other button, the one with isReward, is left out.
    /// </summary>
    private CollectBonus Collect => Won.GetComponentsInChildren<CollectBonus>(true).Single(b => !b.isReward);

    /// <summary>Presses the spin button, waits for the strip to stop, collects the card and waits for the screen to be ready again.</summary>
    private void SpinAndCollect()
    {
        // The spin component sits on a child of the button, so the click goes to its parent.
        Host.Click((RectTransform)Spin.transform.parent!);
        Assert.True(Host.RunUntil(() => Won.activeSelf, 10f), "the strip never stopped");
        Host.Click((RectTransform)Collect.transform);
        Assert.True(Host.RunUntil(() => !Won.activeSelf, 2f));
        Host.Frames(2);
    }

    /// <summary>
    /// The count picks the price. Spin one costs 0 and leaves 120, spin two costs 50 and leaves 70,
    /// and spin three would cost 100, so it is refused and the count stays at 2.
    /// </summary>
    [Fact]
    public void Prices_of_nothing_fifty_and_a_hundred_with_120_coins_spin_free_then_for_fifty_then_not_at_all()
    {
        Open(coins: 120, prices: [0, 50, 100], boostersOnly: true);
        var taken = new List<int>();

        for (var i = 0; i < 3; i++)
        {
            var before = fixture.Wallet;
            Host.Click((RectTransform)Spin.transform.parent!);
            // The price is taken within the click itself, before the strip stops, so the
            // difference can be read at once.
            taken.Add(before - fixture.Wallet);
            // The refused third spin never shows a won card. The wait runs out after 10 seconds
            // and the loop goes on without collecting.
            if (!Host.RunUntil(() => Won.activeSelf, 10f)) continue;
            Host.Click((RectTransform)Collect.transform);
            Assert.True(Host.RunUntil(() => !Won.activeSelf, 2f));
            Host.Frames(2);
        }

        Assert.Equal([0, 50, 0], taken);
        Assert.Equal(70, fixture.Wallet);
        Assert.Equal(1, fixture.analytics.Count(e => e.name == "Spin" && Equals(e.values[0].Value, "Free")));
        Assert.Equal(1, fixture.analytics.Count(e => e.name == "Spin" && Equals(e.values[0].Value, "Hoins")));
        Assert.Equal(2, PlayerPrefs.GetInt(RouletteSpinCount.CountKey));
        Assert.False(Spin.thisButton!.IsInteractable(), "the third spin costs 100 and 70 is left");
        Assert.Equal("100", Spin.price!.text);
    }

    [Fact]
    public void A_paid_spin_takes_exactly_its_price_once()
    {
        // Two spins are already counted, so the price is the third entry: 500 - 100 = 400.
        Open(coins: 500, spinCount: 2, prices: [0, 50, 100, 150], boostersOnly: true);
        var updates = 0;
        Messenger.AddListener(GameEvents.UpdateHoins, () => updates++);

        Host.Click((RectTransform)Spin.transform.parent!);
        // Pressed while the strip still turns. A second payment would leave less than 400, raise a
        // second update and move the count to 4.
        Host.Click((RectTransform)Spin.transform.parent!);

        Assert.Equal(400, fixture.Wallet);
        Assert.Equal(1, updates);
        Assert.Equal(3, PlayerPrefs.GetInt(RouletteSpinCount.CountKey));
    }

    [Fact]
    public void The_free_spin_stamps_the_period_and_the_countdown_stands_still_while_time_is_stopped()
    {
        Open();
        SpinAndCollect();
        var stamped = DateText.Read(PlayerPrefs.GetString(PlayerPrefsController.RouletteTime));
        // The spin may take up to 10 seconds to stop and 2 more to close, so the stamp can be that
        // much older than the clock now.
        Assert.Equal(Clock.Now, stamped!.Value, TimeSpan.FromSeconds(12));
        var label = RouletteScreen.CountdownOf(Spin)!.GetComponent<Label>()!;
        Host.Seconds(2f);
        var shown = label.text;

        Time.timeScale = 0f;
        // Three seconds pass for the host with the time scale at zero, and the label must not
        // move. This shows that the countdown follows scaled time.
        Host.Seconds(3f);
        Assert.Equal(shown, label.text);
        Time.timeScale = 1f;
        Host.Seconds(2f);
        Assert.NotEqual(shown, label.text);
        // The period is an hour and has only just begun, so between 50 and 59 minutes are left.
        Assert.Matches(@"^0:5\d:\d\d$", label.text);
    }

    [Fact]
    public void After_the_free_spin_the_menus_roulette_button_drops_its_badge_and_counts_down_too()
    {
        PlayerPrefs.SetInt(RouletteSpinCount.CountKey, 0);
        RouletteController.GetBonusInfo();
        fixture.Load(canvas => MenuRewardsTemplate.Build(canvas, RewardFixture.BuildIndex));
        Host.Frames(2);
        var button = EngineObject.FindObjectsOfType<Button>().Single(b => b.name == MenuRewardsTemplate.RouletteButtonName);
        var badge = button.transform.Find("Warn")!.gameObject;
        var countdown = button.GetComponentInChildren<BonusTimeToSpin>()!.GetComponent<Label>()!;
        Assert.True(badge.activeSelf);

        Host.Click((RectTransform)button.transform);
        // The menu holds another BonusSpin marked isDublicate, which is skipped. The screen is two
        // parents above the spin and must be stored in the field, because SpinAndCollect finds
        // everything through it.
        screen = EngineObject.FindObjectsOfType<BonusSpin>().Single(s => !s.isDublicate).transform.parent!.parent!.gameObject;
        SpinAndCollect();
        Host.Seconds(2f);

        Assert.False(badge.activeSelf);
        // The menu's own countdown runs from the same stamp as the screen's, so it too must show
        // the new period.
        Assert.Matches(@"^0:5\d:\d\d$", countdown.text);
    }

    [Fact]
    public void A_countdown_put_away_and_shown_again_counts_on()
    {
        Open();
        SpinAndCollect();
        var label = RouletteScreen.CountdownOf(Spin)!.GetComponent<Label>()!;
        Host.Seconds(2f);

        // Switching the screen off interrupts its countdown, so it has to start again when the
        // screen is shown. If it did not, the label would keep the text read one frame later.
        screen.SetActive(false);
        Host.Seconds(5f);
        screen.SetActive(true);
        Host.Frames(1);
        var shown = label.text;
        Host.Seconds(3f);

        Assert.NotEqual(shown, label.text);
        Assert.Matches(@"^0:5\d:\d\d$", label.text);
    }

    [Fact]
    public void A_countdown_that_finds_the_period_over_makes_the_spin_free_at_once()
    {
        // The period lasts 60 minutes, so a stamp 61 minutes old is just over. The count of 3 must
        // then fall back to 0, the free spin.
        PlayerPrefs.SetString(PlayerPrefsController.RouletteTime, DateText.Write(Clock.Now.AddMinutes(-61)));
        Open(spinCount: 3);

        Assert.Equal(0, PlayerPrefs.GetInt(RouletteSpinCount.CountKey));
        Assert.Equal("FREE", RouletteScreen.CountdownOf(Spin)!.GetComponent<Label>()!.text);
        // "FreeBonus" turned the button to its free face, open with no coins at all.
        Assert.True(Spin.mainGO!.activeSelf);
        Assert.False(Spin.priceGO!.activeSelf);
        Assert.True(Spin.thisButton!.IsInteractable());
    }

    [Fact]
    public void The_spin_for_an_advertisement_costs_nothing_and_leaves_the_period_alone()
    {
        Open(coins: 10, spinCount: 1, boostersOnly: true);
        // Not a date on purpose, and written after the screen has opened: if the spin stamped the
        // period, this text would be replaced.
        PlayerPrefs.SetString(PlayerPrefsController.RouletteTime, "kept");
        fixture.WaitForAd();
        Host.Seconds(1.1f);
        var adSpin = screen.GetComponentInChildren<BonusSpinReward>()!;

        Host.Click((RectTransform)adSpin.transform.parent!);
        fixture.RunUntilAdEnded();
        Assert.True(Host.RunUntil(() => Won.activeSelf, 10f));

        // The spin count picks the price and the stamp starts the period. The advertisement spin
        // must touch neither, nor the coins.
        Assert.Equal(10, fixture.Wallet);
        Assert.Equal(1, PlayerPrefs.GetInt(RouletteSpinCount.CountKey));
        Assert.Equal("kept", PlayerPrefs.GetString(PlayerPrefsController.RouletteTime));
        Assert.Equal(1, fixture.analytics.Count(e => e.name == "RewardRoulette"));
    }

    [Fact]
    public void A_won_location_card_opens_its_location_once_and_leaves_the_pools_and_the_strip()
    {
        Open(withLocation: true);
        var strip = Spin.cardsGroup!;
        var location = Enumerable.Range(0, strip.childCount).Select(i => strip.GetChild(i).gameObject)
            .First(c => c.GetComponent<BonusAddSkinLocation>() != null);
        // Key and source name are read now, because the card leaves the strip once it is
        // collected.
        var key = location.GetComponent<BonusAddSkinLocation>()!.locationName;
        var source = RewardCardPools.SourceName(location.name);
        // Puts the location card in first place and lays the strip out again, so that the win does
        // not depend on the draw.
        location.transform.SetAsFirstSibling();
        RouletteStrip.Layout(strip);
        // Under the marker: the strip's origin is the marker's place.
        Spin.cardGroup!.anchoredPosition = Vector2.Zero;

        // Ends a spin that never ran: the winner is picked from where the strip stands now.
        Spin.SpinCompleted();
        Host.Frame();
        Host.Click((RectTransform)Collect.transform);
        // A second press while the panel closes must not log the bonus again, hence the count of
        // one.
        Host.Click((RectTransform)Collect.transform);
        Host.Seconds(0.5f);

        Assert.True(MapsDataBase.IsOpen(key));
        Assert.Equal(1, fixture.Count("Bonus"));
        Assert.DoesNotContain(ApplicationController.bonusTypes, t => t.name == source);
        Assert.DoesNotContain(ApplicationController.bonusFullList, t => t.name == source);
        // The strip holds instances, whose names are brought back to their template's name before
        // they are compared.
        Assert.DoesNotContain(Enumerable.Range(0, strip.childCount), i => RewardCardPools.SourceName(strip.GetChild(i).name) == source);
    }

    [Fact]
    public void The_card_nearest_the_marker_wins_and_the_earlier_wins_a_tie()
    {
        fixture.Load();
        var canvas = ApplicationController.uiCanvas!.transform;
        var cards = GameObject.CreateUi("Cards", canvas).transform;
        var marker = (RectTransform)GameObject.CreateUi("Marker", canvas).transform;
        foreach (var (name, x) in new[] { ("Far", -300f), ("Left", -100f), ("Right", 100f) })
        {
            var card = (RectTransform)GameObject.CreateUi(name, cards).transform;
            card.anchoredPosition = new Vector2(x, 0f);
        }
        // The winner is picked by the places of the cards on screen, which have to be worked out
        // again after each move.
        UiSystem.Current.Refresh();

        // Left and Right are both 100 away from the marker, and Left comes first among the
        // children.
        Assert.Equal("Left", RouletteStrip.Winner(cards, marker)!.name);
        marker.anchoredPosition = new Vector2(95f, 0f);
        UiSystem.Current.Refresh();
        // With the marker at 95, Right is 5 away and Left 195.
        Assert.Equal("Right", RouletteStrip.Winner(cards, marker)!.name);
    }

    [Fact]
    public void A_redraw_for_a_watched_advertisement_draws_new_pools_and_reloads_the_screen_and_a_closed_one_changes_nothing()
    {
        Open();
        fixture.WaitForAd();
        Host.Seconds(5.1f);
        var redraw = screen.GetComponentInChildren<GetNewVariantsRoulette>()!;
        // Keeps the list object itself. A redraw puts a new list in its place, so identity tells a
        // redraw even if the same cards came up.
        var before = ApplicationController.bonusFullList;
        Advertising.ScriptShow(AdShowOutcome.ClosedEarly);

        Host.Click((RectTransform)redraw.transform);
        fixture.RunUntilAdEnded();
        Host.Seconds(0.5f);
        Assert.Same(before, ApplicationController.bonusFullList);
        Assert.Equal(0, fixture.Count("Roulette"));

        // The first advertisement was used up by the closed show, so another has to load. No
        // outcome is scripted for this one, and it is watched to the end.
        fixture.WaitForAd();
        Host.Seconds(5.1f);
        Host.Click((RectTransform)redraw.transform);
        fixture.RunUntilAdEnded();
        // The reload destroys the old screen with its button, so the button no longer being alive
        // shows that the scene was loaded anew.
        Host.RunUntil(() => !redraw.IsAlive, 2f);

        Assert.NotSame(before, ApplicationController.bonusFullList);
        Assert.Equal(1, fixture.Count("Roulette"));
        Assert.False(redraw.IsAlive, "the screen was not reloaded");
    }
}
