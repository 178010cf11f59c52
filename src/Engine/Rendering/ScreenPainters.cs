namespace Sinkhole.Engine;

/// <summary>Collects what every painter puts on the screen this frame, in paint order.</summary>
public static class ScreenPainters
{
    // Kept between frames so painting the screen allocates nothing of its own.
    private static readonly List<IScreenPainter> painters = new();
    private static readonly List<ScreenLabel> labels = new();

    public static ScreenDrawList Collect(ScreenDrawList into)
    {
        into.Clear();
        if (!Runtime.HasCurrent) return into;
        painters.Clear();
        foreach (var m in Runtime.Current.Modules) if (m is IScreenPainter p) painters.Add(p);
        Runtime.Current.FindObjectsOfType(labels);
        foreach (var label in labels) painters.Add(label);
        // Stable by paint order: painters of one order keep the order they were found in.
        for (var i = 1; i < painters.Count; i++)
        {
            var p = painters[i];
            var j = i - 1;
            for (; j >= 0 && painters[j].PaintOrder > p.PaintOrder; j--) painters[j + 1] = painters[j];
            painters[j + 1] = p;
        }
        foreach (var p in painters) p.Paint(into);
        painters.Clear();
        labels.Clear();
        return into;
    }
}
