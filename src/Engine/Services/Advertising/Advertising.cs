namespace Sinkhole.Engine;

/// <summary>
/// The advertising client: the request configuration of the run, initialisation, and the stand-in's controls. Make
/// <see cref="InterstitialAd"/> and <see cref="RewardedAd"/> objects per ad unit to load and show advertisements.
/// </summary>
/// <remarks>
/// On the desktop there is no advertising network; the stand-in loads after <see cref="AdvertisingSettings.loadSeconds"/>
/// and fills every request unless its fill is switched off (the settings file, or a test). A shown advertisement
/// covers the screen for <see cref="AdvertisingSettings.showSeconds"/> and then closes, a rewarded one granting its
/// reward first; the close button ends it early, without reward. Tests script the outcomes of the next loads and shows.
/// Every callback and event comes on the main thread, in a frame.
/// </remarks>
public static class Advertising
{
    public static AdvertisingSettings settings
    {
        get => AdvertisingStandIn.Current().settings;
        set => AdvertisingStandIn.Current().settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Applies to every request made from now on.</summary>
    public static void SetRequestConfiguration(AdRequestConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        AdvertisingStandIn.Current().configuration = configuration;
    }

    public static AdRequestConfiguration requestConfiguration => AdvertisingStandIn.Current().configuration;

    /// <summary>Starts the client; <paramref name="onInitialized"/> runs when it is ready, in a later frame.</summary>
    public static void Initialize(Action? onInitialized) => AdvertisingStandIn.Current().Initialize(onInitialized);

    public static bool isInitialized => AdvertisingStandIn.Current().isInitialized;

    /// <summary>How many times the client was asked to initialise in this run.</summary>
    public static int initializeCount => AdvertisingStandIn.Current().initializeCount;

    /// <summary>The advertisement covering the screen, or null.</summary>
    public static Advertisement? shown => AdvertisingStandIn.Current().shown;

    /// <summary>Real seconds the shown advertisement has been on the screen.</summary>
    public static float shownSeconds => AdvertisingStandIn.Current().shownSeconds;

    /// <summary>What covers the screen while an advertisement shows, or null.</summary>
    public static AdvertisingOverlay? overlay => AdvertisingStandIn.Current().overlay;

    /// <summary>The close button of the shown advertisement; false when none is shown.</summary>
    public static bool CloseShown() => AdvertisingStandIn.Current().CloseShown();

    /// <summary>Every load asked for in this run, oldest first.</summary>
    public static IReadOnlyList<AdLoadRecord> loads => AdvertisingStandIn.Current().LoadHistory;

    /// <summary>The next load of <paramref name="format"/> ends so, whatever the fill; calls queue up.</summary>
    public static void ScriptLoad(AdFormat format, AdLoadOutcome outcome) =>
        AdvertisingStandIn.Current().ScriptLoad(format, outcome);

    /// <summary>The next show ends so; calls queue up. Unscripted shows run to their end.</summary>
    public static void ScriptShow(AdShowOutcome outcome) => AdvertisingStandIn.Current().ScriptShow(outcome);
}
