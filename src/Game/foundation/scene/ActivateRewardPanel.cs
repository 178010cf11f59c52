using Sinkhole.Engine;
using TesmerGames.AppADS;

/// <summary>Each time it is shown: the offer with an advertisement when one is ready, the other one otherwise.</summary>
public sealed class ActivateRewardPanel : MonoBehaviour
{
    public GameObject? withAds;

    public GameObject? noAds;

    protected override void OnEnable()
    {
        var ready = GameADS.IsLoadRewarded();
        withAds?.SetActive(ready);
        noAds?.SetActive(!ready);
    }
}
