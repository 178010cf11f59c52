using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>A line of text at a fixed place on the screen, in pixels of a 1280x720 screen scaled to the window.</summary>
public sealed class ScreenLabel : Behaviour, IScreenPainter
{
    public string text { get; set; } = "";

    public Vector2 position { get; set; }

    public float fontSize { get; set; } = 32f;

    public Color color { get; set; } = Color.white;

    public int PaintOrder => 1000;

    public void Paint(ScreenDrawList list)
    {
        var k = Screen.height / 720f;
        list.Text(text, position * k, fontSize * k, color);
    }
}
