using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The holes' looks on each map: the rivals' rims that stand apart from every ground colour of the map, and the
/// boss of its PvP duels, a rim of the map's own with a ring of teeth, registered under "RivalLooks/Boss" + the
/// location. The Farm, whose theme names no boss, keeps the first skin's look for its boss.
/// </summary>
public static class MapHoleLooks
{
    public const string BossFolder = HoleTemplates.LooksFolder + "Boss";

    /// <summary>How far, in 0-255 steps of its most different channel, a rim must lie from every ground colour.</summary>
    public const int ApartFromGround = 40;

    public static string BossPath(Locations location) => BossFolder + location;

    public static void Register()
    {
        foreach (var (location, theme, _) in MapThemes.All)
            if (theme.boss is { } colour)
            {
                var name = "Boss" + location;
                Resources.Register(BossPath(location), () => new Template(name, () => BossRim(name, colour)));
            }
    }

    /// <summary>The rivals' looks on a location: those whose rim stands apart from the ground of its map.</summary>
    public static Template[] RivalLooks(Locations location)
    {
        var looks = HoleTemplates.RivalLooks();
        if (MapThemes.Of(location) is not { } theme) return looks;
        var apart = HoleTemplates.Looks.Where(l => StandsApart(l.rim, theme)).Select(l => l.name).ToHashSet();
        return looks.Where(l => apart.Contains(l.name)).ToArray();
    }

    /// <summary>The boss of a location's duels, or null when its map names none.</summary>
    public static Template? Boss(Locations location) =>
        MapThemes.Of(location)?.boss != null ? Resources.Load<Template>(BossPath(location)) : null;

    public static bool StandsApart(Color rim, LocationTheme theme) => theme.GroundColors().All(g => Difference(rim, g) > ApartFromGround);

    private static int Difference(Color a, Color b) =>
        (int)MathF.Round(255f * MathF.Max(MathF.Abs(a.r - b.r), MathF.Max(MathF.Abs(a.g - b.g), MathF.Abs(a.b - b.b))));

    /// <summary>A wider rim in the boss's colour with dark teeth standing round its outer edge.</summary>
    private static GameObject BossRim(string name, Color colour)
    {
        var kit = new MeshBuilder();
        kit.Append(LowPolyShapes.Ring(0.5f, 0.64f, 40), Matrix4x4.CreateTranslation(0f, 0.03f, 0f), colour);
        kit.Append(LowPolyShapes.Ring(0.64f, 0.67f, 40), Matrix4x4.CreateTranslation(0f, 0.028f, 0f), Color.Lerp(colour, Color.white, 0.5f));
        const int teeth = 12;
        for (var i = 0; i < teeth; i++)
        {
            var a = i * MathF.PI * 2f / teeth;
            kit.Append(Primitives.Cone(4), Matrix4x4.CreateScale(0.07f, 0.08f, 0.07f) *
                Matrix4x4.CreateTranslation(MathF.Sin(a) * 0.6f, 0.07f, MathF.Cos(a) * 0.6f), colour * 0.6f);
        }
        var rim = new GameObject(name);
        var renderer = rim.AddComponent<MeshRenderer>();
        renderer.mesh = kit.ToMesh(name);
        renderer.material = new Material(Color.white) { name = "Rim " + name };
        return rim;
    }
}
