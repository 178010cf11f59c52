using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// How a canvas scales to the window: it is laid out on <see cref="referenceResolution"/> and scaled so that
/// its width (match 0), its height (match 1) or a blend between them (0.5) fits the window.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);
    public const float DefaultMatch = 0.5f;

    public Vector2 referenceResolution { get; set; } = DefaultReferenceResolution;

    public float matchWidthOrHeight { get; set; } = DefaultMatch;

    /// <summary>Window pixels per canvas unit for a window of the given size.</summary>
    public static float ScaleFor(Vector2 window, Vector2 reference, float match)
    {
        if (window.X <= 0 || window.Y <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        var byWidth = MathF.Log2(window.X / reference.X);
        var byHeight = MathF.Log2(window.Y / reference.Y);
        var blend = byWidth + (byHeight - byWidth) * Math.Clamp(match, 0f, 1f);
        return MathF.Pow(2f, blend);
    }
}
