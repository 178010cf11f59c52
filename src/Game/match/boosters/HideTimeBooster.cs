using Sinkhole.Engine;
using TesmerGames.AppADS;

/// <summary>Hides its object whenever it shows while no rewarded advertisement is loaded.</summary>
public sealed class HideTimeBooster : MonoBehaviour
{
    protected override void OnEnable()
    {
        if (!GameADS.IsLoadRewarded()) gameObject.SetActive(false);
    }
}
