using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>One moving part of a figure: its name, the point it turns about and its mesh around that point.</summary>
public sealed record FigurePart(string name, Vector3 pivot, Mesh mesh);

/// <summary>
/// People and animals are built from a few parts, so their clips can swing legs and bob bodies: a body (with the
/// head and arms) and the legs. The whole figure, all parts at rest, is the model's mesh, which the footprint and
/// the edible box measure.
/// </summary>
public static partial class PropModels
{
    public const string BodyPart = "Body";

    /// <summary>A person's legs swing about the hips.</summary>
    public const string LeftLeg = "LegL";
    public const string RightLeg = "LegR";

    /// <summary>An animal steps with its legs in diagonal pairs (front left with back right, and the others).</summary>
    public const string LegsA = "LegsA";
    public const string LegsB = "LegsB";

    private static readonly Dictionary<(string, Color), FigurePart[]> figures = new();

    /// <summary>The model being built by <see cref="Get"/>, under which a figure's parts are kept.</summary>
    private static (string model, Color color)? building;

    /// <summary>The parts of a model built as a figure, or null for a model of one piece.</summary>
    public static FigurePart[]? Figure(string model, Color main)
    {
        Get(model, main);
        lock (cache) return figures.GetValueOrDefault((model, main));
    }

    private static Mesh Whole(FigurePart[] parts, string name)
    {
        if (building is { } key) figures[key] = parts;
        return MeshTools.Combine(parts.Select(p => new CombineInstance(p.mesh, Matrix4x4.CreateTranslation(p.pivot))), name);
    }

    private static Mesh Quadruped(Color body, Color accent, float legLength, float bodyHeight, bool neck)
    {
        var kit = new ShapeKit();
        var bodyY = legLength + bodyHeight / 2f;
        kit.Box(new Vector3(0, bodyY, 0), new Vector3(0.4f, bodyHeight, 0.72f), body);
        var headY = neck ? bodyY + bodyHeight * 0.9f : bodyY + bodyHeight * 0.2f;
        if (neck) kit.Box(new Vector3(0, bodyY + bodyHeight * 0.5f, 0.34f), new Vector3(0.16f, bodyHeight, 0.16f), body);
        kit.Box(new Vector3(0, headY, 0.42f), new Vector3(0.24f, 0.24f, 0.2f), body);
        kit.Box(new Vector3(0, headY - 0.05f, 0.53f), new Vector3(0.16f, 0.1f, 0.04f), accent);
        kit.Box(new Vector3(0.08f, bodyY + bodyHeight * 0.3f, -0.1f), new Vector3(0.26f, bodyHeight * 0.5f, 0.2f), accent);
        Mesh Pair(float side)
        {
            var legs = new ShapeKit();
            foreach (var (x, z) in new[] { (-0.13f * side, 0.26f), (0.13f * side, -0.26f) })
                legs.Box(new Vector3(x, legLength / 2f, z), new Vector3(0.1f, legLength, 0.1f), body * 0.85f);
            return legs.Build("legs");
        }
        return Whole(
        [
            new FigurePart(BodyPart, Vector3.Zero, kit.Build("body")),
            new FigurePart(LegsA, Vector3.Zero, Pair(1f)),
            new FigurePart(LegsB, Vector3.Zero, Pair(-1f)),
        ], "quadruped");
    }

    private static Mesh Person(Color shirt)
    {
        var kit = new ShapeKit();
        kit.Box(new Vector3(0, 0.9f, 0), new Vector3(0.5f, 0.6f, 0.26f), shirt);
        kit.Box(new Vector3(-0.33f, 0.9f, 0), new Vector3(0.12f, 0.5f, 0.14f), shirt * 0.9f);
        kit.Box(new Vector3(0.33f, 0.9f, 0), new Vector3(0.12f, 0.5f, 0.14f), shirt * 0.9f);
        kit.Sphere(new Vector3(0, 1.38f, 0), new Vector3(0.34f, 0.36f, 0.34f), Palette.Skin);
        Mesh Leg() => new ShapeKit().Box(new Vector3(0, -0.3f, 0), new Vector3(0.16f, 0.6f, 0.18f), Palette.Blue * 0.7f).Build("leg");
        return Whole(
        [
            new FigurePart(BodyPart, Vector3.Zero, kit.Build("body")),
            new FigurePart(LeftLeg, new Vector3(-0.12f, 0.6f, 0), Leg()),
            new FigurePart(RightLeg, new Vector3(0.12f, 0.6f, 0), Leg()),
        ], "person");
    }
}
