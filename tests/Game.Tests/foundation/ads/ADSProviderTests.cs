/*
 * Drives one rewarded provider against the simulated Advertising client, where each test scripts
 * load outcomes, activates or creates the provider and lets the host's clock run. The evidence is
 * the client's list of loads with their request times, and the unit of the advertisement the
 * provider holds.
 */
using Sinkhole.Engine;
using TesmerGames.AppADS;
using TesmerGames.AppADS.Modules;

namespace Sinkhole.Game.Tests;

public sealed class ADSProviderTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly GoogleRewardedProvider provider = new(() => new AdRequest(), "kids", "general");

    public ADSProviderTests() => Advertising.settings.loadSeconds = 1f;

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    private float[] LoadTimes() => Advertising.loads.Select(l => l.requestedAt).ToArray();

    [Fact]
    public void FailedLoadsWaitTwentyFortySixtySecondsAndASuccessStartsTheCountAgain()
    {
        for (var i = 0; i < 3; i++) Advertising.ScriptLoad(AdFormat.Rewarded, AdLoadOutcome.NoFill);
        Advertising.ScriptLoad(AdFormat.Rewarded, AdLoadOutcome.Fill);
        provider.Activate(new ADSRating(30));

        // The gaps add up to 21 + 41 + 61 = 123 seconds, so 130 is enough for the fourth load to
        // be asked for and filled.
        Host.Seconds(130f);
        var t = LoadTimes();
        Assert.Equal(4, t.Length);
        // Each gap is the load's second, the poll that notices its end, then the wait.
        Assert.Equal(new[] { 21f, 41f, 61f }, t.Zip(t.Skip(1), (a, b) => MathF.Round(b - a)));
        Assert.True(provider.IsLoaded());
        Assert.Equal(0, provider.waitIteration);

        Advertising.ScriptLoad(AdFormat.Rewarded, AdLoadOutcome.NoFill);
        provider.TryShow(null, null);
        // The show starts a fifth load, which gets the scripted NoFill, and the sixth is its
        // retry. A gap of 21 shows that the count began again at twenty seconds instead of staying
        // at sixty.
        Assert.True(Host.RunUntil(() => Advertising.loads.Count == 6, 30f));
        t = LoadTimes();
        Assert.Equal(21f, MathF.Round(t[5] - t[4]));
    }

    [Fact]
    public void OfflineNoRequestIsMadeAndTheFirstComesWithinFiveSecondsOfTheNetwork()
    {
        Network.reachability = NetworkReachability.NotReachable;
        provider.Activate(new ADSRating(30));
        Host.Seconds(30f);
        Assert.Empty(Advertising.loads);

        Network.reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        var back = Time.unscaledTime;
        Assert.True(Host.RunUntil(() => Advertising.loads.Count > 0, 10f));

        // The 0.05 is slack on top of the five seconds.
        Assert.InRange(Advertising.loads[0].requestedAt - back, 0f, 5.05f);
        Assert.Single(Advertising.loads);
    }

    [Fact]
    public void AChildsRatingPicksTheChildrensUnitAndAnAdultsTheGeneralAtTheNextCreate()
    {
        provider.SetRating(new ADSRating(8));
        provider.Create();
        Assert.Equal("kids", provider.rewardedAd!.unitId);

        provider.SetRating(new ADSRating(30));
        // A new rating leaves the existing advertisement alone; the unit is chosen in Create, so
        // Remove and Create must follow.
        Assert.Equal("kids", provider.rewardedAd!.unitId);
        provider.Remove();
        provider.Create();

        Assert.Equal("general", provider.rewardedAd!.unitId);
    }

    [Fact]
    public void ShowingWhileNothingIsLoadedAnswersFalseAndRunsNoCallback()
    {
        var ran = false;
        provider.Create();

        Assert.False(provider.TryShow(() => ran = true, () => ran = true));
        // A second passes so that a callback put off to a later frame would be caught too.
        Host.Seconds(1f);

        Assert.False(ran);
    }
}
