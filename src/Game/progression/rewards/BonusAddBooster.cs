using TesmerGames.AppADS;
using Sinkhole.Engine;

/// <summary>The reward card of boosters: <see cref="count"/> pieces of <see cref="type"/> into the stock, or twice as many for a watched advertisement.</summary>
public sealed class BonusAddBooster : MonoBehaviour
{
    public Boosters type;

    /// <summary>The doubling button that asked for the double; told "Reward" and "RewardClosed".</summary>
    public GameObject? button;

    public int count;

    public Label? countText;

    private readonly RewardCardGrant grant = new();

    protected override void Start() => RewardCardLabels.ShowCount(countText, count);

    public void DoBonusReaction()
    {
        if (!grant.TryTake()) return;
        BoostersController.AddBooster(type, count);
        RewardCardReport.Send("Bonus", gameObject.name);
        PlayerPrefs.Save();
    }

    public void DoBonusReactionx2()
    {
        if (!grant.TryStartDouble()) return;
        GameADS.TryShowReward(
            () =>
            {
                if (!grant.TryTake()) return;
                RewardCardReport.ToButton(button, "Reward");
                RewardCardReport.ToButton(button, "RewardClosed");
                BoostersController.AddBooster(type, 2 * count);
                RewardCardReport.Send("BonusReward", gameObject.name);
                PlayerPrefs.Save();
            },
            () =>
            {
                if (grant.isTaken) return;
                grant.DoubleEnded();
                RewardCardReport.ToButton(button, "RewardClosed");
            });
    }
}
