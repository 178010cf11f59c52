using System.Numerics;
using Sinkhole.Engine;

namespace Tutorial;

/// <summary>
/// One stage of a tutorial: how long it waits before it shows, which highlight shape it opens where, and where the
/// arrow stands and which way it points. Each place has a set for wide screens and one for screens of 3:2 or squarer
/// (the <c>_Ipad</c> set); the <c>_IOS</c> set is kept with the data but never read.
/// </summary>
public sealed class TutorialPosition
{
    public enum FadeStyle { Long = 0, Small = 1, Big = 2 }

    /// <summary>Screens at most this wide for their height take the <c>_Ipad</c> sets.</summary>
    public const float SquareAspect = 1.5f;

    /// <summary>Real seconds before the stage shows.</summary>
    public float timeWait;
    public FadeStyle currentFadeStyle;

    public Vector3 fadePosition;
    public Vector2 fadeAnchorsMin, fadeAnchorsMax, fadeOffsetMin, fadeOffsetMax;
    public Vector3 fadePosition_IOS;
    public Vector2 fadeAnchorsMin_IOS, fadeAnchorsMax_IOS, fadeOffsetMin_IOS, fadeOffsetMax_IOS;
    public Vector3 fadePosition_Ipad;
    public Vector2 fadeAnchorsMin_Ipad, fadeAnchorsMax_Ipad, fadeOffsetMin_Ipad, fadeOffsetMax_Ipad;
    public float fadeScale = 1f;

    public Vector3 arrowPosition;
    public Vector2 arrowAnchorsMin, arrowAnchorsMax, arrowOffsetMin, arrowOffsetMax;
    public Vector3 arrowPosition_IOS;
    public Vector2 arrowAnchorsMin_IOS, arrowAnchorsMax_IOS, arrowOffsetMin_IOS, arrowOffsetMax_IOS;
    public Vector3 arrowPosition_Ipad;
    public Vector2 arrowAnchorsMin_Ipad, arrowAnchorsMax_Ipad, arrowOffsetMin_Ipad, arrowOffsetMax_Ipad;
    /// <summary>Degrees about the view axis; 0 points the arrow right, 90 up.</summary>
    public float arrowRotation;

    /// <summary>The term the panel shows with this stage.</summary>
    public string textTerm = "";

    /// <summary>The highlighted control itself moves the tutorial on, so the panel's Next stays hidden.</summary>
    public bool byClick;

    /// <summary>
    /// When set, the control the stage highlights, looked up as the stage shows: its place on screen then gives both
    /// sets, the opening round it and the arrow's tip just outside it, coming from the side the rotation points away from.
    /// </summary>
    public Func<RectTransform?>? follow;
    public Vector2 followPadding = new(24f, 24f);
    public const float ArrowGap = 10f;
    public const float ScreenMargin = 10f;

    public static bool UsesIpadSet(float aspect) => aspect <= SquareAspect;

    public TutorialRect Fade(float aspect) => UsesIpadSet(aspect)
        ? new(fadePosition_Ipad, fadeAnchorsMin_Ipad, fadeAnchorsMax_Ipad, fadeOffsetMin_Ipad, fadeOffsetMax_Ipad)
        : new(fadePosition, fadeAnchorsMin, fadeAnchorsMax, fadeOffsetMin, fadeOffsetMax);

    public TutorialRect Arrow(float aspect) => UsesIpadSet(aspect)
        ? new(arrowPosition_Ipad, arrowAnchorsMin_Ipad, arrowAnchorsMax_Ipad, arrowOffsetMin_Ipad, arrowOffsetMax_Ipad)
        : new(arrowPosition, arrowAnchorsMin, arrowAnchorsMax, arrowOffsetMin, arrowOffsetMax);

    /// <summary>Lays both sets over the followed control, in the overlay's units from its centre; false when nothing is followed.</summary>
    public bool FollowOnto(RectTransform overlay, Vector2 arrowSize)
    {
        if (follow?.Invoke() is not { IsAlive: true } target) return false;
        var screen = target.screenRect;
        if (!overlay.ScreenToLocal(new Vector2(screen.xMin, screen.yMax), out var low) || !overlay.ScreenToLocal(new Vector2(screen.xMax, screen.yMin), out var high))
            return false;
        // Padded, and kept inside the screen so the opening's frame shows on every side.
        var bounds = overlay.rect;
        var min = Vector2.Max(Vector2.Min(low, high) - followPadding, bounds.min + new Vector2(ScreenMargin));
        var max = Vector2.Min(Vector2.Max(low, high) + followPadding, bounds.max - new Vector2(ScreenMargin));
        var centre = (min + max) / 2f;
        var size = Vector2.Max(max - min, Vector2.Zero);
        var opening = TutorialRect.Centred(centre, size);
        SetFade(opening, opening);
        var tip = ArrowTip(centre, size / 2f, arrowRotation, ArrowGap);
        // The arrow turns about its tip, at its right end.
        var arrow = new TutorialRect(new Vector3(tip, 0f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            tip - new Vector2(arrowSize.X, arrowSize.Y / 2f), tip + new Vector2(0f, arrowSize.Y / 2f));
        SetArrow(arrow, arrow);
        return true;
    }

    /// <summary>Where an arrow pointing at <paramref name="degrees"/> stops, <paramref name="gap"/> short of a rectangle's edge.</summary>
    public static Vector2 ArrowTip(Vector2 centre, Vector2 halfSize, float degrees, float gap)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var alongX = MathF.Abs(direction.X) < 1e-4f ? float.MaxValue : halfSize.X / MathF.Abs(direction.X);
        var alongY = MathF.Abs(direction.Y) < 1e-4f ? float.MaxValue : halfSize.Y / MathF.Abs(direction.Y);
        return centre - direction * (MathF.Min(alongX, alongY) + gap);
    }

    public void SetFade(TutorialRect wide, TutorialRect square)
    {
        (fadePosition, fadeAnchorsMin, fadeAnchorsMax, fadeOffsetMin, fadeOffsetMax) = wide;
        (fadePosition_Ipad, fadeAnchorsMin_Ipad, fadeAnchorsMax_Ipad, fadeOffsetMin_Ipad, fadeOffsetMax_Ipad) = square;
    }

    public void SetArrow(TutorialRect wide, TutorialRect square)
    {
        (arrowPosition, arrowAnchorsMin, arrowAnchorsMax, arrowOffsetMin, arrowOffsetMax) = wide;
        (arrowPosition_Ipad, arrowAnchorsMin_Ipad, arrowAnchorsMax_Ipad, arrowOffsetMin_Ipad, arrowOffsetMax_Ipad) = square;
    }
}
