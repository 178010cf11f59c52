/*
 * Opens the reward card as its callers do and follows the coins from the button to the wallet.
 * Form loads an empty scene, shows a coin card and lets it settle; the tests then press collect
 * and double in awkward orders and compare the wallet with its value before the presses. The
 * analytics tell which path paid: "Bonus" for a plain collect, "BonusReward" for a double.
 * Advertisements are set up before the form opens, since what is offered depends on whether one is
 * loaded.
 */
using System.Text.Json;
using Sinkhole.Content;
using Sinkhole.Engine;
using TesmerGames.AppADS;

namespace Sinkhole.Game.Tests.Progression.Rewards;

/// <summary>The reward-card form as the gift, the social page and the task rewards open it: every grant once or not at all.</summary>
public sealed class RewardCardFormTests : IDisposable
{
    private readonly RewardFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private HeadlessHost Host => fixture.Host;

    public enum Ad { Watched, ClosedEarly, NothingToShow }

    private GameObject Form(int coins, string name)
    {
        fixture.Load();
        var form = RewardCardForm.ShowCoins(RewardFormTemplates.CoinCard, coins, name);
        Assert.NotNull(form);
        Host.Frames(2);
        return form;
    }

    private static RectTransform Button(GameObject form, string name) => (RectTransform)form.transform.Find(name)!;

    /// <summary>What the settings file on disk holds for a key, as a restart would read it.</summary>
    private static int? Stored(string key)
    {
        // Goes past PlayerPrefs to the file, so a value that is set in memory but not yet saved
        // comes back as null, like a key that was never written.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder.Path, "settings.json")));
        return doc.RootElement.GetProperty("ints").TryGetProperty(key, out var value) ? value.GetInt32() : null;
    }

    [Fact]
    public void Collect_pays_once_whatever_is_pressed_while_the_form_fades()
    {
        var form = Form(250, "ClaimTaskHoins");
        var start = fixture.Wallet;

        Host.Click(Button(form, RewardFormTemplates.CollectName));
        Host.Click(Button(form, RewardFormTemplates.CollectName));
        Host.Seconds(0.2f);
        // The form is still fading 0.2 seconds after the collect, so the double button is there to
        // be pressed, but the card has already been paid.
        Host.Click(Button(form, RewardFormTemplates.DoubleName));
        Host.Seconds(1f);

        Assert.Equal(start + 250, fixture.Wallet);
        Assert.False(form.activeSelf);
        Assert.Equal(1, fixture.Count("Bonus"));
        Assert.Equal("ClaimTaskHoins", fixture.Value("Bonus", "Name"));
        // The event carries the wallet after the payment, not the amount of the card.
        Assert.Equal(start + 250, fixture.Value("Bonus", "Hoins"));
        Assert.Equal(0, fixture.Count("BonusReward"));
    }

    /// <summary>
    /// The card is worth 50. A watched advertisement pays 50 * 2 = 100 and logs "BonusReward"; in
    /// the other two cases the plain collect pays 50 and logs "Bonus".
    /// </summary>
    [Theory]
    [InlineData(Ad.Watched, 100, 1)]
    [InlineData(Ad.ClosedEarly, 50, 0)]
    [InlineData(Ad.NothingToShow, 50, 0)]
    public void A_double_pays_twice_only_for_a_watched_advertisement_and_the_card_still_pays_once(Ad ad, int paid, int doubled)
    {
        PlayerPrefs.SetInt(PlayerPrefsController.IsFirstSpined, 1);
        // With no fill nothing ever loads, so waiting for an advertisement would fail the test.
        if (ad == Ad.NothingToShow) Advertising.settings.fill = false;
        else fixture.WaitForAd();
        // The outcome has to be scripted before the double is pressed, because the press starts
        // the show.
        if (ad == Ad.ClosedEarly) Advertising.ScriptShow(AdShowOutcome.ClosedEarly);
        var form = Form(50, "GiftController");
        var start = fixture.Wallet;
        var twice = Button(form, RewardFormTemplates.DoubleName);
        var collect = Button(form, RewardFormTemplates.CollectName);

        // Called directly and not clicked, because without an advertisement the button is scaled
        // to zero and offers nothing to click. The second call must not start a second show or
        // payment.
        twice.GetComponent<CollectGlobalBonus>()!.DoCollectBonus();
        twice.GetComponent<CollectGlobalBonus>()!.DoCollectBonus();
        // While an advertisement is on screen this press must not pay. With nothing to show it may
        // collect the card, and then the later press has to be the one that does nothing.
        Host.Click(collect);
        fixture.RunUntilAdEnded();
        Host.Seconds(0.2f);
        // After an advertisement closed early this press collects the plain 50, so the failed
        // double must have left the card open. After a watched one it must add nothing.
        Host.Click(collect);
        Host.Seconds(1f);

        Assert.Equal(start + paid, fixture.Wallet);
        Assert.Equal(doubled, fixture.Count("BonusReward"));
        // Exactly one of the two events is logged per card: 1 - 1 = 0 plain collects after a
        // double, 1 - 0 = 1 otherwise.
        Assert.Equal(1 - doubled, fixture.Count("Bonus"));
        Assert.Equal(Vector3Zero, twice.localScale);
    }

    private static readonly System.Numerics.Vector3 Vector3Zero = System.Numerics.Vector3.Zero;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Collect_stands_beside_an_offered_double_and_alone_in_the_middle_without_one(bool adLoaded)
    {
        PlayerPrefs.SetInt(PlayerPrefsController.IsFirstSpined, 1);
        if (adLoaded) fixture.WaitForAd();
        else Advertising.settings.fill = false;

        var form = Form(50, "GiftController");
        var collect = Button(form, RewardFormTemplates.CollectName).screenRect;
        var twice = Button(form, RewardFormTemplates.DoubleName);
        var middle = ((RectTransform)form.transform).screenRect.center.X;

        // A double that is not offered stays in the form at zero scale, so its scale tells whether
        // it is shown.
        Assert.Equal(adLoaded, twice.localScale != Vector3Zero);
        if (adLoaded) Assert.False(collect.Overlaps(twice.screenRect));
        else Assert.Equal(middle, collect.center.X, 1);
    }

    [Fact]
    public void The_social_reward_takes_one_press_and_counts_as_taken_only_once_its_card_is_collected()
    {
        fixture.Load();
        var formTemplate = ApplicationController.prefabs!.instaForm!;
        var insta = EngineObject.Instantiate(formTemplate, ApplicationController.uiCanvas!.transform);
        Host.Frame();
        var start = fixture.Wallet;
        var visit = (RectTransform)insta.transform.Find("Visit")!;

        Host.Click(visit);
        Host.Click(visit);
        Host.Seconds(1.5f);
        // Each form has one collect button that is not the advertisement one, so counting these
        // counts the forms. Two visits that both paid out would give two.
        var forms = EngineObject.FindObjectsOfType<CollectGlobalBonus>().Where(b => !b.isReward).ToList();
        Assert.Single(forms);
        // Until the card is collected the file holds no mark, so a restart at this point would not
        // lose the reward.
        Assert.Null(Stored(PlayerPrefsController.IsGotInsta));
        // The wallet key may be missing from the file if no coins were ever saved, which counts as
        // zero.
        Assert.Equal(start, Stored(HoinsController.WalletKey) ?? 0);

        Host.Click((RectTransform)forms[0].transform);
        Host.Seconds(1f);

        Assert.Equal(start + 1000, fixture.Wallet);
        Assert.Equal(1, Stored(PlayerPrefsController.IsGotInsta));
        Assert.Equal("AddHoinsInsta", fixture.Value("Bonus", "Name"));
    }

    /// <summary>
    /// The root of 50 is about 7.07 and rounds up to 8, while 100 gives exactly 10. A card that
    /// pays nothing flies no coins.
    /// </summary>
    [Theory]
    [InlineData(100, 10)]
    [InlineData(50, 8)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_card_flies_as_many_coins_as_the_square_root_of_what_it_pays_rounded_up(int coins, int flights) =>
        Assert.Equal(flights, RewardCardCoins.FlightsFor(coins));
}
