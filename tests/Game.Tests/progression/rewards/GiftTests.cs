/*
 * Runs GiftController in the menu that MenuRewardsTemplate builds, with simulated advertisements
 * and a clock that moves on with the frames. A test stores the last gift time first and then calls
 * Open, which loads the menu and fills the gift field. The gift can be taken only when its delay
 * is over and an advertisement is loaded, so tests about the delay wait for the advertisement
 * beforehand.
 */
using Sinkhole.Content;
using Sinkhole.Engine;
using TesmerGames.AppADS;

namespace Sinkhole.Game.Tests.Progression.Rewards;

/// <summary>The timed gift on the calendar the clock gives: when it is due, its countdown, and the card it pays with.</summary>
public sealed class GiftTests : IDisposable
{
    private readonly RewardFixture fixture = new();
    private GiftController gift = null!;

    public void Dispose() => fixture.Dispose();

    private HeadlessHost Host => fixture.Host;

    private void Open()
    {
        fixture.Load(canvas => MenuRewardsTemplate.Build(canvas, RewardFixture.BuildIndex));
        gift = EngineObject.FindObjectOfType<GiftController>()!;
    }

    /// <summary>
    /// Ten minutes ago leaves 15 minutes, so the delay is 25 minutes, and exactly 25 minutes ago is
    /// already due. With no stored time the gift is due at once.
    /// </summary>
    [Theory]
    [InlineData(null, true, "")]
    [InlineData(25, true, "")]
    [InlineData(10, false, "0:15:00")]
    public void The_gift_is_due_a_delay_after_it_was_last_taken(int? minutesAgo, bool due, string shown)
    {
        // Waiting comes before the stamp is written; the other way round, the loading time would
        // be taken off the countdown.
        fixture.WaitForAd();
        if (minutesAgo is { } m) PlayerPrefs.SetString(PlayerPrefsController.GiftTime, DateText.Write(Clock.Now.AddMinutes(-m)));
        Open();
        Host.Frames(2);

        Assert.Equal(due, gift.getButton!.IsInteractable());
        Assert.Equal(due, gift.warnIco!.activeSelf);
        // Two frames have passed since the gift was stamped: the countdown shows the whole seconds left.
        if (!due) Assert.Contains(gift.time!.text, new[] { shown, "0:14:59" });
        // In the null row nothing was stored beforehand, so opening the menu must have written a
        // time itself.
        Assert.True(PlayerPrefs.HasKey(PlayerPrefsController.GiftTime));
    }

    [Fact]
    public void The_countdown_runs_on_while_time_is_stopped()
    {
        PlayerPrefs.SetString(PlayerPrefsController.GiftTime, DateText.Write(Clock.Now.AddMinutes(-10)));
        Open();
        Time.timeScale = 0f;
        // From 15:00 left, 3.05 seconds bring the countdown to just under 14:57; the pattern
        // accepts 56 or 57 so that a frame more or less doesn't matter.
        Host.Seconds(3.05f);

        Assert.Matches("^0:14:5[67]$", gift.time!.text);
    }

    [Fact]
    public void Without_an_advertisement_the_due_gift_hides_until_one_loads()
    {
        // Loading takes 12 seconds, far longer than the two frames below, so the gift is due but
        // has nothing to play.
        Advertising.settings.loadSeconds = 12f;
        Open();
        Host.Frames(2);
        Assert.Equal(0f, gift.group!.alpha);
        Assert.False(gift.getButton!.IsInteractable());

        Assert.True(Host.RunUntil(() => gift.group.alpha == 1f, 40f), $"loaded: {GameADS.IsLoadRewarded()}");
        Assert.True(gift.getButton.IsInteractable());
    }

    [Fact]
    public void A_watched_advertisement_shows_a_card_of_200_to_450_coins_and_starts_the_next_delay()
    {
        fixture.WaitForAd();
        Open();
        Host.Frames(2);

        Host.Click((RectTransform)gift.transform);
        // The second click must have no effect of its own: the checks below allow one card and one
        // "Rewarded" event.
        Host.Click((RectTransform)gift.transform);
        fixture.RunUntilAdEnded();
        Host.Seconds(0.5f);

        var card = EngineObject.FindObjectsOfType<BonusAddHoins>().Single();
        Assert.InRange(card.count, 200, 450);
        // Together with the range this leaves the amounts 200, 250 and so on up to 450.
        Assert.Equal(0, card.count % 50);
        Assert.Equal("GiftController", card.name);
        Assert.Equal(1, fixture.analytics.Count(e => e.name == "GetGift" && Equals(e.values[0].Value, "Rewarded")));
        Assert.False(gift.getButton!.IsInteractable());
        Assert.Matches(@"^0:2[45]:\d\d$", gift.time!.text);
    }
}
