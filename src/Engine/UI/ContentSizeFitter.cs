namespace Sinkhole.Engine;

/// <summary>Sizes its element to its content: the layout group on it, else its label or image.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode horizontalFit { get; set; } = FitMode.Unconstrained;

    public FitMode verticalFit { get; set; } = FitMode.Unconstrained;
}
