using Sinkhole.Engine;

/// <summary>
/// Keeps the player's hole in sight: a ray from the camera through the middle of the view finds what stands in
/// front of the hole, and a wall, or an object at least two levels too big to eat, turns see-through until the
/// ray leaves it. The player's hole outgrows the need at level 5, when the ray is removed.
/// </summary>
public sealed class CameraRay : MonoBehaviour
{
    public const string SeeThroughLayer = "IgnorePhisics";
    public const string WallTag = "Wall";
    private const float Length = 1000f;

    /// <summary>See-through material for an object of one material (it takes that material's texture).</summary>
    public Material? materialAlpha;

    /// <summary>See-through material for the second material of an object of two.</summary>
    public Material? materialAlpha2;

    /// <summary>The object made see-through.</summary>
    public GameObject? hitObj;

    public RaycastHit hitInfo;

    /// <summary>The made-see-through object's own materials.</summary>
    public Material?[] materialOriginal = [];

    public MeshRenderer? meshRenderer;

    public int layerIndex;

    protected override void Start() => layerIndex = LayerMask.GetMask(SeeThroughLayer);

    protected override void FixedUpdate()
    {
        // Only the picture changes: without a window there is nothing to see through, and the ray's query would
        // bring the whole physics world in line with its transforms once more each step.
        if (!Application.hasWindow) return;
        if (!Physics.Raycast(transform.position, transform.forward, out hitInfo, Length, layerIndex))
        {
            Restore();
            hitObj = null;
            return;
        }
        var hit = hitInfo.gameObject;
        if (ReferenceEquals(hit, hitObj)) return;
        Restore();
        if (!hit.CompareTag(WallTag))
        {
            if (hit.CompareTag(GameObject.UntaggedTag)) return;
            if (!LocalInformation.foodLevels.TryGetValue(hit, out var level) || level < LocalInformation.playerLevel + 2) return;
        }
        var renderer = hit.GetComponent<MeshRenderer>()
            ?? (hit.transform.childCount > 0 ? hit.transform.GetChild(0).gameObject.GetComponent<MeshRenderer>() : null)
            ?? meshRenderer;
        if (renderer == null || materialAlpha == null) return;
        hitObj = hit;
        meshRenderer = renderer;
        materialOriginal = renderer.materials;
        if (materialOriginal.Length == 1)
        {
            materialAlpha.mainTexture = materialOriginal[0]?.mainTexture;
            renderer.materials = [materialAlpha];
        }
        else if (materialOriginal.Length == 2 && materialAlpha2 != null)
        {
            materialAlpha2.mainTexture = materialOriginal[1]?.mainTexture;
            renderer.materials = [materialAlpha, materialAlpha2];
        }
    }

    protected override void OnDestroy() => Restore();

    /// <summary>Gives the see-through object its own materials back.</summary>
    private void Restore()
    {
        if (hitObj is { IsAlive: true } && meshRenderer is { IsAlive: true } renderer && materialOriginal.Length > 0)
            renderer.materials = materialOriginal;
    }
}
