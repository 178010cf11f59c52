/*
 * Maps a booster to its look through two switches without state; the match buttons take face
 * colour and glyph from here, and the Magneto and RewardUp auras their colour.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Each booster's colour and glyph, the same wherever the booster shows.</summary>
public static class BoosterLook
{
    /// <summary>
    /// Autoplay has no arm of its own and takes the last one, so a booster added without an arm
    /// would share its blue.
    /// </summary>
    public static Color Colour(Boosters booster) => booster switch
    {
        Boosters.Speed => Color.FromHex("#F0962A"),
        Boosters.Freeze => Color.FromHex("#5ED0E6"),
        Boosters.Magneto => Color.FromHex("#E2483D"),
        Boosters.Killer => Color.FromHex("#2B2B30"),
        Boosters.RewardUp => Color.FromHex("#F5C542"),
        Boosters.Immortal => Color.FromHex("#4CB944"),
        Boosters.Vampire => Color.FromHex("#9357D1"),
        _ => Color.FromHex("#3C7DDC"),
    };

    /// <summary>
    /// RewardUp's glyph has two characters; its button draws it at 52, the others at 70.
    /// </summary>
    public static string Glyph(Boosters booster) => booster switch
    {
        Boosters.Speed => "»",
        Boosters.Freeze => "*",
        Boosters.Magneto => "U",
        Boosters.Killer => "K",
        Boosters.RewardUp => "x2",
        Boosters.Immortal => "+",
        Boosters.Vampire => "V",
        _ => "A",
    };
}
