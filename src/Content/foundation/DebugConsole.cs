using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The in-game debug console: the latest lines of the engine's log in a corner panel over every screen.</summary>
public sealed class DebugConsole : MonoBehaviour
{
    public const int Lines = 12;

    private readonly Queue<string> lines = new();

    public Label? text;

    /// <summary>An inactive console under <paramref name="parent"/> (the run-wide holder); the start-up shows it in debug builds.</summary>
    public static GameObject Build(Transform parent)
    {
        var root = GameObject.CreateUi("DebugConsole", parent);
        root.AddComponent<Canvas>().sortingOrder = FaderTemplate.SortingOrder + 1;
        root.AddComponent<CanvasScaler>();
        var panel = FormKit.Box("Panel", root.transform, Vector2.Zero, new Vector2(900f, 420f), Color.black.WithAlpha(0.6f), 12f);
        panel.raycastTarget = false;
        panel.rectTransform.anchorMin = panel.rectTransform.anchorMax = new Vector2(0f, 1f);
        panel.rectTransform.anchoredPosition = new Vector2(470f, -230f);
        var console = root.AddComponent<DebugConsole>();
        console.text = FormKit.Text("Lines", panel.transform, Vector2.Zero, new Vector2(860f, 390f), "", 24f, Color.white, TextAnchor.UpperLeft);
        console.text.bestFit = false;
        root.SetActive(false);
        return root;
    }

    /// <summary>Opens on what the log said before it was shown (the start-up), then follows it.</summary>
    protected override void OnEnable()
    {
        lines.Clear();
        foreach (var (level, message) in Log.Recent) Add(level, message);
        Log.MessageLogged += Add;
    }

    protected override void OnDisable() => Log.MessageLogged -= Add;

    private void Add(LogLevel level, string message)
    {
        lines.Enqueue(level == LogLevel.Info ? message : $"[{level}] {message}");
        while (lines.Count > Lines) lines.Dequeue();
        if (text is { IsAlive: true }) text.text = string.Join('\n', lines);
    }
}
