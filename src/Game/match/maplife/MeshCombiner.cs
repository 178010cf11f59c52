using Sinkhole.Engine;

namespace Pelmar.Global.MeshCombineSystem;

/// <summary>
/// Draws the marked meshes below it as one mesh: each is taken where it stands in the world, its own renderer is
/// switched off, and the merged mesh is drawn by this object's renderer, with the first marked mesh's material.
/// </summary>
/// <remarks>
/// The merged mesh lies in world space, so this object should stand at the origin of the frame the merge is made
/// in (the location's root, see <see cref="LocationRescale"/>). Its indices are 32-bit: a merge of any size stays
/// one mesh.
/// </remarks>
public sealed class MeshCombiner : MonoBehaviour
{
    public bool _autoSetMaterial = true;

    public IsCombinedMesh[] _meshes = [];

    public MeshRenderer? _thisMeshFilter;

    public Transform? _thisTransform;

    public void Init()
    {
        _meshes = GetComponentsInChildren<IsCombinedMesh>(true);
        _thisMeshFilter = GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        _thisTransform = transform;
        InitMeshes();
        if (_autoSetMaterial && _meshes.Length > 0 && _meshes[0].getMeshRenderer?.material is { } material)
            _thisMeshFilter.material = material;
    }

    public void InitMeshes()
    {
        foreach (var marked in _meshes) marked.Init();
    }

    public void CombineMesh()
    {
        var entries = new List<CombineInstance>(_meshes.Length);
        foreach (var marked in _meshes)
        {
            if (!marked.IsAlive || marked.getMeshFilter is not { mesh: { } mesh } || marked.getTransform is not { } place) continue;
            entries.Add(new CombineInstance(mesh, place.localToWorldMatrix));
            if (marked.getMeshRenderer is { } renderer) renderer.enabled = false;
        }
        if (_thisMeshFilter != null) _thisMeshFilter.mesh = MeshTools.Combine(entries, name);
    }
}
