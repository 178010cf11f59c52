using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// Where a Farm match in a 1280x720 window shows its clock's digits and, with the exit form open, the form's
/// Continue button: the Farm played headless in the test's own process until its countdown is over.
/// </summary>
public static class PauseProbe
{
    public sealed record Layout(Rect clock, Rect resume, (byte r, byte g, byte b) resumeColour);

    public static Layout Measure()
    {
        using var folder = new TempFolder();
        using var host = HeadlessFarm.Play(folder);
        UiSystem.Current.Refresh();
        var clock = LocalInformation.timeText!.rectTransform.LocalToScreen(LocalInformation.timeText.textRect);
        Messenger.Broadcast(GameEvents.OpenExitForm);
        host.Frame();
        UiSystem.Current.Refresh();
        var resume = LocalInformation.pauseForm!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == ResultFormTemplates.ContinueName);
        var r = resume.rectTransform.screenRect;
        // A strip along the button's top, clear of its caption.
        var face = new Rect(r.center.X - 40f, r.yMin + 4f, 80f, 10f);
        return new Layout(clock, face, Pixels.Rgb(resume.GetComponent<Image>()!.color));
    }

    /// <summary>Where the clock's light digits lie, as a set of pixel places.</summary>
    public static string Digits(PngImage image, Rect clock, int lightness)
    {
        var places = new System.Text.StringBuilder();
        for (var y = (int)clock.yMin; y < (int)clock.yMax; y++)
            for (var x = (int)clock.xMin; x < (int)clock.xMax; x++)
            {
                var p = image[x, y];
                places.Append(Math.Min(p.r, Math.Min(p.g, p.b)) > lightness ? '#' : '.');
            }
        return places.ToString();
    }
}
