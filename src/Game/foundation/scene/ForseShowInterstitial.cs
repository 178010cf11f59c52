using Sinkhole.Engine;
using TesmerGames.AppADS;

/// <summary>A test panel of the debug console: shows an interstitial or a rewarded advertisement on request.</summary>
public sealed class ForseShowInterstitial : MonoBehaviour
{
    public Button? inter;

    public Button? reward;

    protected override void Update()
    {
        if (inter != null) inter.interactable = GameADS.IsLoadInterstitial();
        if (reward != null) reward.interactable = GameADS.IsLoadRewarded();
    }

    public void DoShowInter() => GameADS.TryShowInterstitial();

    public void DoShowReward() => GameADS.TryShowReward(() => { });

    public void OnRewarded()
    {
    }
}
