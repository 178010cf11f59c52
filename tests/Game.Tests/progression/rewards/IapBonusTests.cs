/*
 * Checks the menu's coin gift, whose state hangs on one time stamp that PlayerPrefs holds under
 * IapBonusTime. A test may write or delete that stamp first; then the menu settings are loaded,
 * the controller is looked up in the scene, and a few frames let its button, label and countdown
 * settle. The tests read these parts directly, along with the card and the analytics event that a
 * press leaves behind.
 */
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Progression.Rewards;

/// <summary>The free coin gift of the menu on the clock's calendar: when it is ready, its countdown, and what a press pays.</summary>
public sealed class IapBonusTests : IDisposable
{
    private readonly RewardFixture fixture = new(startAds: false);
    private IapBonusController gift = null!;

    public void Dispose() => fixture.Dispose();

    private HeadlessHost Host => fixture.Host;

    private void Open()
    {
        fixture.Load(MenuSettingsTemplate.Build);
        gift = EngineObject.FindObjectOfType<IapBonusController>()!;
        Host.Frames(2);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(35, true)]
    [InlineData(10, false)]
    public void The_gift_is_ready_at_a_first_opening_and_a_delay_after_it_was_last_taken(int? minutesAgo, bool ready)
    {
        // A null leaves the key absent, which is the first opening. Otherwise the stamp has to be
        // in place before Open, because the gift reads it while the menu starts.
        if (minutesAgo is { } m) PlayerPrefs.SetString(PlayerPrefsController.IapBonusTime, DateText.Write(Clock.Now.AddMinutes(-m)));
        Open();

        Assert.Equal(ready, gift.getButton!.interactable);
        Assert.Equal(ready, gift.text!.gameObject.activeSelf);
        Assert.Equal(!ready, gift.time!.gameObject.activeSelf);
        Assert.Equal(ready, gift.warnIco!.activeSelf);
        Assert.True(PlayerPrefs.HasKey(PlayerPrefsController.IapBonusTime));
        // The delay is 35 minutes, so a gift taken 10 minutes ago has 25:00 left. The second value
        // allows for the frames Open runs.
        if (!ready) Assert.Contains(gift.time.text, new[] { "0:25:00", "0:24:59" });
        // The coin stays gold either way: the state only changes its opacity.
        var coin = gift.getButton.transform.GetChild(0).GetComponent<Image>()!;
        var (r, g, b, a) = CentreShown(coin);
        Assert.True(r > 0.8f && g > 0.6f && b < 0.4f, $"the coin shows ({r:F2}, {g:F2}, {b:F2})");
        Assert.Equal(ready ? 1f : 0.5f, a, 2);
    }

    /// <summary>The colour drawn at the middle of an image: its tint times its sprite's pixel there.</summary>
    private static (float r, float g, float b, float a) CentreShown(Image image)
    {
        var tint = image.color;
        if (image.sprite is not { } sprite) return (tint.r, tint.g, tint.b, tint.a);
        // Index of the centre pixel in rows of four bytes each, red first and opacity last. A 4 by
        // 4 sprite gives (2 * 4 + 2) * 4 = 40.
        var i = (sprite.height / 2 * sprite.width + sprite.width / 2) * 4;
        var p = sprite.pixels;
        return (tint.r * p[i] / 255f, tint.g * p[i + 1] / 255f, tint.b * p[i + 2] / 255f, tint.a * p[i + 3] / 255f);
    }

    [Fact]
    public void A_press_stamps_the_time_shows_a_card_of_50_to_200_coins_once_and_counts_down_again()
    {
        Open();
        // Moves the clock on from the opening, so a stamp made then cannot pass for the stamp of
        // the press.
        Host.Seconds(5f);
        var pressedAt = Clock.Now;

        gift.getButton!.Press();
        // No frame runs between the two presses, so the first must shut the gift by itself.
        // Otherwise two cards and two events would follow.
        gift.getButton.Press();
        Host.Frames(2);

        Assert.Equal(DateText.Write(pressedAt), PlayerPrefs.GetString(PlayerPrefsController.IapBonusTime, ""));
        var card = Assert.Single(EngineObject.FindObjectsOfType<BonusAddHoins>(), c => c.name == nameof(IapBonusController));
        Assert.Contains(card.count, new[] { 50, 100, 150, 200 });
        Assert.Equal(1, fixture.Count("IAPGift"));
        Assert.Equal("Get", fixture.Value("IAPGift", "Status"));
        Assert.False(gift.getButton.interactable);
        Assert.Contains(gift.time!.text, new[] { "0:35:00", "0:34:59" });
    }

    [Fact]
    public void Each_of_the_four_amounts_can_come_up()
    {
        var seen = new HashSet<int>();
        Open();
        // If the four amounts are equally likely, 40 tries miss one of them about 4 times in
        // 100,000 runs. The loop ends early once all four are seen.
        for (var i = 0; i < 40 && seen.Count < 4; i++)
        {
            // Without the stamp the reloaded menu counts as a first opening, so the gift can be
            // pressed again at once.
            PlayerPrefs.DeleteKey(PlayerPrefsController.IapBonusTime);
            fixture.Load(MenuSettingsTemplate.Build);
            EngineObject.FindObjectOfType<IapBonusController>()!.getButton!.Press();
            Host.Frame();
            seen.Add(EngineObject.FindObjectsOfType<BonusAddHoins>().Single(c => c.name == nameof(IapBonusController)).count);
        }
        Assert.Equal(new[] { 50, 100, 150, 200 }, seen.OrderBy(c => c));
    }
}
