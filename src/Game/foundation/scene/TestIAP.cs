using Sinkhole.Engine;
using TesmerGames.AppADS;

/// <summary>A test button of the debug console for a rewarded advertisement.</summary>
public sealed class TestIAP : MonoBehaviour
{
    public Button? button;

    protected override void Start() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (button != null) button.interactable = GameADS.IsLoadRewarded();
    }

    public void ShowReward() => GameADS.TryShowReward(Start);
}
