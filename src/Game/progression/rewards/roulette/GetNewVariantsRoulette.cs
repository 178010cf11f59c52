using System.Collections;
using Sinkhole.Engine;
using TesmerGames.AppADS;

/// <summary>
/// The button that draws the roulette's cards anew for a rewarded advertisement, then reloads the screen's scene
/// through the start-game component beside it. Shown only while an advertisement is loaded (checked every five
/// real seconds).
/// </summary>
public sealed class GetNewVariantsRoulette : MonoBehaviour
{
    private Button? button;
    private CanvasGroup? group;
    private bool showing;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        group = GetComponent<CanvasGroup>();
    }

    protected override void Start() => StartRoutine(Check());

    private IEnumerator Check()
    {
        while (true)
        {
            if (!showing) SetShown(GameADS.IsLoadRewarded());
            yield return new WaitForSecondsRealtime(5f);
        }
    }

    public void DoChange()
    {
        if (showing) return;
        if (!GameADS.IsLoadRewarded())
        {
            SetShown(false);
            return;
        }
        BaseAnalyticsController.SendCustom("ChangeVariants", [("Status", "Reward")]);
        showing = true;
        if (button != null) button.interactable = false;
        var paid = false;
        GameADS.TryShowReward(
            () =>
            {
                paid = true;
                BaseAnalyticsController.SendCustom("Roulette", [("Status", "ChangeVariants")]);
                RouletteController.GetBonusInfo();
                if (IsAlive) SendMessage("GoStartGame");
            },
            () =>
            {
                if (paid || !IsAlive) return;
                showing = false;
                SetShown(GameADS.IsLoadRewarded());
            });
    }

    private void SetShown(bool shown)
    {
        if (button != null) button.interactable = shown;
        if (group != null) group.alpha = shown ? 1f : 0f;
    }
}
