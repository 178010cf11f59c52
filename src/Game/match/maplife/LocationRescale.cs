using System.Collections;
using System.Numerics;
using Sinkhole.Engine;

namespace Pelmar.Global.MeshCombineSystem;

/// <summary>
/// On the map's root: half a real second after the map starts, its fixed scenery is merged, combiner by combiner,
/// with the root put back at the origin for the merge so the merged meshes lie in the root's own frame; then the
/// root goes back to its place and takes its scale.
/// </summary>
public sealed class LocationRescale : MonoBehaviour
{
    public const float MergeDelay = 0.5f;

    public float _scale = 1f;

    public MeshCombiner[] _combiners = [];

    public Transform? _thisTransform;

    /// <summary>Set once the merge is done.</summary>
    public bool combined { get; private set; }

    protected override void Start()
    {
        _thisTransform = transform;
        _combiners = GetComponentsInChildren<MeshCombiner>(true);
        foreach (var combiner in _combiners) combiner.Init();
        StartRoutine(Combine());
    }

    /// <summary>The root at its scale on every axis, level with the map's plane (z = 0).</summary>
    public void Rescale()
    {
        transform.localScale = new Vector3(_scale);
        var p = transform.position;
        transform.position = p with { Z = 0f };
    }

    private IEnumerator Combine()
    {
        yield return new WaitForSecondsRealtime(MergeDelay);
        var root = _thisTransform!;
        var position = root.position;
        var rotation = root.rotation;
        root.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        root.localScale = Vector3.One;
        foreach (var combiner in _combiners)
            if (combiner.IsAlive) combiner.CombineMesh();
        root.SetPositionAndRotation(position, rotation);
        root.localScale = new Vector3(_scale);
        combined = true;
    }
}
