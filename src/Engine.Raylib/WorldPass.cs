using System.Numerics;
using Raylib_cs;

namespace Sinkhole.Engine;

/// <summary>
/// The 3D pass through one camera. Opaque things first: the ground (every renderer on an object with a
/// <see cref="GroundSurface"/>) with the openings cut out of it, everything else, and a dark pit under each
/// opening, seen from inside through the mouth. Then the transparent things, renderers and particles together,
/// from the farthest to the nearest so they blend over what lies behind them.
/// </summary>
/// <remarks>
/// <para>
/// The mouth works by depth alone: inside an opening the ground leaves no depth behind, so whatever lies below it
/// there (the pit's far wall and floor, a box falling in) shows; everywhere else the ground hides what is under it,
/// the near side of a falling box included, so it sinks out of view under the near rim.
/// </para>
/// <para>
/// The cut is made with depth marks: before the ground, each opening in view draws its mouth (the pit's top, just
/// above the ground there) into the depth buffer only, so the ground fails the depth test inside it; after the
/// ground, the same mouths are set back to the farthest depth. A ground pixel costs the same for one opening or
/// sixteen, and the ground's shader keeps no discard, so the renderer can drop hidden pixels before shading them.
/// Where the OpenGL depth settings this needs are out of reach, the ground's own shader leaves out every fragment
/// inside a circle instead (as it still does for a see-through ground).
/// </para>
/// </remarks>
internal sealed class WorldPass : IDisposable
{
    // rlgl's face names (RL_CULL_FACE_FRONT, RL_CULL_FACE_BACK); Raylib-cs does not name them.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private const int PitSegments = 24;

    /// <summary>How far above the ground under it a mouth's depth mark lies, so the ground always fails against it.</summary>
    private const float MouthLift = 0.01f;

    private readonly LitShader lit = new();
    private readonly LitShader groundShader = new(ground: true);
    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextures textures;
    private readonly Mesh pit = PitMesh();
    private readonly Mesh mouth = LowPolyShapes.Disc(0.5f, PitSegments);
    private readonly StreamedVertices particleVertices = new();

    private readonly List<(MeshRenderer renderer, Material material)> groundItems = new();
    private readonly List<OpaqueItem> opaqueItems = new();
    private readonly List<TransparentItem> transparentItems = new();
    private readonly List<Particle> particles = new();
    private readonly List<TransparentOp> transparentOps = new();
    private readonly List<GroundOpeningCircle> allOpenings = new();
    private readonly List<GroundOpeningCircle> openings = new();
    private readonly List<float> mouthHeights = new();
    private readonly List<(Vector2 min, Vector2 max)> mouthRects = new();
    private readonly List<(Vector3 min, Vector3 max)> groundBoxes = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private Particle[] particleBuffer = new Particle[256];
    private readonly Vector3[] quadCorners = new Vector3[4];
    private RenderTexture? drawingInto;

    /// <summary>An opaque renderer's material and how near its bounds come to the eye along the view.</summary>
    private readonly record struct OpaqueItem(float depth, int order, MeshRenderer renderer, Material material, Vector3 centre, float radius, bool beforeGround);

    /// <summary>A renderer's material, or one particle (<see cref="particle"/> its index), to blend in.</summary>
    private readonly record struct TransparentItem(float depth, int order, MeshRenderer? renderer, Material material, bool ground, int particle);

    /// <summary>A transparent renderer to draw, or a run of particle vertices sharing one material.</summary>
    private readonly record struct TransparentOp(MeshRenderer? renderer, Material material, bool ground, int firstVertex, int vertexCount);

    public WorldPass(GpuTextures textures) => this.textures = textures;

    /// <summary>Meshes drawn since the last <see cref="EndFrame"/> (pits and particle runs included).</summary>
    public int drawCalls { get; private set; }

    /// <summary>The count of the last whole frame.</summary>
    public int lastFrameDrawCalls { get; private set; }

    /// <summary>
    /// Draws every active camera that has a target texture into it, before the main view, so previews shown
    /// this frame are of this frame.
    /// </summary>
    public void DrawTextureCameras()
    {
        Runtime.Current.FindObjectsOfType(cameras);
        foreach (var camera in cameras)
        {
            if (camera.targetTexture is not { } texture || !camera.isActiveAndEnabled) continue;
            var target = textures.targets.Get(texture);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(ScreenPass.ToRaylib(camera.backgroundColor));
            Draw(camera, texture);
            Raylib.EndTextureMode();
        }
    }

    public void Draw(Camera camera, RenderTexture? target = null)
    {
        drawingInto = target;
        var viewProjection = CameraMatrices.ViewProjection(camera);
        var eye = camera.transform.position;
        var forward = camera.transform.forward;
        Collect(eye, forward, ViewFrustum.From(viewProjection));
        var marked = groundItems.Count > 0 && openings.Count > 0 && GlDepth.available;
        SplitAroundMouths(viewProjection, marked);

        // Whatever raylib has batched so far goes out before we take over the pipeline.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.ActiveTextureSlot(0);
        var light = MainLight();
        groundShader.Begin();
        SetLighting(groundShader, light);
        groundShader.SetOpenings(openings);
        lit.Begin();
        SetLighting(lit, light);

        Rlgl.DisableColorBlend();
        // Opaque things first where they cannot meet a mouth on screen, so the ground under them is never shaded;
        // the rest after the ground, as setting a mouth back to the farthest depth would wipe out what was there.
        lit.Begin();
        foreach (var item in opaqueItems)
            if (item.beforeGround) DrawRenderer(lit, item.renderer, item.material, viewProjection);
        if (groundItems.Count > 0)
        {
            if (marked) DrawMouths(viewProjection, far: false);
            var shader = marked ? lit : groundShader;
            shader.Begin();
            if (!marked) groundShader.SetOpenings(openings);
            foreach (var (r, m) in groundItems) DrawRenderer(shader, r, m, viewProjection);
            if (marked) DrawMouths(viewProjection, far: true);
        }
        lit.Begin();
        foreach (var item in opaqueItems)
            if (!item.beforeGround) DrawRenderer(lit, item.renderer, item.material, viewProjection);
        DrawPits(viewProjection);

        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        DrawTransparent(camera, viewProjection);

        // Leave the pipeline as raylib's 2D drawing expects it.
        Rlgl.EnableDepthMask();
        Rlgl.DisableTexture();
        lit.End();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        drawingInto = null;
    }

    /// <summary>Called once a frame, after every camera has drawn.</summary>
    public void EndFrame()
    {
        meshes.EndFrame();
        lastFrameDrawCalls = drawCalls;
        drawCalls = 0;
    }

    public void Dispose()
    {
        particleVertices.Dispose();
        meshes.Dispose();
        groundShader.Dispose();
        lit.Dispose();
    }

    private void Collect(Vector3 eye, Vector3 forward, ViewFrustum frustum)
    {
        groundItems.Clear();
        groundBoxes.Clear();
        opaqueItems.Clear();
        transparentItems.Clear();
        particles.Clear();
        var order = 0;
        Runtime.Current.FindObjectsOfType(renderers);
        foreach (var r in renderers)
        {
            if (!r.IsVisible) continue;
            var gpu = meshes.Get(r.mesh!);
            var model = r.transform.localToWorldMatrix;
            var (centre, radius) = gpu.WorldBounds(model);
            if (!frustum.Intersects(centre, radius)) continue;
            var ground = r.GetComponent<GroundSurface>() is { isActiveAndEnabled: true };
            if (ground) groundBoxes.Add(gpu.WorldBox(model));
            for (var i = 0; i < r.materialCount; i++)
            {
                if (r.GetMaterial(i) is not { } m) continue;
                if (m.queue == RenderQueue.Transparent)
                    transparentItems.Add(new TransparentItem(Vector3.Dot(r.transform.position - eye, forward), order++, r, m, ground, -1));
                else if (ground)
                    groundItems.Add((r, m));
                else
                    opaqueItems.Add(new OpaqueItem(Vector3.Dot(centre - eye, forward) - radius, order++, r, m, centre, radius, false));
            }
        }
        foreach (var ps in ParticleSystem.active)
        {
            if (!ps.IsAlive || !ps.isActiveAndEnabled || ps.material is not { } m || ps.particleCount == 0) continue;
            if (particleBuffer.Length < ps.particleCount) particleBuffer = new Particle[Math.Max(ps.particleCount, particleBuffer.Length * 2)];
            var n = ps.GetParticles(particleBuffer);
            for (var i = 0; i < n; i++)
            {
                transparentItems.Add(new TransparentItem(Vector3.Dot(particleBuffer[i].position - eye, forward), order++, null, m, false, particles.Count));
                particles.Add(particleBuffer[i]);
            }
        }
        // Opaque things nearest first, so what they hide is dropped by the depth test before it is shaded.
        opaqueItems.Sort((x, y) => x.depth != y.depth ? x.depth.CompareTo(y.depth) : x.order.CompareTo(y.order));
        // Transparent ones farthest first; equal depths keep their order so nothing flickers from frame to frame.
        transparentItems.Sort((x, y) => x.depth != y.depth ? y.depth.CompareTo(x.depth) : x.order.CompareTo(y.order));

        GroundOpenings.Collect(allOpenings);
        for (var i = allOpenings.Count - 1; i >= 0; i--)
            if (!InView(allOpenings[i], frustum)) allOpenings.RemoveAt(i);
        OpeningSelection.Nearest(allOpenings, eye, LitShader.MaxOpenings, openings);
        mouthHeights.Clear();
        foreach (var c in openings) mouthHeights.Add(GroundTopAt(c) + MouthLift);
    }

    /// <summary>
    /// Marks the opaque things that may be drawn before the ground: all of them when no mouth is cut by depth
    /// marks, else those whose box on the screen meets no mouth's (a conservative test on bounding spheres).
    /// </summary>
    private void SplitAroundMouths(Matrix4x4 viewProjection, bool marked)
    {
        mouthRects.Clear();
        if (marked)
        {
            var widen = 1f / MathF.Cos(MathF.PI / PitSegments);
            for (var i = 0; i < openings.Count; i++)
            {
                var c = openings[i];
                var bottom = c.center.Y - MathF.Max(c.depth, 0.01f);
                var half = (mouthHeights[i] - bottom) / 2f;
                var reach = c.radius * widen;
                var centre = new Vector3(c.center.X, bottom + half, c.center.Z);
                if (!ScreenRect(centre, MathF.Sqrt(reach * reach + half * half), viewProjection, out var min, out var max))
                {
                    min = new Vector2(float.NegativeInfinity);
                    max = new Vector2(float.PositiveInfinity);
                }
                mouthRects.Add((min, max));
            }
        }
        for (var i = 0; i < opaqueItems.Count; i++)
        {
            var item = opaqueItems[i];
            var first = mouthRects.Count == 0 ||
                        (ScreenRect(item.centre, item.radius, viewProjection, out var min, out var max) && !MeetsAny(min, max));
            opaqueItems[i] = item with { beforeGround = first };
        }
    }

    private bool MeetsAny(Vector2 min, Vector2 max)
    {
        foreach (var (mouthMin, mouthMax) in mouthRects)
            if (min.X <= mouthMax.X && max.X >= mouthMin.X && min.Y <= mouthMax.Y && max.Y >= mouthMin.Y) return true;
        return false;
    }

    /// <summary>The box on the screen (in clip space) around a sphere; false when part of it lies behind the eye.</summary>
    private static bool ScreenRect(Vector3 centre, float radius, Matrix4x4 viewProjection, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        for (var k = 0; k < 8; k++)
        {
            var corner = centre + new Vector3((k & 1) == 0 ? -radius : radius, (k & 2) == 0 ? -radius : radius, (k & 4) == 0 ? -radius : radius);
            var h = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            if (h.W <= 1e-4f) return false;
            var p = new Vector2(h.X / h.W, h.Y / h.W);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return true;
    }

    /// <summary>Whether any of an opening's mouth or pit can be seen.</summary>
    private static bool InView(GroundOpeningCircle c, ViewFrustum frustum)
    {
        var half = MathF.Max(c.depth, 0.01f) / 2f;
        return c.radius > 0f && frustum.Intersects(c.center - new Vector3(0f, half, 0f), MathF.Sqrt(c.radius * c.radius + half * half) * 1.05f);
    }

    /// <summary>The top of the highest ground surface in view over the opening's square, or the opening's own height.</summary>
    private float GroundTopAt(GroundOpeningCircle c)
    {
        var top = float.NegativeInfinity;
        foreach (var (min, max) in groundBoxes)
        {
            if (max.X < c.center.X - c.radius || min.X > c.center.X + c.radius) continue;
            if (max.Z < c.center.Z - c.radius || min.Z > c.center.Z + c.radius) continue;
            top = MathF.Max(top, max.Y);
        }
        return float.IsNegativeInfinity(top) ? c.center.Y : top;
    }

    /// <summary>
    /// The mouth of every opening in view, into the depth buffer only: before the ground at its own depth, so the
    /// ground is not drawn inside it; after the ground at the farthest depth, so what lies below shows there.
    /// </summary>
    private void DrawMouths(Matrix4x4 viewProjection, bool far)
    {
        var gpu = meshes.Get(mouth);
        lit.Begin();
        lit.SetTexture(0, false);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.DisableBackfaceCulling();
        if (far) GlDepth.BeginWritingFar();
        var widen = 1f / MathF.Cos(MathF.PI / PitSegments);
        for (var i = 0; i < openings.Count; i++)
        {
            var c = openings[i];
            var width = 2f * c.radius * widen;
            var model = Matrix4x4.CreateScale(width, 1f, width) * Matrix4x4.CreateTranslation(c.center.X, mouthHeights[i], c.center.Z);
            lit.SetObject(model, viewProjection, Color.white, isUnlit: true);
            gpu.Draw();
        }
        if (far) GlDepth.EndWritingFar();
        Rlgl.EnableBackfaceCulling();
        Rlgl.ColorMask(true, true, true, true);
    }

    private Light? MainLight()
    {
        Runtime.Current.FindObjectsOfType(lights);
        foreach (var l in lights)
            if (l.isActiveAndEnabled) return l;
        return null;
    }

    private static void SetLighting(LitShader shader, Light? light)
    {
        var ambient = RenderSettings.ambientLight;
        var direction = light == null ? -Vector3.UnitY : Vector3.Normalize(light.transform.forward);
        var color = light == null ? Vector3.Zero : new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
        shader.SetLighting(direction, color, new Vector3(ambient.r, ambient.g, ambient.b));
    }

    private void DrawRenderer(LitShader shader, MeshRenderer renderer, Material material, Matrix4x4 viewProjection)
    {
        var gpu = meshes.Get(renderer.mesh!);
        if (gpu.vertexCount == 0) return;
        var model = renderer.transform.localToWorldMatrix;
        shader.SetObject(model, viewProjection, material.color, material.unlit);
        BindTexture(shader, material);

        // A mirrored object (an odd number of negative scales) turns its own winding around.
        var mirrored = model.GetDeterminant() < 0;
        drawCalls++;
        if (material.doubleSided) Rlgl.DisableBackfaceCulling();
        else if (mirrored) Rlgl.SetCullFace(CullFront);
        gpu.Draw();
        if (material.doubleSided) Rlgl.EnableBackfaceCulling();
        else if (mirrored) Rlgl.SetCullFace(CullBack);
    }

    private void BindTexture(LitShader shader, Material material)
    {
        // A camera can't read the picture it is drawing into; the material shows its colour alone there.
        var texture = ReferenceEquals(material.mainTexture, drawingInto) ? null : material.mainTexture;
        var (id, rowsFromTop) = textures.Resolve(texture);
        if (id != 0) Rlgl.EnableTexture(id);
        shader.SetTexture(id, rowsFromTop);
    }

    /// <summary>
    /// One pit per cut opening, scaled to its circle and depth. Front faces are culled, so the near wall goes and
    /// the inside of the far wall and the floor show through the mouth.
    /// </summary>
    private void DrawPits(Matrix4x4 viewProjection)
    {
        if (openings.Count == 0) return;
        var gpu = meshes.Get(pit);
        lit.SetTexture(0, false);
        Rlgl.SetCullFace(CullFront);
        // The pit's sides are straight, so they are set just outside the circle, or the ground's round cut
        // would show slivers of sky between them and the rim.
        var widen = 1f / MathF.Cos(MathF.PI / PitSegments);
        foreach (var c in openings)
        {
            if (c.radius <= 0f) continue;
            var width = 2f * c.radius * widen;
            var model = Matrix4x4.CreateScale(width, MathF.Max(c.depth, 0.01f), width) * Matrix4x4.CreateTranslation(c.center);
            lit.SetObject(model, viewProjection, Color.white, isUnlit: true);
            drawCalls++;
            gpu.Draw();
        }
        Rlgl.SetCullFace(CullBack);
    }

    private void DrawTransparent(Camera camera, Matrix4x4 viewProjection)
    {
        if (transparentItems.Count == 0) return;
        BuildTransparentOps(camera);
        particleVertices.Upload();
        LitShader? current = null;
        foreach (var op in transparentOps)
        {
            var shader = op.ground ? groundShader : lit;
            if (!ReferenceEquals(shader, current))
            {
                shader.Begin();
                current = shader;
            }
            if (op.renderer != null)
            {
                DrawRenderer(shader, op.renderer, op.material, viewProjection);
                continue;
            }
            // Particles: already in world space, unlit, seen from both sides.
            shader.SetObject(Matrix4x4.Identity, viewProjection, op.material.color, isUnlit: true);
            BindTexture(shader, op.material);
            Rlgl.DisableBackfaceCulling();
            drawCalls++;
            particleVertices.Draw(op.firstVertex, op.vertexCount);
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>
    /// Turns the sorted items into draws: each renderer on its own, and each run of particles in a row that share
    /// a material into one range of squares.
    /// </summary>
    private void BuildTransparentOps(Camera camera)
    {
        transparentOps.Clear();
        particleVertices.Clear();
        var right = camera.transform.right;
        var up = camera.transform.up;
        var facing = -camera.transform.forward;
        var corners = quadCorners;
        foreach (var item in transparentItems)
        {
            if (item.renderer != null)
            {
                transparentOps.Add(new TransparentOp(item.renderer, item.material, item.ground, 0, 0));
                continue;
            }
            var p = particles[item.particle];
            if (transparentOps.Count == 0 || transparentOps[^1] is not { renderer: null } last || !ReferenceEquals(last.material, item.material))
                transparentOps.Add(new TransparentOp(null, item.material, false, particleVertices.count, 0));
            ParticleQuads.Corners(p.position, p.size, p.rotation, right, up, corners);
            var (r, g, b, a) = p.color.ToBytes();
            Vertex V(int corner, float u, float v) => new()
            {
                position = corners[corner], normal = facing, r = r, g = g, b = b, a = a, uv = new Vector2(u, v),
            };
            particleVertices.Add(V(0, 0, 0));
            particleVertices.Add(V(1, 1, 0));
            particleVertices.Add(V(2, 1, 1));
            particleVertices.Add(V(0, 0, 0));
            particleVertices.Add(V(2, 1, 1));
            particleVertices.Add(V(3, 0, 1));
            var open = transparentOps[^1];
            transparentOps[^1] = open with { vertexCount = open.vertexCount + 6 };
        }
    }

    /// <summary>
    /// The pit's shape: open at the top, unit wide and deep, its wall shading from a dark grey at the rim to black
    /// at the floor, so the inside reads as depth rather than as a flat black disc.
    /// </summary>
    private static Mesh PitMesh()
    {
        var rim = new Color(0.13f, 0.13f, 0.15f);
        var floor = new Color(0.01f, 0.01f, 0.015f);
        var mesh = LowPolyShapes.Pit(PitSegments);
        mesh.colors = mesh.vertices.Select(v => Color.Lerp(rim, floor, -v.Y)).ToArray();
        mesh.name = "hole pit";
        return mesh;
    }
}
