using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Keeps the world labels of a run and paints them under the user interface, projected through the main camera,
/// farthest first. A window host that draws them in its 3D pass turns <see cref="paintOnScreen"/> off.
/// </summary>
public sealed class WorldLabels : IEngineModule, IScreenPainter
{
    private readonly List<WorldLabel> labels = new();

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
        var placed = new List<(WorldLabel label, Vector3 screen, float pixelsPerUnit)>();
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
            placed.Add((label, screen, em));
        }
        foreach (var (label, screen, em) in placed.OrderByDescending(p => p.screen.Z))
        {
            var lines = label.text.Split('\n');
            var lineHeight = font.LineHeight(em);
            var top = screen.Y - lines.Length * lineHeight / 2f;
            for (var i = 0; i < lines.Length; i++)
            {
                var width = font.Measure(lines[i], em);
                var x = ((int)label.alignment % 3) switch
                {
                    0 => screen.X,
                    1 => screen.X - width / 2f,
                    _ => screen.X - width,
                };
                list.Text(lines[i], new Vector2(x, top + i * lineHeight), font.PixelHeight(em), label.color);
            }
        }
    }

    internal void Add(WorldLabel label)
    {
        if (!labels.Contains(label)) labels.Add(label);
    }

    internal void Remove(WorldLabel label) => labels.Remove(label);
}
