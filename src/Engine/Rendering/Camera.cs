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
            foreach (var go in GameObject.FindGameObjectsWithTag(MainCameraTag))
            {
                var c = go.GetComponent<Camera>();
                if (c != null && c.isActiveAndEnabled) return c;
            }
            return EngineObject.FindObjectOfType<Camera>();
        }
    }

    public float aspect => Screen.height == 0 ? 1f : (float)Screen.width / Screen.height;

    /// <summary>World to screen pixels (origin top-left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        if (local.Z <= 1e-6f) return new Vector3(float.NaN, float.NaN, local.Z);
        var f = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
        var ndcX = local.X * f / (aspect * local.Z);
        var ndcY = local.Y * f / local.Z;
        return new Vector3((ndcX + 1f) * 0.5f * Screen.width, (1f - ndcY) * 0.5f * Screen.height, local.Z);
    }

    /// <summary>A ray from the camera through a screen pixel (origin top-left).</summary>
    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 screen)
    {
        var f = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var ndcX = screen.X / Screen.width * 2f - 1f;
        var ndcY = 1f - screen.Y / Screen.height * 2f;
        var local = Vector3.Normalize(new Vector3(ndcX * f * aspect, ndcY * f, 1f));
        return (transform.position, Vector3.Transform(local, transform.rotation));
    }
}
