using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Each booster's own colour and glyph, the same on the pregame cards and on the match's buttons.</summary>
public static class BoosterLooks
{
    public static Color Colour(Boosters booster) => booster switch
    {
        Boosters.Speed => Color.FromHex("#F39C2B"),
        Boosters.Freeze => Color.FromHex("#5ED0E6"),
        Boosters.Magneto => Color.FromHex("#E2483D"),
        Boosters.Killer => Color.FromHex("#6A4FB6"),
        Boosters.RewardUp => Color.FromHex("#F5C542"),
        Boosters.Immortal => Color.FromHex("#4CB944"),
        Boosters.Vampire => Color.FromHex("#B0306A"),
        Boosters.Autoplay => Color.FromHex("#3C7DDC"),
        _ => Color.FromHex("#9A9CA3"),
    };

    /// <summary>A letter that tells the boosters apart at a glance.</summary>
    public static string Glyph(Boosters booster) => booster switch
    {
        Boosters.RewardUp => "$",
        _ => booster.ToString()[..1],
    };
}
