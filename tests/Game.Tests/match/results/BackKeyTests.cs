/*
 * Escape and the sending away of the game are played through a whole Farm match, and the result is
 * read from the open forms, the time scale and the back button's status. Those are static, shared
 * by the match and its forms: an open form stops time, and closing it sets time running and the
 * status back to Game. Each test skips the countdown first, so that play has begun before the key
 * is pressed.
 */
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>Escape in a match on the Farm: the back button's press during play, Continue or No on the form it opened, nothing on the result form.</summary>
public sealed class BackKeyTests
{
    /// <summary>Holds Escape down for a number of frames, then lets it go for one.</summary>
    private static void Escape(FarmMatch match, int heldFrames = 1)
    {
        match.Host.Input.Press(KeyCode.Escape);
        match.Host.Frames(heldFrames);
        // The key is let go for one frame so that the next call counts as a new press.
        match.Host.Input.Release(KeyCode.Escape);
        match.Host.Frame();
    }

    /// <summary>
    /// Requires a form to be alive and active, so a closed one is not counted whether it was
    /// destroyed or just hidden.
    /// </summary>
    private static int OpenForms() => EngineObject.FindObjectsOfType<CloseExitForm>().Count(f => f.IsAlive && f.isActiveAndEnabled);

    [Fact]
    public void Escape_during_play_opens_the_exit_form_once_however_long_it_is_held_and_again_closes_it_with_the_clock_running()
    {
        using var match = new FarmMatch();
        match.SkipCountdown();

        // A reaction to the key being down, instead of to its press, would act in each of the 30
        // frames and not leave exactly one form.
        Escape(match, heldFrames: 30);
        Assert.Equal(1, OpenForms());
        Assert.True(LocalInformation.pauseForm is { IsAlive: true });
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(SystemButtonStatus.Exit, ApplicationController.backButtonStatus);
        var frozen = LocalInformation.timeText!.text;
        match.Host.Seconds(2f);
        Assert.Equal(frozen, LocalInformation.timeText.text);

        Escape(match, heldFrames: 30);
        Assert.Equal(0, OpenForms());
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(SystemButtonStatus.Game, ApplicationController.backButtonStatus);
        match.Host.Seconds(2.5f);
        Assert.NotEqual(frozen, LocalInformation.timeText.text);
    }

    [Fact]
    public void Escape_closes_the_reload_form_as_No_does()
    {
        using var match = new FarmMatch();
        match.SkipCountdown();
        LocalInformation.UIreloadButton!.GetComponent<Button>()!.Press();
        match.Host.Frame();
        // The reload form is counted as well because it too carries a CloseExitForm.
        Assert.Equal(1, OpenForms());
        Assert.Equal(0f, Time.timeScale);

        Escape(match);
        Assert.Equal(0, OpenForms());
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(SystemButtonStatus.Game, ApplicationController.backButtonStatus);
    }

    [Fact]
    public void Escape_on_the_result_form_opens_nothing_and_leaves_time_stopped()
    {
        using var match = new FarmMatch();
        match.SkipCountdown();
        // Ends the match through the game's own event; the two seconds after it let the result
        // form come up and time stop.
        Messenger.Broadcast(GameEvents.GameOver);
        match.Host.Seconds(2f);
        Assert.True(LocalInformation.gameOver!.activeInHierarchy);

        Escape(match);
        match.Host.Seconds(1f);
        Assert.Equal(0, OpenForms());
        Assert.Equal(0f, Time.timeScale);
        Assert.True(LocalInformation.gameOver.activeInHierarchy);
    }

    [Fact]
    public void Sending_the_game_away_during_play_opens_the_exit_form_once_and_coming_back_leaves_it_up()
    {
        using var match = new FarmMatch();
        match.SkipCountdown();

        match.Host.Runtime.Pause(true);
        match.Host.Frame();
        match.Host.Runtime.Pause(false);
        // The game goes away again at once, with the form from the first time still up. A second
        // form must not be laid over it.
        match.Host.Runtime.Pause(true);
        match.Host.Frame();
        match.Host.Runtime.Pause(false);
        match.Host.Frame();

        Assert.Equal(1, OpenForms());
        Assert.Equal(0f, Time.timeScale);
        var frozen = LocalInformation.timeText!.text;
        match.Host.Seconds(2f);
        Assert.Equal(frozen, LocalInformation.timeText.text);
    }
}
