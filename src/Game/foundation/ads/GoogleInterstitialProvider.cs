/*
 * Keeps one interstitial object at a time, built for the child or general unit that the rating
 * picks. Create builds it and hooks the inherited handlers, RequestLoad starts its load, TryShow
 * presents it, and Remove unhooks and destroys it. SetRating changes only the stored id, so it
 * must run before Create to affect that object.
 */
using Sinkhole.Engine;

namespace TesmerGames.AppADS.Modules;

/// <summary>An interstitial advertisement slot.</summary>
public sealed class GoogleInterstitialProvider : BaseADSProvider
{
    private readonly string _kidsId;
    private readonly string _generalId;
    private string _interstitialId;
    private InterstitialAd? _interstitial;

    public GoogleInterstitialProvider(Func<AdRequest> getGoogleRequest, string kidsId, string generalId)
        : base(getGoogleRequest)
    {
        _kidsId = kidsId;
        _generalId = generalId;
        _interstitialId = generalId;
    }

    /// <summary>The unit the next <see cref="Create"/> uses.</summary>
    public string interstitialId => _interstitialId;

    internal InterstitialAd? interstitial => _interstitial;

    protected override Advertisement? CurrentObject => _interstitial;

    public override void SetRating(ADSRating rating) =>
        _interstitialId = rating.GetTagForChildDirectedTreatment() ? _kidsId : _generalId;

    public override void Create()
    {
        // Remove has to come before a second Create, because only the object held in the field can
        // be unhooked and destroyed.
        _interstitial = new InterstitialAd(_interstitialId);
        _interstitial.OnAdClosed += HandleClosed;
        _interstitial.OnAdLoaded += HandleLoaded;
        _interstitial.OnAdFailedToLoad += HandleFailedToLoad;
    }

    public override void Remove()
    {
        if (_interstitial == null) return;
        _interstitial.OnAdClosed -= HandleClosed;
        _interstitial.OnAdLoaded -= HandleLoaded;
        _interstitial.OnAdFailedToLoad -= HandleFailedToLoad;
        // Runs after the handlers are unhooked, so an event raised during Destroy can no longer
        // reach them.
        EndSessionOfRemovedObject();
        _interstitial.Destroy();
        _interstitial = null;
    }

    /// <summary>Shows the loaded advertisement; false, with no callback run, when none is loaded.</summary>
    public bool TryShow(Action? OnClose)
    {
        if (!_isLoadSuccess || _interstitial == null || !_interstitial.IsLoaded()) return false;
        // The session begins before Show so that it exists when the close event arrives; null
        // stands for no reward callback.
        BeginShow(null, OnClose);
        _interstitial.Show();
        return true;
    }

    protected override bool IsObjectLoaded() => _interstitial != null && _interstitial.IsLoaded();

    protected override void RequestLoad(AdRequest request)
    {
        if (_interstitial == null)
        {
            // Loading before Create ends through the same handler as a failed client load.
            HandleFailedToLoad(new AdError(AdErrorCode.InvalidRequest, "no advertisement object"));
            return;
        }
        _interstitial.LoadAd(request);
    }
}
