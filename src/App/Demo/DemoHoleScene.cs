using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.App.Demo;

/// <summary>
/// A hole steered by the joystick (drag, WASD or the arrows) over a grassy ground with boxes, the camera following
/// from behind and above. Boxes its trigger meets come loose, the ones over its mouth fall in with a burst of
/// particles. Also on show: a sign with a texture, a live 3D preview in the corner (a camera drawing into a
/// render texture) and a box buried under the ground that must never be seen. Start it with --scene DemoHole;
/// --scene DemoHoleTour drives the hole along a fixed route through a field of boxes instead.
/// </summary>
public static class DemoHoleScene
{
    // Beside the other demos, clear of the game's own scenes (the boot, the menus and one per map).
    public const int BuildIndex = 91;
    public const string Name = "DemoHole";
    public const int TourBuildIndex = 92;
    public const string TourName = "DemoHoleTour";

    // Names the window tests look for.
    public const string HoleName = "Hole";
    public const string SignName = "Sign";
    public const string BuriedName = "Buried marker";
    public const string PreviewName = "Preview";
    public const string PreviewSubjectName = "Preview subject";
    public const string PreviewTopName = "Preview top";
    public const string HedgeName = "Hedge";

    /// <summary>Vertices of one bush of the hedge.</summary>
    public static int HedgeBushVertices => Primitives.Sphere().vertexCount;

    /// <summary>The hole's scale: its mouth is this many units across.</summary>
    public const float HoleSize = 2.4f;

    /// <summary>Depth of the pit in the hole's own units (times <see cref="HoleSize"/>).</summary>
    public const float HoleDepth = 0.8f;

    /// <summary>The route of the tour: a pause where it starts, then straight on through the field of boxes.</summary>
    public static readonly Vector3 TourStart = new(0f, 0f, -3f);
    public static readonly Vector3 TourEnd = new(0f, 0f, 15f);
    public const float TourDelay = 1f;
    public const float TourSpeed = 3f;

    public const float FollowHeight = 8f;
    public const float FollowDistance = 6.5f;

    public static readonly Color Sky = Color.FromHex("#A7D3F2");
    public static readonly Color SkinColor = Color.FromHex("#8E5CF0");
    public static readonly Color GrownRimColor = Color.FromHex("#FFC81E");
    public static readonly Color HedgeColor = Color.FromHex("#2E7D32");

    /// <summary>Loud colours no lit object of the scene comes close to, so the tests can find these.</summary>
    public static readonly Color BuriedColor = new(1f, 0f, 1f);
    public static readonly Color PreviewBackdrop = Color.FromHex("#14404F");
    public static readonly Color PreviewSubjectColor = Color.FromHex("#FF8C00");
    public static readonly Color PreviewTopColor = Color.FromHex("#00E5FF");

    /// <summary>The sign's picture in quarters: top-left, top-right, bottom-left, bottom-right.</summary>
    public static readonly Color[] SignQuarters =
    {
        Color.FromHex("#E62828"), Color.FromHex("#28C83C"), Color.FromHex("#2850E6"), Color.FromHex("#F0D228"),
    };

    public static readonly Vector3 SignPosition = new(-3.2f, 1.2f, 0.5f);
    public const float SignSize = 1.6f;

    // The counted colours but black, which would pass for the pit's dark in the mouth.
    private static readonly Color[] BoxPalette =
    {
        Palette.White, Palette.Red, Palette.Green, Palette.Blue, Palette.Yellow, Palette.Brown, Palette.Pink, Palette.Gray,
    };

    public static SceneDefinition Definition() => Definition(BuildIndex, Name, new DemoHoleOptions());

    public static SceneDefinition TourDefinition() => Definition(TourBuildIndex, TourName, new DemoHoleOptions(tour: true));

    public static SceneDefinition Definition(int buildIndex, string name, DemoHoleOptions options) =>
        new(buildIndex, name, "Scenes/" + name, () => Build(options));

    public static void Build(DemoHoleOptions options)
    {
        RenderSettings.ambientLight = new Color(0.50f, 0.54f, 0.62f);

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var view = camera.AddComponent<Camera>();
        view.backgroundColor = Sky;
        view.fieldOfView = 60f;

        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.85f);
        light.intensity = 0.55f;
        sun.transform.localEulerAngles = new Vector3(50f, -35f, 0f);

        var ground = Solid("Ground", Primitives.Plane(), Palette.Grass, Vector3.Zero, new Vector3(80, 1, 80));
        ground.AddComponent<GroundSurface>();
        ground.AddComponent<GroundCollider>().size = new Vector2(80, 80);
        // A road lying on the grass: part of the ground's surface too, so the hole opens it as well.
        var road = Solid("Road", Primitives.Box(), Palette.Asphalt, new Vector3(0, 0.005f, 6f), new Vector3(3.2f, 0.01f, 40f));
        road.AddComponent<GroundSurface>();

        Hedge();
        var hole = BuildHole(TourStart);
        Boxes();
        Sign();
        var buried = Solid(BuriedName, Primitives.Box(), BuriedColor, new Vector3(3.5f, -1.5f, 1f), new Vector3(2f, 2f, 2f));
        buried.GetComponent<MeshRenderer>()!.material!.unlit = true;
        if (options.scenery > 0) Scenery(options.scenery, options.combineScenery);
        Preview();

        var canvas = Canvas.Create();
        var joystick = Joystick(canvas);
        joystick.target = hole.transform;
        joystick.rotateTarget = false;
        joystick.speed = 4f;
        joystick.followHeight = FollowHeight;
        joystick.followDistance = FollowDistance;
        camera.transform.position = hole.transform.position + new Vector3(0f, FollowHeight, -FollowDistance);
        camera.transform.LookAt(hole.transform.position);

        if (options.tour)
        {
            var tour = hole.AddComponent<DemoHoleTour>();
            tour.waypoints = new List<Vector3> { TourStart, TourEnd };
            tour.startDelay = TourDelay;
            tour.speed = TourSpeed;
        }

        var hint = new GameObject("Hint").AddComponent<ScreenLabel>();
        hint.text = options.tour ? "The hole's tour" : "Drag, WASD or the arrows to move the hole";
        hint.position = new Vector2(32f, 20f);
        hint.fontSize = 32f;
        hint.color = Color.white;
    }

    /// <summary>
    /// The hole: the opening in the ground (the window host cuts it and draws the pit), its rim in the skin's
    /// colour just outside the mouth, a faint shadow fading in towards the edge inside it, the trigger that frees
    /// the boxes it meets, and the burst that goes off when one falls in. After a few boxes the rim turns gold.
    /// </summary>
    private static GameObject BuildHole(Vector3 at)
    {
        var hole = new GameObject(HoleName);
        hole.transform.position = at;
        hole.transform.localScale = new Vector3(HoleSize, 1f, HoleSize);
        var opening = hole.AddComponent<GroundOpening>();
        opening.radius = 0.5f;
        opening.depth = HoleDepth;
        var trigger = hole.AddComponent<SphereCollider>();
        trigger.radius = 0.5f;
        trigger.isTrigger = true;

        var rim = new GameObject("Rim");
        rim.transform.SetParent(hole.transform, false);
        rim.transform.localPosition = new Vector3(0f, 0.012f, 0f);
        var rimRenderer = rim.AddComponent<MeshRenderer>();
        rimRenderer.mesh = LowPolyShapes.Ring(0.5f, 0.56f, 48);
        rimRenderer.material = new Material(SkinColor) { name = "Rim", unlit = true };

        var shade = new GameObject("Inner shade");
        shade.transform.SetParent(hole.transform, false);
        shade.transform.localPosition = new Vector3(0f, 0.01f, 0f);
        var shadeMesh = LowPolyShapes.Ring(0.38f, 0.5f, 48);
        // Clear at the inner edge, darkest at the rim: the mouth's edge looks rounded over, not cut.
        shadeMesh.colors = shadeMesh.vertices.Select(v => Color.black.WithAlpha(Math.Clamp((v.Length() - 0.38f) / 0.12f, 0f, 1f) * 0.55f)).ToArray();
        var shadeRenderer = shade.AddComponent<MeshRenderer>();
        shadeRenderer.mesh = shadeMesh;
        shadeRenderer.material = new Material(Color.white) { name = "Inner shade", unlit = true, queue = RenderQueue.Transparent };

        var burstObject = new GameObject("Burst");
        burstObject.transform.SetParent(hole.transform, false);
        var burst = burstObject.AddComponent<ParticleSystem>();
        burst.playOnAwake = false;
        burst.loop = false;
        burst.simulationSpace = ParticleSystemSimulationSpace.World;
        burst.startLifetime = new FloatRange(0.4f, 0.7f);
        burst.startSpeed = new FloatRange(2f, 3.5f);
        burst.startSize = new FloatRange(0.1f, 0.2f);
        burst.startRotation = new FloatRange(0f, 90f);
        burst.gravityModifier = 1f;
        burst.maxParticles = 400;
        burst.shape = new ParticleShape { shapeType = ParticleShapeType.Cone, angle = 35f, radius = 0.6f };
        burst.colorOverLifetime = Gradient.FadeOut(Color.white);
        burst.material = new Material(Color.white) { name = "Burst", unlit = true, queue = RenderQueue.Transparent };

        var eater = hole.AddComponent<DemoHoleEater>();
        eater.burst = burst;
        eater.rim = rimRenderer;
        eater.grownRimMaterial = new Material(GrownRimColor) { name = "Grown rim", unlit = true };
        return hole;
    }

    /// <summary>
    /// Kinematic boxes resting on the ground: scattered ones around the start, a few heaps off the road, and a
    /// field of them along the road (the tour's route), close enough that boxes keep dropping into the mouth
    /// while the hole drives through.
    /// </summary>
    private static void Boxes()
    {
        var random = new Random(7);
        var n = 0;
        void Box(float x, float z, float size)
        {
            var colour = BoxPalette[n++ % BoxPalette.Length];
            var box = Solid($"Box {n}", Primitives.Box(), colour, new Vector3(x, size / 2f, z), new Vector3(size));
            box.transform.localEulerAngles = new Vector3(0f, random.Next(0, 90), 0f);
            box.AddComponent<Rigidbody>().isKinematic = true;
            box.AddComponent<BoxCollider>();
        }
        foreach (var (x, z) in new[] { (2.5f, -4f), (-2.5f, -1.5f), (4f, 3f), (-5f, 4f), (6f, -2f), (-6.5f, -3f), (3f, 8f), (-4f, 10f) })
            Box(x, z, 0.7f);
        foreach (var (cx, cz) in new[] { (6f, 6f), (-7f, 1f), (7f, 13f), (-6f, 15f) })
            for (var i = 0; i < 9; i++)
                Box(cx + (i % 3 - 1) * 0.75f, cz + (i / 3 - 1) * 0.75f, 0.55f);
        for (var z = 2f; z <= 13f; z += 0.6f)
            for (var x = -0.6f; x <= 0.61f; x += 0.6f)
                Box(x, z, 0.45f);
    }

    /// <summary>
    /// Bushes along both sides of the road, merged into one mesh of more than 65,535 vertices (so it can't be
    /// drawn with 16-bit indices). The bushes are listed from the far end, so the last ones, near the start, are
    /// the ones past that limit.
    /// </summary>
    private static void Hedge()
    {
        var bushes = new List<CombineInstance>();
        for (var z = 28f; z >= -7f; z -= 0.3f)
            foreach (var x in new[] { -2.4f, 2.4f })
                bushes.Add(new CombineInstance(Primitives.Sphere(), Matrix4x4.CreateScale(0.5f, 0.42f, 0.5f) * Matrix4x4.CreateTranslation(x, 0.15f, z)));
        var hedge = new GameObject(HedgeName);
        var renderer = hedge.AddComponent<MeshRenderer>();
        renderer.mesh = MeshTools.Combine(bushes, "hedge");
        renderer.material = new Material(HedgeColor) { name = HedgeName };
    }

    /// <summary>A standing sign with a four-coloured picture, facing the camera, to show textured materials.</summary>
    private static void Sign()
    {
        const int side = 16;
        var pixels = new byte[side * side * 4];
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
            {
                var quarter = (y < side / 2 ? 0 : 2) + (x < side / 2 ? 0 : 1);
                var (r, g, b, a) = SignQuarters[quarter].ToBytes();
                var i = (y * side + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, a);
            }
        var picture = new Sprite("sign", side, side, pixels);

        // A square facing -Z (the camera), with the picture's bottom-left at uv (0, 0).
        var h = 0.5f;
        var mesh = new Mesh
        {
            name = "sign",
            vertices = new[] { new Vector3(-h, -h, 0), new Vector3(h, -h, 0), new Vector3(h, h, 0), new Vector3(-h, h, 0) },
            normals = Enumerable.Repeat(-Vector3.UnitZ, 4).ToArray(),
            uv = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) },
            triangles = new[] { 0, 2, 1, 0, 3, 2 },
        };
        var sign = new GameObject(SignName);
        sign.transform.position = SignPosition;
        sign.transform.localScale = new Vector3(SignSize, SignSize, 1f);
        var renderer = sign.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(Color.white) { name = "Sign", mainTexture = picture, unlit = true };
        Solid("Sign post", Primitives.Box(), Palette.Asphalt, SignPosition - new Vector3(0, SignSize / 2f + 0.2f, -0.05f), new Vector3(0.12f, 0.4f, 0.08f));
    }

    /// <summary>
    /// A live preview far off the map: a camera drawing a turning box (and a ball above it) into a render texture
    /// that a raw image shows in the top-right corner of the screen.
    /// </summary>
    private static void Preview()
    {
        var origin = new Vector3(2250f, 0f, 0f);
        var texture = new RenderTexture(256, 256) { name = "preview" };

        var previewCamera = new GameObject("Preview camera");
        previewCamera.transform.position = origin + new Vector3(0f, 0.5f, -4.5f);
        var cam = previewCamera.AddComponent<Camera>();
        cam.targetTexture = texture;
        cam.backgroundColor = PreviewBackdrop;
        cam.fieldOfView = 40f;
        cam.farClipPlane = 30f;

        var subject = Solid(PreviewSubjectName, LowPolyShapes.BevelledBox(Vector3.One, 0.12f), PreviewSubjectColor, origin, new Vector3(1.4f));
        subject.GetComponent<MeshRenderer>()!.material!.unlit = true;
        subject.AddComponent<DemoSpin>();
        var top = Solid(PreviewTopName, Primitives.Sphere(), PreviewTopColor, origin + new Vector3(0f, 1.45f, 0f), new Vector3(0.6f));
        top.GetComponent<MeshRenderer>()!.material!.unlit = true;

        var canvas = Canvas.Create("Preview canvas", sortingOrder: 1);
        var frame = (RectTransform)GameObject.CreateUi(PreviewName, canvas.transform).transform;
        frame.anchorMin = frame.anchorMax = frame.pivot = new Vector2(1f, 1f);
        frame.anchoredPosition = new Vector2(-40f, -40f);
        frame.sizeDelta = new Vector2(300f, 300f);
        var image = frame.gameObject.AddComponent<RawImage>();
        image.texture = texture;
        image.raycastTarget = false;
    }

    /// <summary>Low-poly props spread beside the route: each with its own renderer, or all merged into one mesh.</summary>
    private static void Scenery(int count, bool combine)
    {
        var shapes = new[]
        {
            LowPolyShapes.BevelledBox(Vector3.One, 0.1f), Primitives.Cylinder(8), Primitives.Cone(8),
            LowPolyShapes.Capsule(0.5f, 1.6f, 8, 2),
        };
        var random = new Random(11);
        var parts = new List<CombineInstance>();
        var materials = BoxPalette.Select(c => new Material(c)).ToArray();
        for (var i = 0; i < count; i++)
        {
            // Two bands either side of the route, where the camera sees them as it goes by.
            var x = (3f + (float)random.NextDouble() * 11f) * (i % 2 == 0 ? 1f : -1f);
            var z = -6f + (float)random.NextDouble() * 34f;
            var size = 0.4f + (float)random.NextDouble() * 0.5f;
            var position = new Vector3(x, size / 2f, z);
            var scale = new Vector3(size);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.Tau);
            var mesh = shapes[i % shapes.Length];
            var material = materials[i % materials.Length];
            if (combine)
            {
                parts.Add(new CombineInstance(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(position), material.color));
                continue;
            }
            var prop = new GameObject($"Prop {i}");
            prop.transform.position = position;
            prop.transform.rotation = turn;
            prop.transform.localScale = scale;
            var renderer = prop.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.material = material;
        }
        if (!combine) return;
        var merged = new GameObject("Scenery");
        var mergedRenderer = merged.AddComponent<MeshRenderer>();
        mergedRenderer.mesh = MeshTools.Combine(parts, "scenery");
        mergedRenderer.material = new Material(Color.white) { name = "Scenery" };
    }

    /// <summary>The on-screen stick: a base with a knob, shown where a press begins.</summary>
    private static VirtualJoystick Joystick(Canvas canvas)
    {
        var stick = (RectTransform)GameObject.CreateUi("Joystick", canvas.transform).transform;
        stick.anchorMin = stick.anchorMax = new Vector2(0.15f, 0.25f);
        stick.pivot = new Vector2(0.5f);
        stick.sizeDelta = new Vector2(240f, 240f);
        var ring = stick.gameObject.AddComponent<Image>();
        ring.color = Color.white.WithAlpha(0.25f);
        ring.cornerRadius = 120f;
        ring.raycastTarget = false;
        var knob = (RectTransform)GameObject.CreateUi("Knob", stick).transform;
        knob.anchorMin = knob.anchorMax = knob.pivot = new Vector2(0.5f);
        knob.sizeDelta = new Vector2(100f, 100f);
        var knobImage = knob.gameObject.AddComponent<Image>();
        knobImage.color = Color.white.WithAlpha(0.7f);
        knobImage.cornerRadius = 50f;
        knobImage.raycastTarget = false;
        var joystick = stick.gameObject.AddComponent<VirtualJoystick>();
        joystick.handleRange = 100f;
        return joystick;
    }

    private static GameObject Solid(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(color) { name = name };
        return go;
    }
}
