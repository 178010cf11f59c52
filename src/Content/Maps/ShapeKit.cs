/*
 * Collects shapes in one MeshBuilder and turns them into a single mesh. Each shape method appends
 * to the same kit and returns it, so calls can be chained, but a chain held in two variables is
 * still one kit. Build, or the implicit conversion to Mesh, ends the chain.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Adds coloured primitive shapes to a mesh under construction, by centre and size.</summary>
public sealed class ShapeKit
{
    private readonly MeshBuilder builder = new();

    public ShapeKit Box(Vector3 centre, Vector3 size, Color color, float yawDegrees = 0f)
    {
        builder.Append(Primitives.Box(), Place(centre, size, yawDegrees), color);
        return this;
    }

    /// <summary>An upright cylinder of the given diameter and height.</summary>
    public ShapeKit Cylinder(Vector3 centre, float diameter, float height, Color color, int segments = 8)
    {
        builder.Append(Primitives.Cylinder(segments), Place(centre, new Vector3(diameter, height, diameter), 0f), color);
        return this;
    }

    /// <summary>A cylinder lying along X (wheels, hay bales, logs).</summary>
    public ShapeKit LyingCylinder(Vector3 centre, float diameter, float length, Color color, float yawDegrees = 0f, int segments = 8)
    {
        // Order matters: the scale stretches the cylinder along its own Y axis, the turn about Z
        // lays that axis along X, then come yaw and position. Scaling after the turn would stretch
        // it the wrong way.
        var m = Matrix4x4.CreateScale(diameter, length, diameter) * Matrix4x4.CreateRotationZ(MathF.PI / 2f) *
                Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(centre);
        builder.Append(Primitives.Cylinder(segments), m, color);
        return this;
    }

    public ShapeKit Cone(Vector3 centre, float diameter, float height, Color color, int segments = 8)
    {
        builder.Append(Primitives.Cone(segments), Place(centre, new Vector3(diameter, height, diameter), 0f), color);
        return this;
    }

    public ShapeKit Sphere(Vector3 centre, Vector3 size, Color color)
    {
        // Each axis has its own size, so 0.6, 0.4, 0.6 gives a flattened ball.
        builder.Append(Primitives.Sphere(8, 5), Place(centre, size, 0f), color);
        return this;
    }

    /// <summary>A gable roof: a triangular prism with its ridge along X (or along Z, turned a quarter).</summary>
    public ShapeKit Roof(Vector3 baseCentre, Vector3 size, Color color, bool ridgeAlongZ = false)
    {
        if (ridgeAlongZ)
        {
            // X and Z sizes are swapped because the quarter turn swaps them back. The roof is
            // built at the origin so that it turns about its own centre.
            var turned = new ShapeKit().Roof(Vector3.Zero, new Vector3(size.Z, size.Y, size.X), color).Build("");
            // The colour is already in the turned mesh, so white is passed to avoid tinting it
            // twice.
            builder.Append(turned, Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(baseCentre), Color.white);
            return this;
        }
        var hx = size.X / 2f;
        var hz = size.Z / 2f;
        var y0 = baseCentre.Y;
        var y1 = baseCentre.Y + size.Y;
        // Adds the base centre to x and z only; y0 and y1 already include it.
        Vector3 P(float x, float y, float z) => new(baseCentre.X + x, y, baseCentre.Z + z);
        var kit = new MeshBuilder { color = color };
        // Two slopes and two gable ends, with no underside. Corners run the same way round on all
        // four faces, seen from outside; keep that winding when editing.
        kit.Quad(P(-hx, y0, hz), P(hx, y0, hz), P(hx, y1, 0), P(-hx, y1, 0));
        kit.Quad(P(hx, y0, -hz), P(-hx, y0, -hz), P(-hx, y1, 0), P(hx, y1, 0));
        kit.Triangle(P(hx, y0, hz), P(hx, y0, -hz), P(hx, y1, 0));
        kit.Triangle(P(-hx, y0, -hz), P(-hx, y0, hz), P(-hx, y1, 0));
        builder.Append(kit.ToMesh(), Matrix4x4.Identity, Color.white);
        return this;
    }

    /// <summary>Any mesh, placed by a whole transform and tinted (another model, or a primitive turned every way).</summary>
    public ShapeKit Shape(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        builder.Append(mesh, transform, tint);
        return this;
    }

    public Mesh Build(string name) => builder.ToMesh(name);

    public static implicit operator Mesh(ShapeKit kit) => kit.Build("");

    /// <summary>
    /// Scales before turning, so size is measured along the shape's own axes, and moves last, so
    /// the yaw does not swing the shape around the origin.
    /// </summary>
    private static Matrix4x4 Place(Vector3 centre, Vector3 size, float yawDegrees) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(centre);
}
