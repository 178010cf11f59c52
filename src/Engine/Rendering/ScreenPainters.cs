namespace Sinkhole.Engine;

/// <summary>Collects what every painter puts on the screen this frame, in paint order.</summary>
public static class ScreenPainters
{
    public static ScreenDrawList Collect(ScreenDrawList into)
    {
        into.Clear();
        if (!Runtime.HasCurrent) return into;
        var painters = new List<IScreenPainter>();
        foreach (var m in Runtime.Current.Modules) if (m is IScreenPainter p) painters.Add(p);
        foreach (var label in EngineObject.FindObjectsOfType<ScreenLabel>()) painters.Add(label);
        foreach (var p in painters.OrderBy(p => p.PaintOrder)) p.Paint(into);
        return into;
    }
}
