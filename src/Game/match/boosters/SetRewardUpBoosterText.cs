using System.Globalization;
using Sinkhole.Engine;

/// <summary>The RewardUp button's caption: how many more coins, "+25%" over a second line that says coins.</summary>
public sealed class SetRewardUpBoosterText : MonoBehaviour
{
    public const string CoinsTerm = "Boosters/Hoins";

    protected override void Awake()
    {
        if (GetComponent<Label>() is not { } label) return;
        var koef = Extentions.GetBoosterContainer(Boosters.RewardUp)?.koef ?? 1f;
        label.text = "+" + ((koef - 1f) * 100f).ToString(CultureInfo.InvariantCulture) + "%\n" + Localization.Get(CoinsTerm);
    }
}
