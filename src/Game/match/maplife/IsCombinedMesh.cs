using Sinkhole.Engine;

namespace Pelmar.Global.MeshCombineSystem;

/// <summary>Marks a mesh of the scenery that never moves and is never eaten, to be merged by the combiner above it.</summary>
public sealed class IsCombinedMesh : MonoBehaviour
{
    public Transform? _thisTransform;

    /// <summary>What holds the mesh (the renderer carries its mesh here).</summary>
    public MeshRenderer? _thisMeshFilter;

    public MeshRenderer? _thisMeshRenderer;

    public Transform? getTransform => _thisTransform;

    public MeshRenderer? getMeshFilter => _thisMeshFilter;

    public MeshRenderer? getMeshRenderer => _thisMeshRenderer;

    public void Init()
    {
        _thisTransform = transform;
        _thisMeshFilter = GetComponent<MeshRenderer>();
        _thisMeshRenderer = _thisMeshFilter;
    }
}
