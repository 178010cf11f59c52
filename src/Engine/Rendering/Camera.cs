using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>A perspective camera looking along its transform's forward (+Z). The main camera is the one tagged "MainCamera".</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    public Color backgroundColor { get; set; } = new(0.55f, 0.75f, 0.95f);

    public static Camera? main
    {
        get
        {
            // Asked many times a frame: a walk over the live objects, nothing copied.
            var objects = Runtime.Current.Objects;
            for (var i = 0; i < objects.Count; i++)
            {
                var go = objects[i];
                if (!go.IsAlive || !go.activeInHierarchy || go.tag != MainCameraTag) continue;
                var c = go.GetComponent<Camera>();
                if (c != null && c.isActiveAndEnabled && c.targetTexture == null) return c;
            }
            for (var i = 0; i < objects.Count; i++)
            {
                var go = objects[i];
                if (!go.IsAlive || !go.activeInHierarchy) continue;
                foreach (var component in go.components)
                    if (component is Camera { enabled: true } c && c.IsAlive && c.targetTexture == null) return c;
            }
            return null;
        }
    }

    /// <summary>
    /// Where the camera draws: null for the screen, or a render texture (a preview in the user interface). The
    /// window host renders texture cameras before the main view; <see cref="main"/> never picks one.
    /// </summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>Width of what the camera draws into: its target texture, else the screen.</summary>
    public int pixelWidth => targetTexture?.width ?? Screen.width;

    public int pixelHeight => targetTexture?.height ?? Screen.height;

    public float aspect => pixelHeight == 0 ? 1f : (float)pixelWidth / pixelHeight;

    /// <summary>World to pixels of what the camera draws into (origin top-left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        if (local.Z <= 1e-6f) return new Vector3(float.NaN, float.NaN, local.Z);
        var f = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
        var ndcX = local.X * f / (aspect * local.Z);
        var ndcY = local.Y * f / local.Z;
        return new Vector3((ndcX + 1f) * 0.5f * pixelWidth, (1f - ndcY) * 0.5f * pixelHeight, local.Z);
    }

    /// <summary>A ray from the camera through a pixel of what it draws into (origin top-left).</summary>
    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 screen)
    {
        var f = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var ndcX = screen.X / pixelWidth * 2f - 1f;
        var ndcY = 1f - screen.Y / pixelHeight * 2f;
        var local = Vector3.Normalize(new Vector3(ndcX * f * aspect, ndcY * f, 1f));
        return (transform.position, Vector3.Transform(local, transform.rotation));
    }
}
