using Sinkhole.Engine;

/// <summary>
/// The experience card. There is no stored experience to add to: collected it saves, reports and announces
/// "UpdateExp". It has no double, so a doubling button that reaches it hears "RewardClosed" at once and the card can
/// still be collected.
/// </summary>
public sealed class BonusAddExp : MonoBehaviour
{
    public int count;

    public Label? countText;

    /// <summary>Set by the doubling button like the other counted cards, so it can be given its answer.</summary>
    public GameObject? button;

    private readonly RewardCardGrant grant = new();

    protected override void Start() => RewardCardLabels.ShowCount(countText, count);

    public void DoBonusReaction()
    {
        if (!grant.TryTake()) return;
        PlayerPrefs.Save();
        RewardCardReport.Send("Bonus", gameObject.name);
        Messenger.Broadcast(GameEvents.UpdateExp);
    }

    public void DoBonusReactionx2() => RewardCardReport.ToButton(button, "RewardClosed");
}
