using Sinkhole.App.Demo;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>The user-interface demo drawn in a real window: the panel, the button and the Russian label are there.</summary>
public sealed class DemoUiScreenshotTests
{
    [WindowFact]
    public void The_panel_the_button_and_the_Cyrillic_label_show_in_the_window()
    {
        using var folder = new TempFolder();
        var shot = folder.File("ui.png");
        var run = SinkholeApp.RunInWindow(new[] { "--data", folder.File("data"), "--seed", "1", "--scene", DemoUiScene.Name, "--screenshot", shot, "--at", "0.5" });
        Assert.True(run.exitCode == 0, $"the program failed: {run}");
        var image = PngImage.Load(shot);

        // Rectangles at 1280x720 (top-left origin): the panel, the button on it, the line of the Russian label.
        var panel = Pixels.Rgb(UiDemoScreen.PanelColor);
        var button = Pixels.Rgb(UiDemoScreen.ButtonColor);
        var panelShare = Pixels.Count(image, p => Pixels.Near(p, panel, 6), 240, 87, 800, 546) / (800f * 546f);
        Assert.True(panelShare > 0.3f, $"the panel colour covers {panelShare:P0} of the panel's area");
        var buttonShare = Pixels.Count(image, p => Pixels.Near(p, button, 8), 300, 187, 280, 80) / (280f * 80f);
        Assert.True(buttonShare > 0.5f, $"the button colour covers {buttonShare:P0} of the button's area");
        Assert.Equal(0, Pixels.Count(image, p => Pixels.Near(p, button, 8), 0, 0, 200, 720));

        // The label is lettered in white: enough white pixels, yet far from a filled block.
        static bool White((byte r, byte g, byte b) p) => p.r > 225 && p.g > 225 && p.b > 225;
        var white = Pixels.Count(image, White, 273, 550, 733, 60);
        Assert.True(white > 300, $"only {white} white pixels where the Russian label is drawn");
        Assert.True(white < 733 * 60 / 2, "the label's area is filled rather than lettered");
    }
}
