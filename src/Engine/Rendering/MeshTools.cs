using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>Mesh combining, splitting for upload and copying.</summary>
public static class MeshTools
{
    /// <summary>
    /// Merges meshes, each moved by its matrix, into one. Normals turn with the matrices (correct under uneven
    /// scale), mirrored matrices keep faces pointing out, colours take each entry's tint, and uvs are kept where
    /// a mesh has them. The result may hold any number of vertices (indices are 32-bit).
    /// </summary>
    public static Mesh Combine(IEnumerable<CombineInstance> instances, string name = "combined")
    {
        var list = instances as IReadOnlyCollection<CombineInstance> ?? instances.ToList();
        var vertexTotal = 0;
        var indexTotal = 0;
        foreach (var i in list)
        {
            vertexTotal += i.mesh.vertexCount;
            indexTotal += i.mesh.triangles.Length;
        }
        var vertices = new Vector3[vertexTotal];
        var normals = new Vector3[vertexTotal];
        var colors = new Color[vertexTotal];
        var uv = new Vector2[vertexTotal];
        var triangles = new int[indexTotal];
        var v = 0;
        var t = 0;
        foreach (var instance in list)
        {
            var mesh = instance.mesh;
            var m = instance.transform;
            var normalMatrix = Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;
            var tint = instance.tint ?? Color.white;
            var start = v;
            for (var i = 0; i < mesh.vertexCount; i++, v++)
            {
                vertices[v] = Vector3.Transform(mesh.vertices[i], m);
                var n = i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], normalMatrix) : Vector3.UnitY;
                normals[v] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
                colors[v] = i < mesh.colors.Length ? mesh.colors[i] * tint : tint;
                uv[v] = i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero;
            }
            // A mirroring matrix turns the winding inside out; swap two corners to keep faces pointing out.
            var mirrored = m.GetDeterminant() < 0f;
            var tris = mesh.triangles;
            for (var i = 0; i + 2 < tris.Length; i += 3, t += 3)
            {
                triangles[t] = start + tris[i];
                triangles[t + 1] = start + (mirrored ? tris[i + 2] : tris[i + 1]);
                triangles[t + 2] = start + (mirrored ? tris[i + 1] : tris[i + 2]);
            }
        }
        return new Mesh { name = name, vertices = vertices, normals = normals, colors = colors, uv = uv, triangles = triangles };
    }

    /// <summary>
    /// Cuts a mesh into pieces of at most <paramref name="maxVertices"/> vertices each (whole triangles, vertices
    /// copied as needed), for a drawing layer whose indices are 16-bit.
    /// </summary>
    public static Mesh[] Split(Mesh mesh, int maxVertices = 65535)
    {
        if (maxVertices < 3) throw new ArgumentOutOfRangeException(nameof(maxVertices), "a piece must hold a triangle");
        if (mesh.vertexCount <= maxVertices) return new[] { mesh };
        var pieces = new List<Mesh>();
        var map = new Dictionary<int, int>();
        var vs = new List<Vector3>();
        var ns = new List<Vector3>();
        var cs = new List<Color>();
        var us = new List<Vector2>();
        var ts = new List<int>();
        var tris = mesh.triangles;

        void Flush()
        {
            if (ts.Count == 0) return;
            pieces.Add(new Mesh
            {
                name = $"{mesh.name}#{pieces.Count}",
                vertices = vs.ToArray(),
                normals = ns.Count > 0 ? ns.ToArray() : Array.Empty<Vector3>(),
                colors = cs.Count > 0 ? cs.ToArray() : Array.Empty<Color>(),
                uv = us.Count > 0 ? us.ToArray() : Array.Empty<Vector2>(),
                triangles = ts.ToArray(),
            });
            map.Clear();
            vs.Clear(); ns.Clear(); cs.Clear(); us.Clear(); ts.Clear();
        }

        for (var i = 0; i + 2 < tris.Length; i += 3)
        {
            var fresh = 0;
            for (var k = 0; k < 3; k++)
                if (!map.ContainsKey(tris[i + k])) fresh++;
            if (vs.Count + fresh > maxVertices) Flush();
            for (var k = 0; k < 3; k++)
            {
                var source = tris[i + k];
                if (!map.TryGetValue(source, out var index))
                {
                    index = vs.Count;
                    map[source] = index;
                    vs.Add(mesh.vertices[source]);
                    if (source < mesh.normals.Length) ns.Add(mesh.normals[source]);
                    if (source < mesh.colors.Length) cs.Add(mesh.colors[source]);
                    if (source < mesh.uv.Length) us.Add(mesh.uv[source]);
                }
                ts.Add(index);
            }
        }
        Flush();
        return pieces.ToArray();
    }

    /// <summary>A copy that can be changed without touching the original (primitives are shared).</summary>
    public static Mesh Copy(Mesh mesh, string? name = null) => new()
    {
        name = name ?? mesh.name,
        vertices = (Vector3[])mesh.vertices.Clone(),
        normals = (Vector3[])mesh.normals.Clone(),
        colors = (Color[])mesh.colors.Clone(),
        uv = (Vector2[])mesh.uv.Clone(),
        triangles = (int[])mesh.triangles.Clone(),
    };

    /// <summary>A copy with every vertex colour set to <paramref name="color"/>.</summary>
    public static Mesh Tinted(Mesh mesh, Color color)
    {
        var copy = Copy(mesh);
        copy.colors = Enumerable.Repeat(color, mesh.vertexCount).ToArray();
        return copy;
    }
}
