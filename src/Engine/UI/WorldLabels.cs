using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Keeps the world labels of a run and paints them under the user interface, projected through the main camera,
/// farthest first. A window host that draws them in its 3D pass turns <see cref="paintOnScreen"/> off.
/// </summary>
public sealed class WorldLabels : IEngineModule, IScreenPainter
{
    private readonly List<WorldLabel> labels = new();
    private readonly List<(WorldLabel label, Vector3 screen, float pixelsPerUnit, int order)> placed = new();
    private static readonly char[] LineBreak = { '\n' };

    public static WorldLabels Current => Runtime.Current.GetModule<WorldLabels>();

    public bool paintOnScreen { get; set; } = true;

    public IReadOnlyList<WorldLabel> all => labels;

    public int PaintOrder => 50;

    public void Paint(ScreenDrawList list)
    {
        labels.RemoveAll(l => !l.IsAlive);
        if (!paintOnScreen || labels.Count == 0) return;
        var camera = Camera.main;
        if (camera == null) return;
        var font = FontMetrics.Default;
        placed.Clear();
        foreach (var label in labels)
        {
            if (!label.isActiveAndEnabled || label.text.Length == 0 || label.color.a <= 0f) continue;
            var at = label.transform.position;
            var screen = camera.WorldToScreenPoint(at);
            if (float.IsNaN(screen.X) || screen.Z < camera.nearClipPlane) continue;
            var above = camera.WorldToScreenPoint(at + label.UpFor(camera) * label.fontSize);
            if (float.IsNaN(above.X)) continue;
            var em = Vector2.Distance(new Vector2(screen.X, screen.Y), new Vector2(above.X, above.Y));
            if (em < 0.5f) continue;
            placed.Add((label, screen, em, placed.Count));
        }
        // Farthest first; equal depths keep the labels' order.
        placed.Sort((a, b) => a.screen.Z != b.screen.Z ? b.screen.Z.CompareTo(a.screen.Z) : a.order.CompareTo(b.order));
        foreach (var (label, screen, em, _) in placed)
        {
            // Most labels are one line: only those with breaks are split (and so allocate).
            var text = label.text;
            var lines = text.IndexOf('\n') < 0 ? null : text.Split(LineBreak);
            var count = lines?.Length ?? 1;
            var lineHeight = font.LineHeight(em);
            var top = screen.Y - count * lineHeight / 2f;
            for (var i = 0; i < count; i++)
            {
                var line = lines?[i] ?? text;
                var width = font.Measure(line, em);
                var x = ((int)label.alignment % 3) switch
                {
                    0 => screen.X,
                    1 => screen.X - width / 2f,
                    _ => screen.X - width,
                };
                list.Text(line, new Vector2(x, top + i * lineHeight), font.PixelHeight(em), label.color);
            }
        }
    }

    internal void Add(WorldLabel label)
    {
        if (!labels.Contains(label)) labels.Add(label);
    }

    internal void Remove(WorldLabel label) => labels.Remove(label);
}
