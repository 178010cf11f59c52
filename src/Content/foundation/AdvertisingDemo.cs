using Sinkhole.Engine;
using TesmerGames.AppADS;

namespace Sinkhole.Content;

/// <summary>
/// Starts the advertising layer for an adult player and shows a rewarded advertisement as soon as one is loaded;
/// the status panel then tells the outcome: green once the reward came, red when the advertisement closed without.
/// </summary>
public sealed class AdvertisingDemo : MonoBehaviour
{
    public static readonly Color WaitingColor = Color.FromHex("#8A94A6");
    public static readonly Color RewardedColor = Color.FromHex("#2FB344");
    public static readonly Color UnrewardedColor = Color.FromHex("#D63C3C");

    public Image? status;

    private bool asked;
    private bool rewarded;

    protected override void Start() => GameADS.SetADSRating(30);

    protected override void Update()
    {
        if (asked || !GameADS.IsLoadRewarded()) return;
        asked = true;
        GameADS.TryShowReward(() => rewarded = true, () =>
        {
            if (status != null) status.color = rewarded ? RewardedColor : UnrewardedColor;
        });
    }
}
