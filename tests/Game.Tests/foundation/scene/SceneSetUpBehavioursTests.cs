/*
 * Checks components that copy their editor fields into shared state when a scene is made: the
 * canvas scaler, the time scale, the zen flag and the two canvases. Objects are created inside a
 * build block, which holds back waking until the fields are filled, and results are read straight
 * after the block closes.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Foundation;

public sealed class SceneSetUpBehavioursTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    // About 4:3 takes the scene's own match; every other shape the even 0.5 (1.3 and 1.4 themselves included).
    [Theory]
    [InlineData(1024, 768, 0.3f)]
    [InlineData(1300, 1000, 0.5f)]
    [InlineData(1400, 1000, 0.5f)]
    [InlineData(1280, 720, 0.5f)]
    [InlineData(720, 1280, 0.5f)]
    public void The_canvas_match_depends_on_the_screens_shape(int width, int height, float match)
    {
        // Size and main camera are in place before the component wakes, since it picks the match
        // then. 1024 by 768 is about 1.333, inside the 4:3 band, so the special value 0.3 is used.
        Screen.SetSize(width, height);
        new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var canvas = Canvas.Create();

        // Built as a scene builds it, so the field is filled before the component wakes.
        using (Runtime.Current.BeginBuild()) canvas.gameObject.AddComponent<SetCanvasScalerMatch>().specialValue = 0.3f;

        Assert.Equal(match, canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight);
    }

    [Fact]
    public void A_scene_sets_its_time_scale_its_zen_flag_and_its_two_canvases_when_it_is_made()
    {
        // Cleared first, so that a true value afterwards can only come from the component.
        ApplicationController.isDzen = false;
        using (Runtime.Current.BeginBuild())
        {
            var settings = new GameObject("Settings");
            settings.AddComponent<SetTimeScale>().timeScale = 0.5f;
            settings.AddComponent<SetIsDzenMode>().isDzenMode = true;
            var main = GameObject.CreateUi("Main");
            main.AddComponent<SetCanvasObject>().isUiCanvas = false;
            var effects = GameObject.CreateUi("Effects");
            effects.AddComponent<SetCanvasObject>().isUiCanvas = true;
        }

        // No frame is stepped before these checks, so the values must be applied as soon as the
        // block ends.
        Assert.Equal(0.5f, Time.timeScale);
        Assert.True(ApplicationController.isDzen);
        Assert.Equal("Main", ApplicationController.mainCanvas!.name);
        Assert.Equal("Effects", ApplicationController.uiCanvas!.name);
    }
}
