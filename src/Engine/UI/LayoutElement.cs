namespace Sinkhole.Engine;

/// <summary>What an element asks of the layout group it sits in. Negative values mean "no preference".</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>Left out of its group's layout (it keeps its own place and size).</summary>
    public bool ignoreLayout { get; set; }

    public float minWidth { get; set; } = -1f;
    public float minHeight { get; set; } = -1f;
    public float preferredWidth { get; set; } = -1f;
    public float preferredHeight { get; set; } = -1f;

    /// <summary>Share of the spare room this element takes, relative to its siblings.</summary>
    public float flexibleWidth { get; set; } = -1f;

    public float flexibleHeight { get; set; } = -1f;
}
