using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Triangles with per-vertex normals and colours. Data only: the window host uploads it on first draw and again
/// whenever <see cref="version"/> changes.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertexArray = Array.Empty<Vector3>();

    public string name { get; set; } = "";

    public Vector3[] vertices
    {
        get => vertexArray;
        set { vertexArray = value; MarkChanged(); }
    }

    public Vector3[] normals { get; set; } = Array.Empty<Vector3>();

    /// <summary>Per-vertex colours multiplied with the material's colour; empty means white.</summary>
    public Color[] colors { get; set; } = Array.Empty<Color>();

    public Vector2[] uv { get; set; } = Array.Empty<Vector2>();

    /// <summary>Three indices per triangle, counter-clockwise seen from outside.</summary>
    public int[] triangles { get; set; } = Array.Empty<int>();

    public int version { get; private set; }

    public int vertexCount => vertexArray.Length;

    public int triangleCount => triangles.Length / 3;

    /// <summary>Tells the host to upload the mesh again.</summary>
    public void MarkChanged() => version++;

    public (Vector3 min, Vector3 max) bounds
    {
        get
        {
            if (vertexArray.Length == 0) return (Vector3.Zero, Vector3.Zero);
            var min = vertexArray[0];
            var max = vertexArray[0];
            foreach (var v in vertexArray)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            return (min, max);
        }
    }
}
