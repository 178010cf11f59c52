using TesmerGames.AppADS;
using Sinkhole.Engine;

/// <summary>
/// The reward card of coins. Collected it pays <see cref="count"/> coins into the wallet and flies a handful of coins
/// towards the balance; doubled it first shows a rewarded advertisement and pays twice the count only when that was
/// watched to its end.
/// </summary>
public sealed class BonusAddHoins : MonoBehaviour
{
    /// <summary>Where the card was won, for analytics; empty reports the card object's name. Hides the object's name on purpose: the two differ.</summary>
    public new string name = "";

    /// <summary>The doubling button that asked for the double; told "Reward" and "RewardClosed".</summary>
    public GameObject? button;

    public int count;

    public Label? countText;

    private readonly RewardCardGrant grant = new();

    /// <summary>Raised once, when the card has paid (collected or doubled).</summary>
    public event Action? granted;

    protected override void Start() => RewardCardLabels.ShowCount(countText, count);

    public void DoBonusReaction()
    {
        if (!grant.TryTake()) return;
        RewardCardWallet.Pay(count);
        RewardCardReport.Send("Bonus", name.Length > 0 ? name : gameObject.name);
        RewardCardCoins.Fly(count, transform.position);
        granted?.Invoke();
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
                RewardCardWallet.Pay(2 * count);
                RewardCardReport.Send("BonusReward", gameObject.name);
                RewardCardCoins.Fly(2 * count, transform.position);
                granted?.Invoke();
            },
            () =>
            {
                // The close of a watched advertisement comes after its reward: the button has its answer already.
                if (grant.isTaken) return;
                grant.DoubleEnded();
                RewardCardReport.ToButton(button, "RewardClosed");
            });
    }
}
