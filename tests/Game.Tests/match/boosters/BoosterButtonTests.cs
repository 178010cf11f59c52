/*
 * Drives a booster button in a running SmallMatch through press, work and reload, and reads back
 * its stock, cover, label and effect. Each test first shortens workTime and reloadTime on the
 * booster's asset, then adds the button with a stock, presses it and moves the clock with Host.
 * Both the asset and the stock live outside the button, in the loaded container and in
 * PlayerPrefs, so a test can change the stock while the button keeps its state.
 */
using Sinkhole.Engine;
using static Sinkhole.Game.Tests.Match.BoosterButtons;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// A booster button's press and its work and reload on the match's clock: which presses act, what the loader and
/// the seconds show over time, the last piece, and a match that stands still.
/// </summary>
public sealed class BoosterButtonTests
{
    /// <summary>
    /// Spent is the state after the last piece has worked: the button stays covered, unlike
    /// Reloading, which ends.
    /// </summary>
    public enum State { Idle, Working, Reloading, Spent }

    /// <summary>
    /// Pairs the four states with stocks of 0, 1 and 2, twelve rows in all, so state and stock are
    /// checked independently.
    /// </summary>
    public static TheoryData<State, int> Presses()
    {
        var data = new TheoryData<State, int>();
        foreach (var state in Enum.GetValues<State>())
        foreach (var stock in new[] { 0, 1, 2 })
            data.Add(state, stock);
        return data;
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void Only_an_idle_button_with_stock_acts_and_every_press_counts_for_the_tasks(State state, int stock)
    {
        using var match = new SmallMatch().Play();
        var speed = Asset(Boosters.Speed);
        speed.workTime = 2f;
        speed.reloadTime = 4f;
        // A stock of 1 makes the first press use the last piece, which leads to Spent; a stock of
        // 2 leaves one and leads to a reload.
        var button = Add<SpeedBooster>(Boosters.Speed, state == State.Spent ? 1 : 2);
        if (state != State.Idle) button.SpeedUp();
        // The work takes 2 seconds, so 2.5 lands half a second into the 4 second reload.
        if (state is State.Reloading or State.Spent) match.Host.Seconds(2.5f);
        // Replaces the stock after the state is reached. A Spent button with 2 pieces must still
        // refuse, and an Idle one with 0 must too.
        PlayerPrefs.SetInt(nameof(Boosters.Speed), stock);
        // Read after the first press, since a Working button has already raised the speed; the
        // checks below measure the second press alone.
        var speedBefore = LocalInformation.joystick!.speed;
        var usesBefore = Uses("Speed");
        // The list may still be null if nothing has been pressed in this match.
        var pressesBefore = match.Manager.GetComponent<GameTaskController>()!.usableBustersOnGame?.Count ?? 0;

        button.SpeedUp();

        var acts = state == State.Idle && stock > 0;
        Assert.Equal(acts ? stock - 1 : stock, Stock(Boosters.Speed));
        Assert.Equal(usesBefore + (acts ? 1 : 0), Uses("Speed"));
        Assert.Equal(acts ? speedBefore * speed.koef : speedBefore, LocalInformation.joystick.speed, 3);
        var presses = match.Manager.GetComponent<GameTaskController>()!.usableBustersOnGame!;
        // A refused press is recorded as well, so the tasks see the attempt even when no stock is
        // used.
        Assert.Equal(pressesBefore + 1, presses.Count);
        Assert.Equal(Boosters.Speed, presses[^1]);
    }

    /// <summary>
    /// Steps frame by frame, because the end of the effect, the empty label and the first move of
    /// the cover must fall together.
    /// </summary>
    [Fact]
    public void A_work_counts_its_seconds_down_ends_the_effect_as_the_label_empties_and_the_cover_recedes_evenly()
    {
        using var match = new SmallMatch().Play();
        var speed = Asset(Boosters.Speed);
        speed.workTime = 3f;
        speed.reloadTime = 2f;
        var button = Add<SpeedBooster>(Boosters.Speed, 2);
        var stops = 0;
        Messenger.AddListener(GameEvents.StopSpeedUp, () => stops++);
        var shown = new List<string>();

        button.SpeedUp();
        Assert.Equal(1f, Fill(button));
        Assert.Equal(button.activeImage, button.thisImage!.sprite);
        // The cover stays full during the work, so its first drop marks the start of the reload.
        // The time limit keeps a button that does not finish from looping forever.
        while (Fill(button) == 1f && Time.timeSinceLevelLoad < 60f)
        {
            match.Host.Frame();
            // Keeps a label only when it changes, so many frames of "3" leave one entry.
            if (shown.Count == 0 || shown[^1] != Seconds(button)) shown.Add(Seconds(button));
            if (Seconds(button) != "") Assert.Equal(0, stops);
        }

        Assert.Equal(new[] { "3", "2", "1", "" }, shown);
        Assert.Equal(1, stops);
        Assert.Equal(button.notActiveImage, button.thisImage.sprite);
        Assert.Equal(button.notActiveLoaderColor, button.loader!.color);
        // Taken as the cover starts to move. With a 2 second reload the fill should be near 0.5
        // one second later.
        var start = Time.time;
        while (Fill(button) > 0f && Time.time - start < 5f)
        {
            // One frame late at most: the cover follows the time since the work ended.
            Assert.InRange(Fill(button), 1f - (Time.time - start) / 2f - 0.02f, 1f - (Time.time - start) / 2f + 0.02f);
            match.Host.Frame();
        }
        Assert.Equal(0f, Fill(button));
        Assert.InRange(Time.time - start, 1.95f, 2.1f);
    }

    [Fact]
    public void The_last_piece_works_its_full_time_and_leaves_the_button_covered_for_the_rest_of_the_match()
    {
        using var match = new SmallMatch().Play();
        var freeze = Asset(Boosters.Freeze);
        freeze.workTime = 2f;
        freeze.reloadTime = 1f;
        var button = Add<FreezeBooster>(Boosters.Freeze, 1);

        button.Freeze();
        match.Host.Seconds(1.5f);
        Assert.True(LocalInformation.isFreeze);
        match.Host.Seconds(1f);
        Assert.False(LocalInformation.isFreeze);
        // Ten times the reload time, so a cover that was going to clear would have done so.
        match.Host.Seconds(10f);

        Assert.Equal(1f, Fill(button));
        Assert.Equal(0, Stock(Boosters.Freeze));
    }

    /// <summary>
    /// Stops the clock once in the work and once in the reload, ten seconds each, longer than
    /// either phase.
    /// </summary>
    [Fact]
    public void A_match_that_stands_still_holds_the_work_and_the_reload()
    {
        using var match = new SmallMatch().Play();
        var speed = Asset(Boosters.Speed);
        speed.workTime = 3f;
        speed.reloadTime = 2f;
        var button = Add<SpeedBooster>(Boosters.Speed, 2);

        button.SpeedUp();
        match.Host.Seconds(1.5f);
        Time.timeScale = 0f;
        match.Host.Seconds(10f);
        // 1.5 of the 3 seconds are left, and the label rounds up to 2.
        Assert.Equal("2", Seconds(button));
        Assert.Equal(1f, Fill(button));

        Time.timeScale = 1f;
        // The remaining 1.5 seconds of work pass first, then about 1 of the 2 seconds of reload,
        // so the cover is near one half.
        match.Host.Seconds(2.5f);
        var reloading = Fill(button);
        Assert.InRange(reloading, 0.2f, 0.9f);
        Time.timeScale = 0f;
        match.Host.Seconds(10f);
        Assert.Equal(reloading, Fill(button));
    }
}
