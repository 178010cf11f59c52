using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// What a match's end shows of its coins: gold coins on their way from the extra-coin counter to the wallet, seen
/// against a screenshot of the same result screen taken before the flights set off.
/// </summary>
public static class CoinFlightChecks
{
    /// <summary>
    /// Seconds after the result form is in ("FinishAdditionalHoins"): before the flights, and twice while they fly.
    /// The flights set off one second in, a tenth of a second apart, and each lasts 0.4 s; the first shot waits until
    /// several are up, so a slow frame or two on a loaded machine still finds coins away from the counter.
    /// </summary>
    public const float Before = 0.6f;
    public const float FirstShot = 1.4f;
    public const float SecondShot = 1.75f;

    /// <summary>Extra coins it takes to have flights in the air at both shots: four flights of three.</summary>
    public const int CoinsForBothShots = 10;

    /// <summary>Screenshot arguments for the three moments.</summary>
    public static IEnumerable<string> Arguments(string before, string first, string second) =>
    [
        "--screenshot", before, "--at", Moment(Before), "--screenshot", first, "--at", Moment(FirstShot),
        "--screenshot", second, "--at", Moment(SecondShot),
    ];

    /// <summary>Gold pixels on the way of the flights in <paramref name="shot"/> that were not gold in <paramref name="before"/>.</summary>
    public static int NewGold(PngImage before, PngImage shot, CoinFlightProbe.Layout layout)
    {
        var way = Rect.MinMax(Vector2.Min(layout.counterCoin.min, layout.walletIcon.min), Vector2.Max(layout.counterCoin.max, layout.walletIcon.max));
        var gold = Pixels.Rgb(RewardTemplates.Gold);
        var rim = Pixels.Rgb(RewardTemplates.GoldRim);
        bool Coin((byte r, byte g, byte b) p) => Pixels.Near(p, gold, 40) || Pixels.Near(p, rim, 30);
        var count = 0;
        for (var y = (int)way.yMin; y < (int)way.yMax && y < shot.height; y++)
        for (var x = (int)way.xMin; x < (int)way.xMax && x < shot.width; x++)
        {
            var at = new Vector2(x, y);
            if (layout.changing.Any(r => Grown(r, 16f).Contains(at))) continue;
            if (Coin(shot[x, y]) && !Coin(before[x, y])) count++;
        }
        return count;
    }

    private static Rect Grown(Rect r, float by) => new(r.xMin - by, r.yMin - by, r.width + 2f * by, r.height + 2f * by);

    private static string Moment(float seconds) =>
        GameEvents.FinishAdditionalHoins + "+" + seconds.ToString("0.0#", System.Globalization.CultureInfo.InvariantCulture);
}
