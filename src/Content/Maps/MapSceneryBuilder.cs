using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// Turns a map blueprint into scene objects: one merged ground mesh, a root for the map, and one object per placed
/// prop with its model, scaled so that its footprint equals its size. Game components are added by the caller.
/// </summary>
public static class MapSceneryBuilder
{
    private static readonly Material VertexColoured = new(Color.white) { name = "Props" };

    public sealed record Built(GameObject root, GameObject ground, IReadOnlyList<(PropPlacement placement, GameObject obj)> props);

    /// <param name="figures">People and animals are built of moving parts, for their animators.</param>
    public static Built Build(MapBlueprint map, string rootName = "Location", bool figures = false)
    {
        var root = new GameObject(rootName);
        var ground = new GameObject("Ground");
        ground.transform.SetParent(root.transform, false);
        ground.AddComponent<MeshRenderer>().Set(GroundMesh.Build(map.ground), new Material(Color.white) { name = "Ground" });

        var props = new List<(PropPlacement, GameObject)>();
        var propsRoot = new GameObject("Objects");
        propsRoot.transform.SetParent(root.transform, false);
        foreach (var p in map.props)
        {
            var mesh = PropModels.Get(p.model, Palette.Counted(p.color));
            var go = new GameObject(p.model);
            go.transform.SetParent(propsRoot.transform, false);
            go.transform.localPosition = p.position;
            go.transform.localEulerAngles = new Vector3(0, p.yawDegrees, 0);
            go.transform.localScale = Vector3.One * (p.size / Footprint(mesh));
            if (figures && PropModels.Figure(p.model, Palette.Counted(p.color)) is { } parts) Figure(go, parts);
            else go.AddComponent<MeshRenderer>().Set(mesh, VertexColoured);
            props.Add((p, go));
        }
        return new Built(root, ground, props);
    }

    /// <summary>A figure's parts under its "Figure" child, each at its pivot.</summary>
    private static void Figure(GameObject go, FigurePart[] parts)
    {
        var figure = new GameObject(FigureAnimations.FigureChild);
        figure.transform.SetParent(go.transform, false);
        foreach (var part in parts)
        {
            var piece = new GameObject(part.name);
            piece.transform.SetParent(figure.transform, false);
            piece.transform.localPosition = part.pivot;
            piece.AddComponent<MeshRenderer>().Set(part.mesh, VertexColoured);
        }
    }

    /// <summary>The widest horizontal extent of a model at scale 1.</summary>
    public static float Footprint(Mesh mesh)
    {
        var (min, max) = mesh.bounds;
        return MathF.Max(MathF.Max(max.X - min.X, max.Z - min.Z), 1e-3f);
    }

    private static void Set(this MeshRenderer renderer, Mesh mesh, Material material)
    {
        renderer.mesh = mesh;
        renderer.material = material;
    }
}
