/*
 * Gives colour and glyph together from one switch on the booster; the table is separate from
 * BoosterLook, which the match buttons read, so a change to one leaves the other as it was.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Each booster's own colour and glyph, the same on its buttons, its cards and its drops.</summary>
public static class BoosterLooks
{
    public readonly record struct Look(Color colour, string glyph);

    /// <summary>
    /// Autoplay has its own arm here, so only a value without one gets the grey "?", instead of an
    /// exception.
    /// </summary>
    public static Look Of(Boosters booster) => booster switch
    {
        Boosters.Speed => new(Color.FromHex("#F39C2B"), "»"),
        Boosters.Freeze => new(Color.FromHex("#5ED0E6"), "*"),
        Boosters.Magneto => new(Color.FromHex("#E2483D"), "U"),
        Boosters.Killer => new(Color.FromHex("#2B2B30"), "X"),
        Boosters.RewardUp => new(Color.FromHex("#F5C542"), "$"),
        Boosters.Immortal => new(Color.FromHex("#4CB944"), "+"),
        Boosters.Vampire => new(Color.FromHex("#9B2D5A"), "V"),
        Boosters.Autoplay => new(Color.FromHex("#3C7DDC"), "A"),
        _ => new(Color.gray, "?"),
    };
}
