using Pelmar.Environment;
using Pelmar.Global.MeshCombineSystem;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// Sets up the merge of a map's fixed scenery: every mesh that never moves and is never eaten (the ground, the
/// outskirts, the hedges, decoration that cannot be eaten) is marked and put under a combiner for its material,
/// one for each part of a coarse grid over the map, and the root gets the <see cref="LocationRescale"/> that runs
/// the merge once the map has started.
/// </summary>
/// <remarks>
/// One mesh for the whole map would be drawn whole even when the camera sees a corner of it; a few chunks per
/// material keep what lies out of view from being drawn.
/// </remarks>
public static class SceneryMerge
{
    /// <summary>Off, every mesh is drawn on its own (the benchmarks compare both).</summary>
    public static bool enabled = true;

    /// <summary>Chunks along each side of the map.</summary>
    public const int GridSide = 3;

    public static void Apply(GameObject root, float halfExtent)
    {
        if (!enabled) return;
        var groups = new Dictionary<(Material material, bool ground, int cell), List<MeshRenderer>>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (renderer.mesh == null || renderer.material is not { } material || !Fixed(renderer.transform, root.transform)) continue;
            var ground = renderer.GetComponent<GroundSurface>() != null;
            var key = (material, ground, Cell(renderer.transform.position, halfExtent));
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new List<MeshRenderer>();
            list.Add(renderer);
        }
        var i = 0;
        foreach (var ((material, ground, cell), renderers) in groups)
        {
            var combiner = new GameObject($"Merged {material.name} {cell}#{i++}");
            combiner.transform.SetParent(root.transform, false);
            combiner.AddComponent<MeshRenderer>();
            if (ground) combiner.AddComponent<GroundSurface>();
            foreach (var renderer in renderers)
            {
                renderer.gameObject.AddComponent<IsCombinedMesh>();
                renderer.transform.SetParent(combiner.transform, true);
            }
            combiner.AddComponent<MeshCombiner>();
        }
        root.AddComponent<LocationRescale>();
    }

    /// <summary>Nothing on the way up to the root is eaten, animated, driven or moved by physics.</summary>
    private static bool Fixed(Transform t, Transform root)
    {
        for (var at = t; at != null && at != root; at = at.parent)
        {
            var go = at.gameObject;
            if (go.GetComponent<ObjScore>() != null || go.GetComponent<Animator>() != null || go.GetComponent<PathMovement>() != null ||
                go.GetComponent<Rigidbody>() != null || go.GetComponent<ParticleSystem>() != null)
                return false;
        }
        return true;
    }

    private static int Cell(System.Numerics.Vector3 p, float halfExtent)
    {
        if (halfExtent <= 0f) return 0;
        int Index(float v) => Math.Clamp((int)((v + halfExtent) / (2f * halfExtent) * GridSide), 0, GridSide - 1);
        return Index(p.X) * GridSide + Index(p.Z);
    }
}
