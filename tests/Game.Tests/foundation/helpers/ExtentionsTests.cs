/*
 * Checks the static helpers that read and write the player's saved state: owned locations, the
 * balance, the name, the vibration setting and the moments for the social and rating offers. Most
 * tests put values into PlayerPrefs, call a helper and compare its answer. The asset lookups go
 * through Resources, where the host has registered the game's content and a test can put another
 * asset on a path. Some offers also depend on the static bonusContainer, which a test sets before
 * asking.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests;

public sealed class ExtentionsTests : IDisposable
{
    private readonly GameTestHost game = new(registerContent: true);

    /// <summary>
    /// The host is a field and is built before this body runs, so the init call finds a running
    /// game.
    /// </summary>
    public ExtentionsTests() => RSController.RSFirebaseDoInit();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Owned means a value of exactly 1, so the last row with 2 is refused. The lent key counts
    /// only when the caller asks for a single match, which is why the second row is false and the
    /// first is true.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true, true)]
    [InlineData(0, 1, false, false)]
    [InlineData(1, 0, false, true)]
    [InlineData(0, 0, true, false)]
    [InlineData(2, 1, false, false)]
    public void ALocationIsOwnedOrLentForOneMatch(int owned, int once, bool isOnce, bool expected)
    {
        PlayerPrefs.SetInt("Black", owned);
        PlayerPrefs.SetInt("BlackOnce", once);

        Assert.Equal(expected, Extentions.IsLocationPurchased("Black", isOnce));
    }

    [Fact]
    public void TheLocationValueTestsItsValueNameKey()
    {
        Assert.False(Extentions.IsLocationPurchased(Locations.Farm));
        PlayerPrefs.SetInt("Farm", 1);
        Assert.True(Extentions.IsLocationPurchased(Locations.Farm));
    }

    [Fact]
    public void TheBalanceIsReadTestedAndLoweredWithoutABound()
    {
        Assert.Equal(0, Extentions.GetCoinsCount());
        PlayerPrefs.SetInt("Hoins", 50);

        // A balance equal to the price is enough.
        Assert.True(Extentions.CheckHoinsToBuy(50));
        Assert.False(Extentions.CheckHoinsToBuy(51));
        // The argument is an amount to take off, not a new balance: 50 less 80 leaves -30, with no
        // stop at zero.
        Extentions.UpdateHoins(80);
        Assert.Equal(-30, Extentions.GetCoinsCount());
    }

    [Fact]
    public void AnIntegerIsReadUnderTheJoinedKeyOnlyWhenItExists()
    {
        // The parts are joined with an underscore, so Town and Solo look for Town_Solo; without
        // that key the out value is 0.
        Assert.False(Extentions.GetIntFromPref(out var missing, "Town", "Solo"));
        Assert.Equal(0, missing);

        PlayerPrefs.SetInt("Town_Solo", 7);

        Assert.True(Extentions.GetIntFromPref(out var value, "Town", "Solo"));
        Assert.Equal(7, value);
    }

    [Fact]
    public void LookupsAnswerNullForAMissingPathOrAnotherType()
    {
        // A booster placed on a skin path stands for an asset of the wrong type, which must give
        // null and not a failed cast.
        Resources.Register("Skins/Odd", new BoosterContainer());

        Assert.Null(Extentions.GetSkinContainer("Odd"));
        Assert.Null(Extentions.GetSkinContainer("Nobody"));
        Assert.Null(Extentions.GetModeByLocContainer("Solo", "Nowhere"));
        Assert.Null(Extentions.GetPricesModesSettingsContainer("Nowhere"));
    }

    [Fact]
    public void TheBoosterAssetsAreTheSharedInstancesOfTheirPaths()
    {
        var freeze = new BoosterContainer { booster = Boosters.Freeze };
        Resources.Register("Boosters/Freeze", freeze);
        // The shipped content has every booster, so the Killer's path gets an asset of another type.
        Resources.Register("Boosters/Killer", new ModeContainer());

        // Both ways of asking return the registered object itself, so a change to its fields is
        // seen by everyone who uses it.
        Assert.Same(freeze, Extentions.freezeBoosterContainer);
        Assert.Same(freeze, Extentions.GetBoosterContainer(Boosters.Freeze));
        Assert.Null(Extentions.killerBoosterContainer);
    }

    [Fact]
    public void VibrationNeedsTheSettingOnAndAMissingSettingIsOff()
    {
        // Called with no setting saved; the total of 1 below shows that this call did nothing.
        Extentions.DoVibration();
        PlayerPrefs.SetInt("isVibro", 1);
        Extentions.DoVibration();

        Assert.Equal(1, Vibration.count);
    }

    [Fact]
    public void ThePlayerNameDefaultsToTheSettingsName()
    {
        Assert.Equal("SKYREL", Extentions.GetPlayerName());
        PlayerPrefs.SetString("PlayerName", "Mole");
        Assert.Equal("Mole", Extentions.GetPlayerName());
    }

    [Fact]
    public void TheSocialOfferTakesTheFirstDueLevelAndMarksItUsed()
    {
        // Level 5 has status 2 and is used up; level 10 has status 1 and is due, so the search
        // passes over the first and takes the second.
        ApplicationController.bonusContainer = new BonusContainer { instaLevels = [5, 10] };
        PlayerPrefs.SetInt("InstaStatus5", 2);
        PlayerPrefs.SetInt("InstaStatus10", 1);

        // Reading this property changes the saved state: it turns the due level's 1 into 2, so the
        // next read is false. Read it once for each offer.
        Assert.True(Extentions.IsShowInsta);
        Assert.Equal(2, PlayerPrefs.GetInt("InstaStatus10"));
        Assert.False(Extentions.IsShowInsta);
    }

    /// <summary>
    /// Each case is one second older than its minutes: 31 minutes and 1 second is enough, 30
    /// minutes and 1 second is not. A moment five minutes ahead is refused as well.
    /// </summary>
    [Theory]
    [InlineData(31, true)]
    [InlineData(30, false)]
    [InlineData(-5, false)]
    public void TheRateUsIntervalComparesTheRemoteHoursValueWithMinutes(int minutesAgo, bool expected)
    {
        PlayerPrefs.SetString("RateUsShowDate", DateText.Write(Clock.Now.AddMinutes(-minutesAgo).AddSeconds(-1)));

        Assert.Equal(expected, Extentions.IsRateUsFrequencyCorrect);
    }

    [Fact]
    public void AnUnreadableRateUsMomentCountsAsNeverOffered()
    {
        PlayerPrefs.SetString("RateUsShowDate", "31/12/2019 10:00");

        Assert.True(Extentions.IsRateUsFrequencyCorrect);
    }

    /// <summary>
    /// The interval must have passed in either case. After it, a good moment is enough alone;
    /// without one, the remote switch must be on and a configured level due, as in the fifth row.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, true)]
    [InlineData(true, false, true, true, false)]
    [InlineData(false, true, false, true, false)]
    [InlineData(false, true, true, false, false)]
    [InlineData(false, true, true, true, true)]
    [InlineData(false, false, true, true, false)]
    public void TheRateUsPromptIsDueAtAGoodMomentOrAfterAConfiguredLevel(bool goodMoment, bool intervalPassed,
        bool afterLevels, bool levelDue, bool expected)
    {
        ApplicationController.bonusContainer = new BonusContainer { rateUsLevels = [5, 12] };
        Extentions.isRateGoodMoment = goodMoment;
        // The two ages, 100 and 10 minutes, lie well to either side of the limit of 30.
        PlayerPrefs.SetString("RateUsShowDate", DateText.Write(Clock.Now.AddMinutes(intervalPassed ? -100 : -10)));
        if (afterLevels) RemoteConfig.SetDefaultsAsync(new Dictionary<string, object> { ["rateUsShowAfterLevels"] = true, ["rateUsFrecHours"] = 30 });
        // Status 1 makes level 12 due and 2 marks it used; level 5 has no status and so is not
        // due.
        PlayerPrefs.SetInt("RateUsStatus12", levelDue ? 1 : 2);

        Assert.Equal(expected, Extentions.IsShowRateUs);
        // Unlike the social offer, asking about the rating prompt leaves the level's status as it
        // was.
        Assert.Equal(levelDue ? 1 : 2, PlayerPrefs.GetInt("RateUsStatus12"));
    }
}
