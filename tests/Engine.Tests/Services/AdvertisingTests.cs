/*
 * Checks the simulated ad service: loading, showing, rewards, early closing, destruction,
 * initialisation and its settings file. Tests attach Watch to an ad, step the host through the
 * load and show times, and compare the order of events heard. Outcomes come from the settings or
 * from a script set before the load or show it decides. The settings tests replace the host, so
 * that the file they have just written is the one read.
 */
using System.Text;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class AdvertisingTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Not readonly, because the settings tests dispose this host and put a new one in its place,
    /// which Dispose then cleans up.
    /// </summary>
    private HeadlessHost host;

    public AdvertisingTests() => host = new HeadlessHost(dataFolder: folder.Path);

    public void Dispose()
    {
        // The host goes before the folder it was given as its data folder.
        host.Dispose();
        folder.Dispose();
    }

    /// <summary>Records a slot's events in the order they came.</summary>
    private static List<string> Watch(Advertisement ad)
    {
        var log = new List<string>();
        ad.OnAdLoaded += () => log.Add("loaded");
        ad.OnAdFailedToLoad += e => log.Add("failed " + e.code);
        ad.OnAdClosed += () => log.Add("closed");
        if (ad is RewardedAd rewarded) rewarded.OnUserEarnedReward += _ => log.Add("reward");
        return log;
    }

    [Fact]
    public void ALoadFillsAfterTheLoadTimeAndIsRecordedWithItsRequestAndConfiguration()
    {
        Advertising.SetRequestConfiguration(new AdRequestConfiguration(AdTag.True, AdTag.True, MaxAdContentRating.G));
        var ad = new RewardedAd("unit-kids");
        var log = Watch(ad);

        ad.LoadAd(new AdRequest().AddExtra("max_ad_content_rating", "G"));
        // Stops 0.1 s short of the load time, then the next step passes it by 0.1 s, which pins
        // the moment of the event from both sides.
        host.Seconds(Advertising.settings.loadSeconds - 0.1f);
        Assert.Empty(log);
        host.Seconds(0.2f);

        Assert.Equal(new[] { "loaded" }, log);
        Assert.True(ad.IsLoaded());
        var record = Assert.Single(Advertising.loads);
        Assert.Equal(("unit-kids", AdFormat.Rewarded, "G", MaxAdContentRating.G),
            (record.unitId, record.format, record.extras["max_ad_content_rating"], record.configuration.maxAdContentRating));
    }

    /// <summary>
    /// Without a script the fill setting decides. A script overrides it in both directions: NoFill
    /// wins over fill being on, and Fill wins over it being off.
    /// </summary>
    [Theory]
    [InlineData(false, null, "failed NoFill")]
    [InlineData(true, AdLoadOutcome.NoFill, "failed NoFill")]
    [InlineData(true, AdLoadOutcome.NetworkError, "failed NetworkError")]
    [InlineData(false, AdLoadOutcome.Fill, "loaded")]
    public void FillAndScriptsDecideHowALoadEnds(bool fill, AdLoadOutcome? script, string expected)
    {
        Advertising.settings.fill = fill;
        if (script is { } outcome) Advertising.ScriptLoad(AdFormat.Interstitial, outcome);
        var ad = new InterstitialAd("unit");
        var log = Watch(ad);

        ad.LoadAd(new AdRequest());
        host.Seconds(2f);

        Assert.Equal(new[] { expected }, log);
        Assert.Equal(expected == "loaded", ad.IsLoaded());
    }

    [Fact]
    public void ARewardedAdWatchedToItsEndRewardsThenClosesOnRealTimeAndIsSpent()
    {
        var ad = new RewardedAd("unit");
        var log = Watch(ad);
        ad.LoadAd(new AdRequest());
        host.Seconds(1.5f);
        // With game time stopped, the ad can only finish if it counts real time.
        Time.timeScale = 0f;

        ad.Show();
        Assert.Same(ad, Advertising.shown);
        host.Seconds(Advertising.settings.showSeconds - 0.1f);
        Assert.Equal(new[] { "loaded" }, log);
        host.Seconds(0.2f);

        // The reward must come before the close, so a listener that acts on closing already knows
        // whether it was earned.
        Assert.Equal(new[] { "loaded", "reward", "closed" }, log);
        Assert.Null(Advertising.shown);
        Assert.False(ad.IsLoaded());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingEarlyByTheButtonOrByScriptGrantsNoReward(bool byButton)
    {
        var ad = new RewardedAd("unit");
        var log = Watch(ad);
        ad.LoadAd(new AdRequest());
        host.Seconds(1.5f);
        // The script has to be set before Show, whereas the button path closes the running ad half
        // a second in.
        if (!byButton) Advertising.ScriptShow(AdShowOutcome.ClosedEarly);

        ad.Show();
        host.Seconds(0.5f);
        if (byButton) Assert.True(Advertising.CloseShown());
        // Waits beyond the full show time, so a reward that was merely delayed would appear in the
        // log.
        host.Seconds(Advertising.settings.showSeconds + 1f);

        Assert.Equal(new[] { "loaded", "closed" }, log);
        // With no ad on screen, CloseShown answers false.
        Assert.False(Advertising.CloseShown());
    }

    [Fact]
    public void ShowingWithoutALoadedAdDoesNothing()
    {
        var ad = new RewardedAd("unit");
        var log = Watch(ad);

        ad.Show();
        host.Seconds(6f);

        Assert.Empty(log);
        Assert.Null(Advertising.shown);
    }

    [Fact]
    public void ADestroyedInterstitialHearsNothingMore()
    {
        var ad = new InterstitialAd("unit");
        var log = Watch(ad);
        ad.LoadAd(new AdRequest());

        // Destroyed while its load is still pending; the 2 s that follow would have completed it.
        ad.Destroy();
        host.Seconds(2f);

        Assert.Empty(log);
        Assert.Equal(AdvertisementState.Destroyed, ad.state);
    }

    [Fact]
    public void InitialisationAnswersInALaterFrame()
    {
        var done = 0;
        Advertising.Initialize(() => done++);
        // The callback must not run inside Initialize itself. Counting calls, rather than setting
        // a flag, also shows that it runs just once.
        Assert.Equal(0, done);
        Assert.False(Advertising.isInitialized);

        host.Seconds(0.5f);

        Assert.Equal(1, done);
        Assert.True(Advertising.isInitialized);
    }

    /// <summary>
    /// The defaults are fill on and 1 s. A value of the wrong kind, text that is not JSON and a
    /// negative time each leave both defaults in place.
    /// </summary>
    [Theory]
    [InlineData("{ \"fill\": false, \"loadSeconds\": 3 }", false, 3f)]
    [InlineData("{ \"fill\": \"no\" }", true, 1f)]
    [InlineData("not json", true, 1f)]
    [InlineData("{ \"loadSeconds\": -1 }", true, 1f)]
    public void TheSettingsFileSwitchesTheFillAndADamagedOneLeavesTheDefaults(string text, bool fill, float loadSeconds)
    {
        // The old host ends before the file is written, and the new one starts with the file
        // already there.
        host.Dispose();
        File.WriteAllText(folder.File(AdvertisingSettings.FileName), text);
        host = new HeadlessHost(dataFolder: folder.Path);

        Assert.Equal((fill, loadSeconds), (Advertising.settings.fill, Advertising.settings.loadSeconds));
    }

    /// <summary>
    /// Besides plain text and an array, these cover 1e39, which exceeds the largest float of about
    /// 3.4e38, and a lone surrogate as a value and as a name. The last is spelled in bytes because
    /// it is not valid UTF-8: 0x28 cannot follow 0xC3.
    /// </summary>
    public static TheoryData<byte[]> DamagedSettingsFiles => new()
    {
        Encoding.UTF8.GetBytes("not json"),
        Encoding.UTF8.GetBytes("[true]"),
        Encoding.UTF8.GetBytes("{ \"loadSeconds\": 1e39 }"),
        Encoding.UTF8.GetBytes("{ \"fill\": \"\\ud800\" }"),
        Encoding.UTF8.GetBytes("{ \"\\ud800\": 1, \"fill\": false }"),
        new byte[] { (byte)'{', (byte)'"', (byte)'x', (byte)'"', (byte)':', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)'}' },
    };

    [Theory]
    [MemberData(nameof(DamagedSettingsFiles))]
    public void A_damaged_settings_file_is_reported_once_by_name_and_the_defaults_stay(byte[] file)
    {
        host.Dispose();
        File.WriteAllBytes(folder.File(AdvertisingSettings.FileName), file);
        host = new HeadlessHost(dataFolder: folder.Path);
        var warnings = new List<string>();
        // Subscribing after the host is created is early enough, because the file is read when the
        // settings are first asked for.
        Log.MessageLogged += (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };

        Assert.Equal((true, 1f), (Advertising.settings.fill, Advertising.settings.loadSeconds));
        // The repeated read is deliberate: a damaged file must not be read and reported again on
        // each access.
        Assert.Equal((true, 1f), (Advertising.settings.fill, Advertising.settings.loadSeconds));

        var warning = Assert.Single(warnings);
        Assert.Contains(AdvertisingSettings.FileName, warning);
    }

    [Fact]
    public void Without_a_settings_file_the_defaults_hold_and_nothing_is_reported()
    {
        var warnings = new List<string>();
        Log.MessageLogged += (level, message) => { if (level != LogLevel.Info) warnings.Add(message); };

        // Asking for a setting triggers the look for the file; without it the empty list would
        // prove nothing.
        Assert.True(Advertising.settings.fill);

        Assert.Empty(warnings);
    }
}
