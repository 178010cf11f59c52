using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>Collects flat-shaded triangles (each with its own face normal) into a <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();

    /// <summary>The colour given to vertices added from now on.</summary>
    public Color color { get; set; } = Color.white;

    public int vertexCount => vertices.Count;

    /// <summary>Adds a triangle wound counter-clockwise seen from the side it faces.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
        var start = vertices.Count;
        vertices.Add(a); vertices.Add(b); vertices.Add(c);
        normals.Add(n); normals.Add(n); normals.Add(n);
        colors.Add(color); colors.Add(color); colors.Add(color);
        indices.Add(start); indices.Add(start + 1); indices.Add(start + 2);
    }

    /// <summary>Adds a quad a-b-c-d wound counter-clockwise seen from the side it faces.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Adds another mesh moved by <paramref name="transform"/>, tinted by its own colour.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        var start = vertices.Count;
        for (var i = 0; i < mesh.vertexCount; i++)
        {
            vertices.Add(Vector3.Transform(mesh.vertices[i], transform));
            var n = i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], transform) : Vector3.UnitY;
            normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
            colors.Add(i < mesh.colors.Length ? mesh.colors[i] * tint : tint);
        }
        foreach (var index in mesh.triangles) indices.Add(start + index);
    }

    public Mesh ToMesh(string name = "") => new()
    {
        name = name,
        vertices = vertices.ToArray(),
        normals = normals.ToArray(),
        colors = colors.ToArray(),
        triangles = indices.ToArray(),
    };
}
