using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>What a pointer handler is told: positions in window pixels (origin top-left) and the press's targets.</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last event of this press.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    public Vector2 scrollDelta { get; internal set; }

    public int button { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>The top-most element under the pointer that receives presses.</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>The object that took the press (its press or click handler).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object being dragged, if the press became a drag.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>False once the press became a drag of something else, so no click follows.</summary>
    public bool eligibleForClick { get; internal set; }

    /// <summary>Set by a handler to say it dealt with the event.</summary>
    public bool used { get; set; }
}
