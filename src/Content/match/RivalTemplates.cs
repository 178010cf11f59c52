using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// What the rivals bring to a match besides their holes: two more rival looks, striped rims, so that with the
/// plain ones there is a look for each of the seven rivals of the most crowded mode, and the respawn countdown
/// ("Prefabs/deathmatchTimer") shown while the player's hole waits to come back after a rival ate it.
/// </summary>
/// <remarks>
/// Every location draws its rivals' looks from the same folder, "Prefabs/skinPrefabs/", so every location has
/// them all.
/// </remarks>
public static class RivalTemplates
{
    public const string DeathmatchTimerPath = FoundationAssets.PrefabsFolder + nameof(PrefabsContainer.deathmatchTimer);

    /// <summary>The striped looks: a loud colour broken by white, so they read apart from the plain rims.</summary>
    public static readonly (string name, Color rim)[] StripedLooks =
    [
        ("Rose", Color.FromHex("#FF4F9A")), ("Gold", Color.FromHex("#FFD23F")),
    ];

    private const int Stripes = 12;
    private const int SegmentsPerStripe = 4;

    public static void Register()
    {
        foreach (var (name, rim) in StripedLooks)
        {
            var colour = rim;
            Resources.Register(HoleTemplates.LooksFolder + name, () => new Template(name, () => StripedRim(name, colour)));
        }
        Resources.Register(DeathmatchTimerPath, () => new Template(nameof(PrefabsContainer.deathmatchTimer), RespawnCountdown));
    }

    /// <summary>A rim just outside the mouth in stripes of the look's colour and white, with a thin darker lip.</summary>
    private static GameObject StripedRim(string name, Color colour)
    {
        var kit = new MeshBuilder();
        const int segments = Stripes * SegmentsPerStripe;
        for (var i = 0; i < segments; i++)
        {
            kit.color = i / SegmentsPerStripe % 2 == 0 ? colour : Color.Lerp(colour, Color.white, 0.8f);
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1));
            var up = new Vector3(0f, 0.03f, 0f);
            kit.Quad(d0 * 0.5f + up, d0 * 0.58f + up, d1 * 0.58f + up, d1 * 0.5f + up);
        }
        kit.Append(LowPolyShapes.Ring(0.58f, 0.61f, segments), Matrix4x4.CreateTranslation(0f, 0.028f, 0f), colour * 0.7f);
        var rim = new GameObject(name);
        var renderer = rim.AddComponent<MeshRenderer>();
        renderer.mesh = kit.ToMesh(name);
        renderer.material = new Material(Color.white) { name = "Rim " + name };
        return rim;
    }

    /// <summary>A panel in the middle of the screen saying the hole is coming back, with the seconds left under it.</summary>
    private static GameObject RespawnCountdown()
    {
        var root = UiKit.Rect("DeathmatchTimer", null, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 300));
        UiKit.Fill("Count", root, "", 180f).color = Color.FromHex("#FFE066");
        UiKit.Label("Caption", root, new Vector2(0.5f, 1f), new Vector2(0, 10), new Vector2(520, 60), "back in", 40f);
        root.gameObject.AddComponent<DeathmatchTimer>();
        return root.gameObject;
    }
}
