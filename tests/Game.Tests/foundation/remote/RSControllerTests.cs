/*
 * Follows remote settings from their built-in defaults through set-up and fetch to the typed
 * readers. A test writes the settings file into the data folder or scripts an outcome, starts the
 * fetch and runs host frames until its handling is complete, then checks log lines and values. The
 * set-up must come before a read or fetch, since it hands over the defaults that remain when a
 * fetch brings nothing usable. Many tests use startGameTimer, whose default is 5, with 3 in the
 * file, so the value read tells which source won.
 */
using System.Text;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests;

public sealed class RSControllerTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly List<string> log = new();
    private readonly List<string> warnings = new();

    public RSControllerTests()
    {
        // The energy defaults come from this resource, so it has to be registered before a test
        // asks for the defaults; its 25 and 12 appear again in the first test.
        Resources.Register(RSController.EnergySettingsResource, new EnergyDefaults());
        // Warnings are kept apart so that tests can compare the whole of log exactly and count the
        // warnings separately.
        Log.MessageLogged += (level, message) => (level == LogLevel.Warning ? warnings : log).Add(message);
    }

    private sealed class EnergyDefaults : ScriptableObject, IEnergyRemoteDefaults
    {
        public int defaultMinutesToReset => 25;

        public int defaultPriceResetAll => 12;
    }

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    private void Remote(string json) => File.WriteAllText(Path.Combine(DataFolder.Path, RemoteConfig.FileName), json);

    /// <summary>
    /// Runs enough frames for the set-up to finish, then clears the log so that a test sees only
    /// the lines of its own steps. Warnings are not cleared, so one raised during set-up would
    /// still be noticed.
    /// </summary>
    private void SetUp()
    {
        RSController.RSFirebaseSetUp();
        Host.Frames(2);
        log.Clear();
    }

    /// <summary>
    /// The fetch is completed by host frames, so the task is not simply awaited: frames are run
    /// until it is done, and the assertion fails if the limit is reached first.
    /// </summary>
    private void Fetch()
    {
        var handled = RSController.FetchDataAsync();
        Assert.True(Host.RunUntil(() => handled.IsCompleted, 2f));
    }

    [Fact]
    public void TheDefaultsAreTwentySixTypedValuesInTheirOrder()
    {
        var defaults = RSController.SetRSFirebaseDefaults();

        Assert.Equal(new[]
        {
            "interstitial_ID", "reward_ID", "interstitial_ID_Kids", "reward_ID_Kids", "resetTasksKoef", "isInstaButton",
            "instaLink", "pravicyLink", "isSkipedTutorial", "isDefaultJoystick", "isDefaultComix",
            "rateUsShowAfterLevels", "rateUsFrecHours", "isDefaultHoins", "defaultAutoboosterCount",
            "defaultMagnetoboosterCount", "defaultSpeedboosterCount", "startGameTimer", "isDefaultVibro", "isFirstReward",
            "isEnergyCoins", "isBoostersRight", "energyFillTime", "isReplayButton", "energyMaxFillPriceStars",
            "energyMaxFillPrice",
        }, defaults.Keys);
        Assert.Equal("SSSSFBSSBBBBIIIIIIBBBBIBII",
            string.Concat(defaults.Values.Select(v => v switch { string => 'S', bool => 'B', int => 'I', float => 'F', _ => '?' })));
        Assert.Equal(0.9f, defaults["resetTasksKoef"]);
        Assert.Equal((25, 12), (defaults["energyFillTime"], defaults["energyMaxFillPriceStars"]));
        Assert.Equal(new[] { "RSGetFirebaseInt = 26", "RSGetFirebaseInt = True" }, log);
    }

    [Fact]
    public void TheFiveKeysWithoutDefaultsAndTheTwentySixWithThemCoverEveryKey()
    {
        var keys = typeof(RemoteKeysContainer).GetFields().Select(f => (string)f.GetValue(null)!).ToArray();
        // Except keeps the order of the fields, so the expected five stand in the order they are
        // declared; together with the 26 defaults they make 31.
        var withoutDefault = keys.Except(RSController.SetRSFirebaseDefaults().Keys);

        Assert.Equal(31, keys.Length);
        Assert.Equal(new[] { "isFacebookButton", "facebookLink", "eventsDates_Christmas", "locationsOrder", "energyIsOldUsers" },
            withoutDefault);
    }

    [Fact]
    public void WithoutAFetchReadersSeeTheDefaultsAndZeroForTheRest()
    {
        SetUp();

        Assert.Equal(100, RSController.RSGetFirebaseInt("isDefaultHoins"));
        Assert.Equal(0.9f, RSController.RSGetFirebaseFloat("resetTasksKoef"));
        // This key and facebookLink have no default, so the readers fall back to false and an
        // empty text instead of throwing.
        Assert.False(RSController.RSGetFirebaseBool("isFacebookButton"));
        Assert.Equal("", RSController.RSGetFirebaseString("facebookLink"));
        Assert.Equal(RSController.PrivacyPolicyAddress, RSController.RSGetFirebaseString("pravicyLink"));
        Assert.Equal(new[] { "RSGetFirebaseInt = isDefaultHoins", "RSGetFirebaseInt = 100", "RSGetFirebaseInt = True" },
            log.Where(l => l.StartsWith("RSGetFirebaseInt", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheSetUpHandsTheDefaultsOverTwiceWhenTheDependenciesAreThere()
    {
        // Calls the set-up directly, because the SetUp helper would clear the very lines that are
        // counted here.
        RSController.RSFirebaseSetUp();
        Host.Frames(3);

        Assert.Equal(2, log.Count(l => l == "RemoteConfig configured and ready!"));
    }

    [Fact]
    public void AFailedDependencyCheckIsOnlyLoggedAndTheFirstDefaultsStay()
    {
        // Has to be set before the set-up starts, as the check reads it while the frames run. Only
        // the handover that does not depend on the check then takes place, so the ready line
        // appears once instead of twice.
        RemoteConfig.dependencyStatus = DependencyStatus.UnavailableMissing;

        RSController.RSFirebaseSetUp();
        Host.Frames(3);

        Assert.Single(log, l => l == "RemoteConfig configured and ready!");
        Assert.Contains("Could not resolve all Firebase dependencies: UnavailableMissing", log);
        Assert.Equal(5, RSController.RSGetFirebaseInt("startGameTimer"));
    }

    /// <summary>
    /// Each row gives the file text, the scripted outcome and the lines expected after "Fetching
    /// data...". A null file means none is written, and the second row is cut off in the middle.
    /// The cancelled, throttled and pending rows have a good file, so a value that stays at 5 is
    /// due to the outcome and not to the file.
    /// </summary>
    public static TheoryData<string?, RemoteFetchScript, string[]> FetchOutcomes => new()
    {
        { null, RemoteFetchScript.UseFile, ["Fetch completed successfully!", "Remote data loaded and ready (last fetch time 2026-06-01 12:00:00)."] },
        { "{ \"startGameTimer\": ", RemoteFetchScript.UseFile, ["Fetch encountered an error.", "Fetch failed for unknown reason"] },
        { "{ \"startGameTimer\": 3 }", RemoteFetchScript.Cancelled, ["Fetch canceled."] },
        { "{ \"startGameTimer\": 3 }", RemoteFetchScript.Throttled, ["Fetch encountered an error.", "Fetch throttled until 2026-06-01 12:01:00"] },
        { "{ \"startGameTimer\": 3 }", RemoteFetchScript.StillPending, ["Fetch completed successfully!", "Latest Fetch call still pending."] },
        { "{ \"startGameTimer\": 3 }", RemoteFetchScript.UseFile, ["Fetch completed successfully!", "Remote data loaded and ready (last fetch time 2026-06-01 12:00:00)."] },
    };

    [Theory]
    [MemberData(nameof(FetchOutcomes))]
    public void EachFetchOutcomeLogsItsLinesAndOnlyASuccessChangesTheValues(string? file, RemoteFetchScript script, string[] lines)
    {
        SetUp();
        if (file != null) Remote(file);
        RemoteConfig.ScriptFetch(script);
        // Fixes the moment just before the fetch, because the expected lines contain the fetch
        // time and a throttle end one minute later as literal text.
        Clock.Set(HeadlessHost.DefaultStartMoment);

        Fetch();

        Assert.Equal(new[] { "Fetching data..." }.Concat(lines), log);
        // The last line alone is not enough: without a file the fetch reports the same success,
        // yet there is nothing to activate and the value stays 5.
        var activated = file != null && lines[^1].StartsWith("Remote data loaded", StringComparison.Ordinal);
        Assert.Equal(activated ? 3 : 5, RSController.RSGetFirebaseInt("startGameTimer"));
    }

    [Fact]
    public void AnActivatedValueChangesOnlyTheReadsThatComeAfterIt()
    {
        SetUp();
        Remote("{ \"startGameTimer\": 3 }");

        var handled = RSController.FetchDataAsync();
        // No frame has run since the fetch began, so this read must still give the default 5;
        // after the frames the same read gives 3.
        var before = RSController.RSGetFirebaseInt("startGameTimer");
        Assert.True(Host.RunUntil(() => handled.IsCompleted, 2f));
        var after = RSController.RSGetFirebaseInt("startGameTimer");

        Assert.Equal((5, 3), (before, after));
    }

    /// <summary>
    /// The largest float is about 3.4e38, so 1e39 of either sign does not fit, whether written as a
    /// number or as text. Such a value counts as missing: resetTasksKoef keeps its 0.9, and
    /// "extra", which has no default, reads as 0 and not as infinity.
    /// </summary>
    [Theory]
    [InlineData("{ \"resetTasksKoef\": 0.5 }", "resetTasksKoef", 0.5f)]
    [InlineData("{ \"resetTasksKoef\": 1e39 }", "resetTasksKoef", 0.9f)]
    [InlineData("{ \"resetTasksKoef\": -1e39 }", "resetTasksKoef", 0.9f)]
    [InlineData("{ \"resetTasksKoef\": \"1e39\" }", "resetTasksKoef", 0.9f)]
    [InlineData("{ \"extra\": 1e39 }", "extra", 0f)]
    public void AFloatBeyondTheFloatRangeIsUnusableAndTheDefaultStays(string file, string key, float expected)
    {
        SetUp();
        Remote(file);
        Fetch();

        Assert.Equal(expected, RSController.RSGetFirebaseFloat(key));
    }

    /// <summary>
    /// Both ends of the 32-bit range are accepted, and one below the lower end is not. The last row
    /// would become 5 if the upper bits were cut off, since 4294967301 is 4294967296 + 5; the
    /// expected 0 shows that it is refused instead of wrapped.
    /// </summary>
    [Theory]
    [InlineData("{ \"startGameTimer\": 3 }", "startGameTimer", 3)]
    [InlineData("{ \"startGameTimer\": 2147483647 }", "startGameTimer", 2147483647)]
    [InlineData("{ \"startGameTimer\": -2147483648 }", "startGameTimer", -2147483648)]
    [InlineData("{ \"startGameTimer\": 3000000000 }", "startGameTimer", 5)]
    [InlineData("{ \"startGameTimer\": 3e9 }", "startGameTimer", 5)]
    [InlineData("{ \"startGameTimer\": -2147483649 }", "startGameTimer", 5)]
    [InlineData("{ \"big\": 4294967301 }", "big", 0)]
    public void AnIntegerBeyondThe32BitRangeIsUnusableAndTheDefaultStays(string file, string key, int expected)
    {
        SetUp();
        Remote(file);
        Fetch();

        Assert.Equal(expected, RSController.RSGetFirebaseInt(key));
        // The reader also logs the value it settled on, so the log must show the default and not
        // the refused number.
        Assert.Contains("RSGetFirebaseInt = " + expected.ToString(System.Globalization.CultureInfo.InvariantCulture), log);
    }

    /// <summary>
    /// Given as bytes, because some rows are not valid UTF-8 and could not be written through a
    /// string. The first two are complete JSON whose escapes hold half of a surrogate pair. Several
    /// rows carry a readable startGameTimer of 3, so a value of 5 afterwards proves that nothing is
    /// taken from a damaged file.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles => new()
    {
        Encoding.UTF8.GetBytes("{ \"startGameTimer\": 3, \"link\": \"\\ud800\" }"),
        Encoding.UTF8.GetBytes("{ \"startGameTimer\": 3, \"\\udc00\": 1 }"),
        new byte[] { (byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'3', (byte)'}' },
        new byte[] { (byte)'{', (byte)'"', (byte)'x', (byte)'"', (byte)':', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)'}' },
        new byte[] { 0xFF, 0xFE, (byte)'{', 0, (byte)'}', 0 },
        Encoding.UTF8.GetBytes("{ \"startGameTimer\": "),
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileFailsTheFetchCleanlyIsReportedOnceByNameAndTheDefaultsStay(byte[] file)
    {
        SetUp();
        File.WriteAllBytes(Path.Combine(DataFolder.Path, RemoteConfig.FileName), file);

        Fetch();

        Assert.Equal(new[] { "Fetching data...", "Fetch encountered an error.", "Fetch failed for unknown reason" }, log);
        // Exactly one warning is allowed for the whole run, set-up included, and it must name the
        // file so that the damaged one can be found.
        var warning = Assert.Single(warnings);
        Assert.Contains(RemoteConfig.FileName, warning);
        Assert.Equal(5, RSController.RSGetFirebaseInt("startGameTimer"));
    }

    /// <summary>
    /// Counterpart of the damaged files: with no file the fetch counts as a success that brings
    /// nothing, so there is no warning, no line mentioning an error or failure, and the default 5
    /// remains.
    /// </summary>
    [Fact]
    public void AMissingFileIsAServerWithNothingNewAndWarnsOfNothing()
    {
        SetUp();

        Fetch();

        Assert.Empty(warnings);
        Assert.DoesNotContain(log, l => l.Contains("error", StringComparison.OrdinalIgnoreCase) || l.Contains("fail", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(5, RSController.RSGetFirebaseInt("startGameTimer"));
    }
}
