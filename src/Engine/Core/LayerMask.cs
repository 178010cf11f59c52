/*
 * Keeps a set of layers in the 32 bits of an int, with one static name table shared by the whole
 * process. Define fills the table and GetMask turns names into bits through NameToLayer; Reset
 * brings back the built-in names.
 */
namespace Sinkhole.Engine;

/// <summary>A set of layers as bits, and the table of named layers (0 to 31).</summary>
public readonly record struct LayerMask(int value)
{
    public const int LayerCount = 32;
    private static readonly string[] names = new string[LayerCount];

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    public static LayerMask Everything => new(-1);

    /// <summary>
    /// The range check matters because C# shifts an int by the count modulo 32: layer 32 would
    /// otherwise test the bit of layer 0.
    /// </summary>
    public bool Contains(int layer) => layer is >= 0 and < LayerCount && (value & (1 << layer)) != 0;

    /// <summary>Names a layer; the game's content names the layers it uses at start-up.</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer));
        names[layer] = name;
    }

    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < LayerCount ? names[layer] ?? "" : "";

    /// <summary>
    /// Names without a layer are skipped. With the built-in names, "Water" and "UI" give 16 | 32 =
    /// 48.
    /// </summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    internal static void Reset()
    {
        Array.Clear(names);
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }
}
