using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Breaks its object's mesh into flying pieces. <see cref="Shatter"/> cuts the mesh of the object's
/// <see cref="MeshRenderer"/> <see cref="cuts"/> times through a world point, makes each piece an object of its
/// own (same pose, material and layer, a dynamic rigid body and a box collider around the piece, gone after
/// <see cref="fragmentLifetime"/> seconds) and hides the original's renderer. Pieces carry a tool of the next
/// generation; nothing breaks beyond <see cref="generationLimit"/>.
/// </summary>
public sealed class ShatterTool : Behaviour
{
    private Mesh? source;

    /// <summary>1 for an unbroken object, one more for each breaking that made the piece.</summary>
    public int generation { get; set; } = 1;

    /// <summary>An object of this generation or later does not break.</summary>
    public int generationLimit { get; set; } = 3;

    public int cuts { get; set; } = 2;

    /// <summary>Close the cut faces of the pieces.</summary>
    public bool fillCut { get; set; } = true;

    /// <summary>Seconds before a piece is destroyed (0: pieces stay).</summary>
    public float fragmentLifetime { get; set; } = 4f;

    /// <summary>Speed at which pieces fly apart from the breaking point.</summary>
    public float scatterSpeed { get; set; } = 1.5f;

    /// <summary>Switch the original's renderer off once it has broken (it is on again when the object comes back).</summary>
    public bool hideOriginal { get; set; } = true;

    public bool canShatter => generation < generationLimit && (source ?? Renderer?.mesh) != null;

    private MeshRenderer? Renderer => GetComponent<MeshRenderer>();

    /// <summary>Takes the current mesh of the object's renderer as the one to break (again after a respawn).</summary>
    public void Initialize() => source = Renderer?.mesh;

    /// <summary>Breaks the object at a world point and answers the pieces (none when it may not break).</summary>
    public GameObject[] Shatter(Vector3 worldPoint)
    {
        if (!canShatter) return Array.Empty<GameObject>();
        var renderer = Renderer;
        var mesh = source ?? renderer!.mesh!;
        var t = transform;
        var localPoint = t.InverseTransformPoint(worldPoint);
        var random = new Random(RandomSource.Range(0, int.MaxValue));
        var pieces = MeshShatter.Shatter(mesh, localPoint, Math.Max(0, cuts), random, fillCut);
        var inherited = GetComponent<Rigidbody>() is { isKinematic: false } rb ? rb.velocity : Vector3.Zero;
        var made = new List<GameObject>(pieces.Count);
        var index = 0;
        foreach (var piece in pieces)
        {
            var go = new GameObject($"{gameObject.name} piece {index++}") { layer = gameObject.layer };
            go.transform.SetPositionAndRotation(t.position, t.rotation);
            go.transform.localScale = t.lossyScale;
            var r = go.AddComponent<MeshRenderer>();
            r.mesh = piece;
            r.material = renderer?.material;
            var (min, max) = piece.bounds;
            var box = go.AddComponent<BoxCollider>();
            box.center = (min + max) * 0.5f;
            box.size = Vector3.Max(max - min, new Vector3(0.01f));
            var body = go.AddComponent<Rigidbody>();
            var away = t.TransformPoint(box.center) - worldPoint;
            body.velocity = inherited + (away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) * scatterSpeed : Vector3.Zero);
            var next = go.AddComponent<ShatterTool>();
            next.generation = generation + 1;
            next.generationLimit = generationLimit;
            next.cuts = cuts;
            next.fillCut = fillCut;
            next.fragmentLifetime = fragmentLifetime;
            next.scatterSpeed = scatterSpeed;
            next.Initialize();
            if (fragmentLifetime > 0f) Destroy(go, fragmentLifetime);
            made.Add(go);
        }
        if (hideOriginal && renderer != null) renderer.enabled = false;
        return made.ToArray();
    }

    protected internal override void Awake()
    {
        if (source == null) Initialize();
        MeshShatter.WarmUp();
    }
}
