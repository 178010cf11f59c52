/*
 * Holds the shared colours that model builders read, so changing a value here alters the models
 * that use it. Counted turns a colour's name into one of the nine countable colours, while the
 * scenery tones are reached through their fields alone.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The colours tasks count, the same on objects, task icons and cards, and the muted tones of scenery that is
/// not counted so the counted colours stand out.
/// </summary>
public static class Palette
{
    /// <summary>
    /// A new countable colour needs both a field here and an arm in Counted, or looking up its name
    /// throws. The names match exactly and in lower case: "red" gives Red, but "Red" or null ends
    /// in the ArgumentException.
    /// </summary>
    public static readonly Color White = Color.FromHex("#F4F4F0");
    public static readonly Color Black = Color.FromHex("#2B2B30");
    public static readonly Color Gray = Color.FromHex("#9A9CA3");
    public static readonly Color Red = Color.FromHex("#E2483D");
    public static readonly Color Green = Color.FromHex("#4CB944");
    public static readonly Color Blue = Color.FromHex("#3C7DDC");
    public static readonly Color Yellow = Color.FromHex("#F5C542");
    public static readonly Color Brown = Color.FromHex("#8B5A3C");
    public static readonly Color Pink = Color.FromHex("#F28DB8");

    /// <summary>The counted colour by its value name ("white" ... "pink").</summary>
    public static Color Counted(string name) => name switch
    {
        "white" => White,
        "black" => Black,
        "gray" => Gray,
        "red" => Red,
        "green" => Green,
        "blue" => Blue,
        "yellow" => Yellow,
        "brown" => Brown,
        "pink" => Pink,
        _ => throw new ArgumentException($"'{name}' is not a counted colour", nameof(name)),
    };

    // Muted scenery tones.
    public static readonly Color Grass = Color.FromHex("#8CC66B");
    /// <summary>
    /// Builders often scale these tones for shading instead of adding new ones, as the cottage does
    /// with Roof * 0.9f.
    /// </summary>
    public static readonly Color Field = Color.FromHex("#D9B96A");
    public static readonly Color FieldDark = Color.FromHex("#B99A55");
    public static readonly Color Dirt = Color.FromHex("#C7A57A");
    public static readonly Color Asphalt = Color.FromHex("#6E7078");
    /// <summary>
    /// Kerb also serves as pale masonry, on the shop's walls and the town hall's columns, so
    /// changing it affects buildings too.
    /// </summary>
    public static readonly Color Kerb = Color.FromHex("#CFCFC8");
    public static readonly Color Wood = Color.FromHex("#A07A58");
    public static readonly Color Roof = Color.FromHex("#B5544A");
    public static readonly Color Skin = Color.FromHex("#F0C8A0");
    public static readonly Color Glass = Color.FromHex("#9FC9E8");
    public static readonly Color Leaf = Color.FromHex("#5FA84F");
    public static readonly Color Trunk = Color.FromHex("#7A5238");
    public static readonly Color Tyre = Color.FromHex("#35353A");
    public static readonly Color Sky = Color.FromHex("#A7D3F2");
    public static readonly Color Water = Color.FromHex("#5C9FC9");
    public static readonly Color Paint = Color.FromHex("#E6E6DE");
}
