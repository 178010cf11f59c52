namespace Sinkhole.Engine;

/// <summary>Something that paints onto the screen after the 3D pass (the user interface, labels).</summary>
public interface IScreenPainter
{
    /// <summary>Lower orders paint first, so higher ones lie on top.</summary>
    int PaintOrder => 0;

    void Paint(ScreenDrawList list);
}
