using System.Numerics;
using Raylib_cs;

namespace Sinkhole.Engine;

/// <summary>
/// The 3D pass: every visible mesh renderer seen through the main camera, opaque ones first, then the
/// transparent ones from the farthest to the nearest so they blend over what lies behind them.
/// </summary>
internal sealed class WorldPass : IDisposable
{
    private readonly LitShader shader = new();
    private readonly GpuMeshCache meshes = new();
    private readonly List<MeshRenderer> opaque = new();
    private readonly List<(float distance, MeshRenderer renderer)> transparent = new();

    public void Draw(Camera camera)
    {
        var viewProjection = CameraMatrices.ViewProjection(camera);
        SortRenderers(camera.transform.position);

        // Whatever raylib has batched so far goes out before we take over the pipeline.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        shader.Begin();
        SetLighting();

        Rlgl.DisableColorBlend();
        foreach (var r in opaque) DrawRenderer(r, viewProjection);

        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        foreach (var (_, r) in transparent) DrawRenderer(r, viewProjection);

        // Leave the pipeline as raylib's 2D drawing expects it.
        Rlgl.EnableDepthMask();
        shader.End();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        meshes.EndFrame();
    }

    public void Dispose()
    {
        meshes.Dispose();
        shader.Dispose();
    }

    // rlgl's face names (RL_CULL_FACE_FRONT, RL_CULL_FACE_BACK); Raylib-cs does not name them.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private void SortRenderers(Vector3 eye)
    {
        opaque.Clear();
        transparent.Clear();
        foreach (var r in EngineObject.FindObjectsOfType<MeshRenderer>())
        {
            if (!r.IsVisible) continue;
            if (r.material!.queue == RenderQueue.Transparent)
                transparent.Add((Vector3.DistanceSquared(r.transform.position, eye), r));
            else
                opaque.Add(r);
        }
        transparent.Sort((x, y) => y.distance.CompareTo(x.distance));
    }

    private void SetLighting()
    {
        var ambient = RenderSettings.ambientLight;
        var light = EngineObject.FindObjectsOfType<Light>().FirstOrDefault(l => l.isActiveAndEnabled);
        var direction = light == null ? -Vector3.UnitY : Vector3.Normalize(light.transform.forward);
        var color = light == null ? Vector3.Zero : new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
        shader.SetLighting(direction, color, new Vector3(ambient.r, ambient.g, ambient.b));
    }

    private void DrawRenderer(MeshRenderer renderer, Matrix4x4 viewProjection)
    {
        var gpu = meshes.Get(renderer.mesh!);
        if (gpu.vertexCount == 0) return;
        var material = renderer.material!;
        var model = renderer.transform.localToWorldMatrix;
        var normalMatrix = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        shader.SetObject(model * viewProjection, normalMatrix, material.color, material.unlit);

        // A mirrored object (an odd number of negative scales) turns its own winding around.
        var mirrored = model.GetDeterminant() < 0;
        if (material.doubleSided) Rlgl.DisableBackfaceCulling();
        else if (mirrored) Rlgl.SetCullFace(CullFront);
        gpu.Draw();
        if (material.doubleSided) Rlgl.EnableBackfaceCulling();
        else if (mirrored) Rlgl.SetCullFace(CullBack);
    }
}
