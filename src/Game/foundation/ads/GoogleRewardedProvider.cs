using Sinkhole.Engine;

namespace TesmerGames.AppADS.Modules;

/// <summary>A rewarded advertisement slot: its reward callback runs once the client reports the reward earned.</summary>
public sealed class GoogleRewardedProvider : BaseADSProvider
{
    private readonly string _kidsId;
    private readonly string _generalId;
    private string _rewardId;
    private RewardedAd? _rewardedAd;

    public GoogleRewardedProvider(Func<AdRequest> getGoogleRequest, string kidsId, string generalId)
        : base(getGoogleRequest)
    {
        _kidsId = kidsId;
        _generalId = generalId;
        _rewardId = generalId;
    }

    /// <summary>The unit the next <see cref="Create"/> uses.</summary>
    public string rewardId => _rewardId;

    internal RewardedAd? rewardedAd => _rewardedAd;

    protected override Advertisement? CurrentObject => _rewardedAd;

    public override void SetRating(ADSRating rating) =>
        _rewardId = rating.GetTagForChildDirectedTreatment() ? _kidsId : _generalId;

    public override void Create()
    {
        _rewardedAd = new RewardedAd(_rewardId);
        _rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        _rewardedAd.OnAdClosed += HandleClosed;
        _rewardedAd.OnAdLoaded += HandleLoaded;
        _rewardedAd.OnAdFailedToLoad += HandleFailedToLoad;
    }

    /// <summary>Lets the object go; the client has no destroy for rewarded advertisements.</summary>
    public override void Remove()
    {
        if (_rewardedAd == null) return;
        _rewardedAd.OnUserEarnedReward -= HandleUserEarnedReward;
        _rewardedAd.OnAdClosed -= HandleClosed;
        _rewardedAd.OnAdLoaded -= HandleLoaded;
        _rewardedAd.OnAdFailedToLoad -= HandleFailedToLoad;
        EndSessionOfRemovedObject();
        _rewardedAd = null;
    }

    /// <summary>Shows the loaded advertisement; false, with no callback run, when none is loaded.</summary>
    public bool TryShow(Action? OnRewarded, Action? OnClose)
    {
        if (!_isLoadSuccess || _rewardedAd == null || !_rewardedAd.IsLoaded()) return false;
        BeginShow(OnRewarded ?? (() => { }), OnClose);
        _rewardedAd.Show();
        return true;
    }

    protected override bool IsObjectLoaded() => _rewardedAd != null && _rewardedAd.IsLoaded();

    protected override void RequestLoad(AdRequest request)
    {
        if (_rewardedAd == null)
        {
            // Loaded before it was created: nothing to load, so the load ends as a failure and is retried later.
            HandleFailedToLoad(new AdError(AdErrorCode.InvalidRequest, "no advertisement object"));
            return;
        }
        _rewardedAd.LoadAd(request);
    }

    private void HandleUserEarnedReward(AdReward reward)
    {
        if (_session is { } session) session.rewarded = true;
    }
}
