/*
 * Builds the winter event's three meshes by stacking coloured primitives in a ShapeKit.
 * EventAssets hands these methods to lazily filled templates, so a mesh is made with the first
 * object of its kind and then reused. The template scales it by its measured footprint to
 * EventAssets.ObjectSize, so the proportions here matter more than the absolute size.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The winter event's three small edible models, about two units across so the smallest hole eats them.</summary>
internal static class EventObjectModels
{
    private static readonly Color Skin = Color.FromHex("#F1C7A5");
    private static readonly Color Coal = Color.FromHex("#26262B");
    private static readonly Color Carrot = Color.FromHex("#F08A24");

    /// <summary>
    /// The beard is pushed 0.3 forward, so it reaches z = 0.6 while the head ends at 0.5.
    /// </summary>
    public static Mesh Santa() => new ShapeKit()
        .Cylinder(new Vector3(0f, 0.7f, 0f), 1.6f, 1.4f, EventSprites.SantaRed)
        .Box(new Vector3(0f, 0.75f, 0f), new Vector3(1.65f, 0.2f, 1.65f), Coal)
        .Sphere(new Vector3(0f, 1.85f, 0f), new Vector3(1.0f, 1.0f, 1.0f), Skin)
        .Sphere(new Vector3(0f, 1.6f, 0.3f), new Vector3(0.9f, 0.7f, 0.6f), EventSprites.Snow)
        .Cone(new Vector3(0f, 2.6f, 0f), 1.0f, 0.9f, EventSprites.SantaRed)
        .Sphere(new Vector3(0f, 3.1f, 0f), new Vector3(0.3f, 0.3f, 0.3f), EventSprites.Snow)
        .Build("santa");

    /// <summary>
    /// The balls overlap slightly to leave no gap: heights 0 to 1.5, 1.4 to 2.5 and 2.45 to 3.25.
    /// </summary>
    public static Mesh Snowman() => new ShapeKit()
        .Sphere(new Vector3(0f, 0.75f, 0f), new Vector3(1.7f, 1.5f, 1.7f), EventSprites.Snow)
        .Sphere(new Vector3(0f, 1.95f, 0f), new Vector3(1.2f, 1.1f, 1.2f), EventSprites.Snow)
        .Sphere(new Vector3(0f, 2.85f, 0f), new Vector3(0.8f, 0.8f, 0.8f), EventSprites.Snow)
        .Cone(new Vector3(0f, 2.85f, 0.55f), 0.2f, 0.5f, Carrot)
        .Cylinder(new Vector3(0f, 3.35f, 0f), 0.6f, 0.5f, Coal)
        .Build("snowman");

    /// <summary>
    /// The cone starts at 0.3, inside the 0.4 high brim, and the bobble covers its tip at 1.9.
    /// </summary>
    public static Mesh SantaHat() => new ShapeKit()
        .Cylinder(new Vector3(0f, 0.2f, 0f), 1.8f, 0.4f, EventSprites.Snow)
        .Cone(new Vector3(0f, 1.1f, 0f), 1.6f, 1.6f, EventSprites.SantaRed)
        .Sphere(new Vector3(0f, 1.95f, 0f), new Vector3(0.5f, 0.5f, 0.5f), EventSprites.Snow)
        .Build("santa_hat");
}
