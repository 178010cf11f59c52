using Sinkhole.Engine;
using TesmerGames.AppADS.Modules;

namespace TesmerGames.AppADS;

/// <summary>
/// The game's single entry to advertising: it configures the client from the player's age, keeps two rewarded and
/// two interstitial slots loading, answers whether a rewarded advertisement is ready and shows one, alternating
/// between the two rewarded slots. Interstitials load but are never shown: a request only runs its close callback.
/// </summary>
/// <remarks>
/// A rewarded show runs <c>OnSuccess</c> at most once, when the reward is earned, and <c>OnFailed</c> once: at once when
/// nothing can be shown, else after the advertisement has closed, rewarded or not. A failure callback must therefore
/// be harmless after the success callback of the same show. Every callback runs on the main thread.
/// </remarks>
public static class GameADS
{
    private const string _MAX_AD_CONTENT_RATING = "max_ad_content_rating";

    private static Runtime? run;

    private static bool _isReady;
    private static ADSRating _rating;
    private static volatile bool _isADSInitialized;
    private static bool _isFirstInterstitial;
    private static bool _isFirstReward;
    private static ADSPrefs _prefs = new();
    internal static GoogleInterstitialProvider _googleInterstitialFirst = null!;
    internal static GoogleRewardedProvider _googleRewardedFirst = null!;
    internal static GoogleInterstitialProvider _googleInterstitialSecond = null!;
    internal static GoogleRewardedProvider _googleRewardedSecond = null!;

    /// <summary>The slots have been activated.</summary>
    public static bool isReady
    {
        get
        {
            EnsureRun();
            return _isReady;
        }
    }

    internal static bool isFirstReward => _isFirstReward;

    /// <summary>Starts the advertising layer with the stored age, when one is stored.</summary>
    public static void Init()
    {
        EnsureRun();
        if (_prefs.HasSavedAge()) SetADSRating((byte)Math.Clamp(_prefs.LoadAge(), 0, 255));
    }

    /// <summary>
    /// Configures the client for <paramref name="age"/>, initialises it and, once it is ready, activates the slots.
    /// The first age given is the one stored.
    /// </summary>
    public static void SetADSRating(byte age)
    {
        EnsureRun();
        _rating = new ADSRating(age);
        Advertising.SetRequestConfiguration(new AdRequestConfiguration(
            _rating.tagForChildDirectedTreatment ? AdTag.True : AdTag.False,
            _rating.tagForUnderAgeOfConsent,
            _rating.GetRating()));
        Advertising.Initialize(() => _isADSInitialized = true);
        MainThread.Run(() => WaitInitialization(ActivateADS));
        if (!_prefs.HasSavedAge()) _prefs.SaveAge(age);
    }

    public static bool IsLoadRewarded()
    {
        EnsureRun();
        return _googleRewardedFirst.IsLoaded() || _googleRewardedSecond.IsLoaded();
    }

    public static bool IsLoadInterstitial()
    {
        EnsureRun();
        return _googleInterstitialFirst.IsLoaded() || _googleInterstitialSecond.IsLoaded();
    }

    public static bool TryShowReward(Action? OnSuccess) => TryShowReward(OnSuccess, () => { });

    /// <summary>Shows a rewarded advertisement; true when one is shown. Otherwise <paramref name="OnFailed"/> has run.</summary>
    public static bool TryShowReward(Action? OnSuccess, Action? OnFailed)
    {
        EnsureRun();
        var (preferred, other) = _isFirstReward
            ? (_googleRewardedFirst, _googleRewardedSecond)
            : (_googleRewardedSecond, _googleRewardedFirst);
        if (preferred.IsLoaded())
        {
            _isFirstReward = !_isFirstReward;
            if (preferred.TryShow(OnSuccess, OnFailed)) return true;
        }
        else if (other.IsLoaded() && other.TryShow(OnSuccess, OnFailed))
        {
            return true;
        }
        // Nothing could be shown after all: the caller hears it, or its offer would wait for a close that never comes.
        OnFailed?.Invoke();
        return false;
    }

    public static bool TryShowInterstitial() => TryShowInterstitial(() => { });

    /// <summary>An interstitial request: nothing is shown, the close callback runs at once, and the answer is true.</summary>
    public static bool TryShowInterstitial(Action? OnClose)
    {
        EnsureRun();
        if (!IsNeedInterstitial())
        {
            OnClose?.Invoke();
            return true;
        }
        var (preferred, other) = _isFirstInterstitial
            ? (_googleInterstitialFirst, _googleInterstitialSecond)
            : (_googleInterstitialSecond, _googleInterstitialFirst);
        if (preferred.IsLoaded())
        {
            _isFirstInterstitial = !_isFirstInterstitial;
            if (preferred.TryShow(OnClose)) return true;
        }
        else if (other.IsLoaded() && other.TryShow(OnClose))
        {
            return true;
        }
        OnClose?.Invoke();
        return true;
    }

    /// <summary>The switch for interstitials: off.</summary>
    public static bool IsNeedInterstitial() => false;

    /// <summary>
    /// Activates the four slots with the current rating. Slots activated before (a second age in one run) let their
    /// old advertisement objects go first, so no late report of an old object can touch the new one.
    /// </summary>
    public static void ActivateADS()
    {
        EnsureRun();
        foreach (var provider in new BaseADSProvider[]
                 { _googleInterstitialFirst, _googleInterstitialSecond, _googleRewardedFirst, _googleRewardedSecond })
        {
            provider.SetRating(_rating);
            provider.Remove();
            provider.Create();
            provider.Load();
        }
        _isReady = true;
    }

    public static AdRequest GetAdRequest() => new AdRequest().AddExtra(_MAX_AD_CONTENT_RATING, _rating.rating.ToString());

    private static async Task WaitInitialization(Action action)
    {
        while (!_isADSInitialized) await MainThread.Delay(33);
        action();
    }

    /// <summary>The type's first use in a run sets the layer up; a new run (a test) starts it afresh.</summary>
    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        _prefs = new ADSPrefs();
        _isADSInitialized = false;
        _isReady = false;
        _isFirstInterstitial = true;
        _isFirstReward = true;
        _rating = default;
        _googleInterstitialFirst = new GoogleInterstitialProvider(GetAdRequest, ADSSettings.interstitialKidsId, ADSSettings.interstitialGeneralId);
        _googleInterstitialSecond = new GoogleInterstitialProvider(GetAdRequest, ADSSettings.interstitialKidsId, ADSSettings.interstitialGeneralId);
        _googleRewardedFirst = new GoogleRewardedProvider(GetAdRequest, ADSSettings.rewardedKidsId, ADSSettings.rewardedGeneralId);
        _googleRewardedSecond = new GoogleRewardedProvider(GetAdRequest, ADSSettings.rewardedKidsId, ADSSettings.rewardedGeneralId);
    }
}
