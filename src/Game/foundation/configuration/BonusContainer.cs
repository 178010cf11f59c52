using Sinkhole.Engine;

/// <summary>
/// The reward cards of the bonus roulette in four tiers, cheapest first, with the chance entries of each tier, the
/// prices of paid re-spins, and the levels at which the rate-us prompt and the social-page offer may come.
/// </summary>
public sealed class BonusContainer : ScriptableObject
{
    /// <summary>Price of each spin by the "BonusSpinCount" value; entry 0 is the free spin.</summary>
    public int[] respinPrices = [];

    public Template[] blueCards = [];

    public Template[] deepBlueCards = [];

    public Template[] lightVioletCards = [];

    public Template[] violetCards = [];

    /// <summary>Chance in percent of each draw from the tier, one draw per entry.</summary>
    public int[] blueCardsGetChance = [];

    public int[] deepBlueCardsGetChance = [];

    public int[] lightVioletCardsGetChance = [];

    public int[] violetCardsGetChance = [];

    /// <summary>Level numbers after which the rate-us prompt may be asked for ("RateUsStatus" + number).</summary>
    public int[] rateUsLevels = [];

    /// <summary>Level numbers at which the social-page offer may be made ("InstaStatus" + number).</summary>
    public int[] instaLevels = [];
}
