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
    /// When the shots are taken. The one before the flights: seconds after the result form is in
    /// ("FinishAdditionalHoins"); the flights set off a second later, a tenth of a second apart, each lasting 0.4 s.
    /// The two while they fly wait for a state rather than a time: the first coin's landing, which pays the wallet
    /// ("UpdateHoins", heard nowhere earlier in a first match), while the next ones are still in the air; a slow frame
    /// before it only moves the whole flight later.
    /// </summary>
    public const float Before = 0.6f;
    public const float FirstShot = 0f;
    public const float SecondShot = 0.1f;

    /// <summary>Extra coins it takes to have flights in the air at both shots: four flights of three.</summary>
    public const int CoinsForBothShots = 10;

    /// <summary>Screenshot arguments for the three moments.</summary>
    public static IEnumerable<string> Arguments(string before, string first, string second) =>
    [
        "--screenshot", before, "--at", Moment(GameEvents.FinishAdditionalHoins, Before),
        "--screenshot", first, "--at", Moment(GameEvents.UpdateHoins, FirstShot),
        "--screenshot", second, "--at", Moment(GameEvents.UpdateHoins, SecondShot),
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

    private static string Moment(string eventName, float seconds) =>
        eventName + "+" + seconds.ToString("0.0#", System.Globalization.CultureInfo.InvariantCulture);
}
