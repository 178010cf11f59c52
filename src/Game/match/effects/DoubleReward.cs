using System.Numerics;
using Sinkhole.Engine;
using TesmerGames.AppADS;

/// <summary>
/// The result form's offer to double the match's coins for a rewarded advertisement: the reward pays the match's
/// coins once more and shows the doubled panel; a close shrinks the button away. The two callbacks may come in
/// either order (a close follows every shown advertisement); the coins are paid once.
/// </summary>
public sealed class DoubleReward : MonoBehaviour
{
    /// <summary>Shown once the coins are doubled.</summary>
    public GameObject? panel;

    private bool rewarded;

    private Button? Button => GetComponent<Button>();

    public void DoDoubleReward()
    {
        if (!GameADS.IsLoadRewarded())
        {
            if (Button is { } button) button.interactable = false;
            return;
        }
        BaseAnalyticsController.SendCustom("DoDoubleReward", [("Status", "ShowReward")]);
        GameADS.TryShowReward(Rewarded, RewardClose);
    }

    public void Rewarded()
    {
        if (rewarded) return;
        rewarded = true;
        Extentions.PlaySound(ApplicationController.soundsController?.getReward);
        HoinsController.AddHoins(LocalInformation.localHoins);
        LocalInformation.localHoins *= 2;
        panel?.SetActive(true);
        Messenger.Broadcast(GameEvents.UpdateHoins);
        BaseAnalyticsController.SendCustom("DoDoubleReward", [("Status", "Rewarded")]);
        transform.parent?.gameObject.SetActive(false);
    }

    public void RewardClose()
    {
        BaseAnalyticsController.SendCustom("DoDoubleReward", [("Status", "RewardClose")]);
        if (Button is { } button) button.interactable = false;
        transform.CompleteTweens();
        if (GetComponent<ButtonEffect>() is { } effect) effect.enabled = false;
        transform.localScale = Vector3.Zero;
    }
}
