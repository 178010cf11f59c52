using Sinkhole.Engine;

/// <summary>The roulette's period on the settings store: spins taken in it ("BonusSpinCount") and the moment of its free spin.</summary>
public static class RouletteSpinCount
{
    public const string CountKey = "BonusSpinCount";

    public static int count
    {
        get => PlayerPrefs.GetInt(CountKey, 0);
        set => PlayerPrefs.SetInt(CountKey, value);
    }

    /// <summary>The price of the next spin: the entry at the count, the last entry past the end, 0 when there are none.</summary>
    public static int Price()
    {
        var prices = ApplicationController.bonusContainer?.respinPrices ?? [];
        if (prices.Length == 0) return 0;
        return prices[Math.Clamp(count, 0, prices.Length - 1)];
    }

    /// <summary>One more spin of the period; at the last price the count stays, so that price repeats.</summary>
    public static void Advance()
    {
        var prices = ApplicationController.bonusContainer?.respinPrices ?? [];
        if (count < prices.Length - 1) count += 1;
    }
}
