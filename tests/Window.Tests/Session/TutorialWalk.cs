using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// A new player's way through the tutorial's stages: each stage is waited for in the screenshots (an opening that
/// moved from the last stage's), judged (the screen round it darkened, the arrow pointing into it) and pressed where a
/// player would, at the panel's Next or in the opening.
/// </summary>
public sealed class TutorialWalk
{
    private static readonly TimeSpan Retry = TimeSpan.FromSeconds(15);

    private readonly RunningApp app;
    private readonly string window;
    private readonly SessionShots shots;
    private readonly List<string> log = new();
    private Rect? last;
    private Vector2 lastPress;

    public TutorialWalk(RunningApp app, string window, SessionShots shots)
    {
        this.app = app;
        this.window = window;
        this.shots = shots;
    }

    /// <summary>Waits for the next stage and judges it; its overlay and the screenshot it was read from.</summary>
    public (TutorialPixels overlay, PngImage image) Next(string step, TimeSpan patience)
    {
        PngImage? image = null;
        for (var attempt = 0; attempt < 4 && image == null; attempt++)
        {
            image = shots.Until(app, step, shot => TutorialPixels.Read(shot) is { } o && (last == null || Moved(o.opening, last.Value)),
                attempt == 0 ? patience : Retry);
            // A press lost in a slow frame of a loaded machine leaves the last stage up: press it again.
            if (image == null && last != null && shots.Peek(app) is { } now && TutorialPixels.Read(now) is { } still && !Moved(still.opening, last.Value))
                XDoTool.Click(window, lastPress);
        }
        Assert.True(image != null, $"the tutorial's stage '{step}' never showed; before it: {string.Join("; ", log)}\n{app}");
        var seen = TutorialPixels.Read(image)!;
        log.Add($"{step}: {seen}");
        Assert.True(seen.outsideLuminance < 70f, $"{step}: the screen round the opening is not darkened ({seen})");
        Assert.True(seen.ArrowPointsIntoOpening(), $"{step}: the arrow does not point into the opening ({seen})");
        return (seen, image);
    }

    /// <summary>Moves the stage on as a player would: its Next when the panel shows one, else the control in the opening.</summary>
    public void Press(TutorialPixels stage)
    {
        lastPress = stage.next ?? stage.opening.center;
        last = stage.opening;
        XDoTool.Click(window, lastPress);
    }

    /// <summary>Waits for the next stage, judges it and presses it.</summary>
    public (TutorialPixels overlay, PngImage image) Through(string step, TimeSpan patience)
    {
        var stage = Next(step, patience);
        Press(stage.overlay);
        return stage;
    }

    /// <summary>After the last stage: a screenshot with no overlay on it.</summary>
    public PngImage Cleared(string step, TimeSpan patience)
    {
        var image = shots.Until(app, step, shot => TutorialPixels.Read(shot) == null, patience);
        Assert.True(image != null, $"the overlay stayed after the last stage: {string.Join("; ", log)}");
        return image;
    }

    private static bool Moved(Rect now, Rect before) =>
        Vector2.Distance(now.center, before.center) > 12f || MathF.Abs(now.width - before.width) > 12f || MathF.Abs(now.height - before.height) > 12f;
}
