/*
 * Exercises the static GameADS layer, which keeps two rewarded slots and takes turns between them,
 * on top of the simulated Advertising client. A test usually calls StartLoaded, scripts how the
 * next show ends, shows through Show and waits for RunUntilShowEnded, then reads the marks that
 * the callbacks left in calls. The second callback of a rewarded show serves both as the close and
 * as the failure callback, so "failed" also follows a rewarded show. Other tests cover how the
 * stored age starts the layer and picks its units.
 */
using Sinkhole.Engine;
using TesmerGames.AppADS;

namespace Sinkhole.Game.Tests;

public sealed class GameADSTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly List<string> calls = new();

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    /// <summary>Starts the layer for an adult and waits until both rewarded slots have an advertisement.</summary>
    private void StartLoaded()
    {
        GameADS.SetADSRating(30);
        // Both slots must be filled, since a test that expects them to alternate would otherwise
        // see the layer use whichever one is ready.
        Assert.True(Host.RunUntil(() => GameADS._googleRewardedFirst.IsLoaded() && GameADS._googleRewardedSecond.IsLoaded(), 5f));
    }

    /// <summary>Shows with callbacks that note which show they belong to; answers what TryShowReward answered.</summary>
    private bool Show(string mark) =>
        GameADS.TryShowReward(() => calls.Add(mark + " success"), () => calls.Add(mark + " failed"));

    private void RunUntilShowEnded() => Assert.True(Host.RunUntil(() => Advertising.shown == null, 10f));

    [Fact]
    public void ALoadedRewardedAdRewardsOnceAndClosesOnceInThatOrder()
    {
        StartLoaded();

        Assert.True(Show("a"));
        // TryShowReward answers true as soon as the show starts; neither callback has run at that
        // point.
        Assert.Empty(calls);
        RunUntilShowEnded();
        // The extra half second would reveal a callback that came late or ran twice.
        Host.Seconds(0.5f);

        Assert.Equal(new[] { "a success", "a failed" }, calls);
    }

    [Fact]
    public void AShowClosedBeforeItsEndRunsOnlyTheCloseCallback()
    {
        StartLoaded();
        Advertising.ScriptShow(AdShowOutcome.ClosedEarly);

        Assert.True(Show("a"));
        RunUntilShowEnded();
        Host.Seconds(1f);

        Assert.Equal(new[] { "a failed" }, calls);
    }

    [Fact]
    public void WithNoFillNothingLoadsAndTheFailureRunsBeforeTheAnswer()
    {
        Advertising.settings.fill = false;
        GameADS.SetADSRating(30);
        Host.Seconds(30f);
        Assert.True(GameADS.isReady);
        Assert.False(GameADS.IsLoadRewarded());

        // The text holds the number of calls made before it, so "failed 0" shows that the failure
        // ran once with nothing ahead of it. It is already in the list when TryShowReward returns,
        // as no time passes in between.
        var answer = GameADS.TryShowReward(() => calls.Add("success"), () => calls.Add("failed " + calls.Count));

        Assert.False(answer);
        Assert.Equal(new[] { "failed 0" }, calls);
        Assert.Null(Advertising.shown);
    }

    [Fact]
    public void BeforeAnyAgeNothingIsLoadedAndAShowFailsAtOnce()
    {
        Host.Seconds(5f);

        // Without an age no load is ever asked for, so the show has nothing to use and its failure
        // callback runs inside the call.
        Assert.False(GameADS.IsLoadRewarded());
        Assert.False(Show("a"));
        Assert.Equal(new[] { "a failed" }, calls);
        Assert.Empty(Advertising.loads);
    }

    [Fact]
    public void ARewardAfterAShowThatClosedUnrewardedRunsOnlyItsOwnSuccessOnce()
    {
        StartLoaded();
        Advertising.ScriptShow(AdShowOutcome.ClosedEarly);
        Assert.True(Show("first"));
        RunUntilShowEnded();
        Assert.True(Show("second"));
        RunUntilShowEnded();
        // The first slot again, reloaded after its unrewarded show.
        Assert.True(Host.RunUntil(() => GameADS._googleRewardedFirst.IsLoaded(), 5f));

        Assert.True(Show("third"));
        RunUntilShowEnded();
        Host.Seconds(1f);

        // The first show closes early and leaves its success callback unused. Had the slot kept
        // it, the third show, which uses the same slot, would add "first success" here.
        Assert.Equal(new[] { "first failed", "second success", "second failed", "third success", "third failed" }, calls);
    }

    [Fact]
    public void ShowsAlternateBetweenTheTwoRewardedSlots()
    {
        StartLoaded();
        var shownBy = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(Host.RunUntil(GameADS.IsLoadRewarded, 5f));
            // IsLoadRewarded alone could be satisfied by one slot, and the layer would then show
            // that one out of turn, so both are awaited.
            Assert.True(Host.RunUntil(() => GameADS._googleRewardedFirst.IsLoaded() && GameADS._googleRewardedSecond.IsLoaded(), 5f));
            Assert.True(Show(i.ToString()));
            // The slot is told by its advertisement object, and this has to be read before the
            // show ends, because Advertising.shown is null afterwards.
            shownBy.Add(ReferenceEquals(Advertising.shown, GameADS._googleRewardedFirst.rewardedAd) ? "first" : "second");
            RunUntilShowEnded();
        }

        Assert.Equal(new[] { "first", "second", "first" }, shownBy);
    }

    [Fact]
    public void WithOnlyTheSecondSlotLoadedItShowsAndTheFirstStaysPreferred()
    {
        // One scripted NoFill is used up by the first rewarded load, which belongs to the first
        // slot; the second slot's load is filled as usual.
        Advertising.ScriptLoad(AdFormat.Rewarded, AdLoadOutcome.NoFill);
        GameADS.SetADSRating(30);
        Assert.True(Host.RunUntil(() => GameADS._googleRewardedSecond.IsLoaded(), 5f));
        Assert.False(GameADS._googleRewardedFirst.IsLoaded());

        Assert.True(Show("a"));

        Assert.Same(GameADS._googleRewardedSecond.rewardedAd, Advertising.shown);
        // Falling back to the second slot doesn't use up the first one's turn.
        Assert.True(GameADS.isFirstReward);
    }

    [Fact]
    public void AfterTheCloseTheSlotIsAlreadyLoadingItsNextAdvertisement()
    {
        StartLoaded();
        var loadsAtClose = -1;
        var loadedAtClose = true;
        var loadsBefore = Advertising.loads.Count;

        GameADS.TryShowReward(null, () =>
        {
            // Both values are taken inside the close callback, as the state a moment later would
            // not show whether the reload came before it.
            loadsAtClose = Advertising.loads.Count;
            loadedAtClose = GameADS._googleRewardedFirst.IsLoaded();
        });
        RunUntilShowEnded();
        Host.Seconds(0.5f);

        // Exactly one new load exists by then, and it is still running, so the slot isn't loaded
        // yet.
        Assert.Equal(loadsBefore + 1, loadsAtClose);
        Assert.False(loadedAtClose);
    }

    [Fact]
    public void AnInterstitialRequestOnlyRunsItsCloseCallback()
    {
        StartLoaded();
        // Waiting for a loaded interstitial rules out that the callback runs merely because there
        // is nothing to show.
        Assert.True(Host.RunUntil(GameADS.IsLoadInterstitial, 5f));

        Assert.True(GameADS.TryShowInterstitial(() => calls.Add("closed")));

        Assert.Equal(new[] { "closed" }, calls);
        // No advertisement appears although one is loaded: the callback runs within the call and
        // the answer is true.
        Assert.Null(Advertising.shown);
    }

    [Fact]
    public void TheAgeConfiguresTheRequestsAndIsStoredOnlyOnce()
    {
        GameADS.SetADSRating(8);
        Assert.True(Host.RunUntil(() => GameADS.isReady, 2f));
        var kids = Advertising.loads.ToArray();

        // Starting the layer asks for four loads, two interstitials first and then the two
        // rewarded slots, with the children's units at age 8.
        Assert.Equal(4, kids.Length);
        Assert.All(kids, l => Assert.Equal("MA", l.extras["max_ad_content_rating"]));
        Assert.All(kids, l => Assert.Equal(new AdRequestConfiguration(AdTag.True, AdTag.True, MaxAdContentRating.MA), l.configuration));
        Assert.Equal(new[] { ADSSettings.interstitialKidsId, ADSSettings.interstitialKidsId, ADSSettings.rewardedKidsId, ADSSettings.rewardedKidsId },
            kids.Select(l => l.unitId));

        GameADS.SetADSRating(2);
        Host.Seconds(0.5f);

        // The second age, 2, changes the rating of later requests from MA to G, but the stored age
        // stays 8.
        Assert.Equal(8, PlayerPrefs.GetInt("Age"));
        Assert.All(Advertising.loads.Skip(4), l => Assert.Equal("G", l.extras["max_ad_content_rating"]));
    }

    [Fact]
    public void AnAdultAgeAfterAChildsSwitchesToTheGeneralUnitsAndTheOldObjectsAreLetGo()
    {
        // The children's objects fail to load; were they still listened to, their failures would undo the new loads.
        Advertising.settings.loadSeconds = 2f;
        // Two scripts per format cover the four loads that the child's age starts.
        for (var i = 0; i < 2; i++)
        {
            Advertising.ScriptLoad(AdFormat.Rewarded, AdLoadOutcome.NoFill);
            Advertising.ScriptLoad(AdFormat.Interstitial, AdLoadOutcome.NoFill);
        }
        GameADS.SetADSRating(8);
        Assert.True(Host.RunUntil(() => GameADS.isReady, 2f));
        Advertising.settings.loadSeconds = 0.5f;

        GameADS.SetADSRating(30);
        Host.Seconds(3f);

        Assert.True(GameADS._googleRewardedFirst.IsLoaded() && GameADS._googleRewardedSecond.IsLoaded());
        Assert.Equal(ADSSettings.rewardedGeneralId, GameADS._googleRewardedFirst.rewardedAd!.unitId);
        Host.Seconds(60f);
        // Four loads were the child's and four the adult's. A minute is longer than the first
        // retry wait of twenty seconds, so a retry by a dropped object would raise the count to
        // nine or more.
        Assert.Equal(8, Advertising.loads.Count);
    }

    [Fact]
    public void InitStartsTheLayerWithTheStoredAgeOnly()
    {
        GameADS.Init();
        Host.Seconds(1f);
        // With no age stored, Init does nothing visible; only the second call, after "Age" is set,
        // makes the layer ready.
        Assert.False(GameADS.isReady);

        PlayerPrefs.SetInt("Age", 30);
        GameADS.Init();
        Assert.True(Host.RunUntil(() => GameADS.isReady, 1f));
        Assert.Equal(MaxAdContentRating.MA, Advertising.requestConfiguration.maxAdContentRating);
    }
}
