using Sinkhole.Engine;
using Xunit.Abstractions;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// A minute of a Farm match after the countdown, every rival hunting and the player's hole on autoplay, allocates
/// little: what a frame needs (the physics' events and queries, the routines, the interface's layout and draw
/// list, the labels) reuses its storage. The bound is generous, several times what a minute takes now, so it
/// only trips on a real regression (a per-frame copy or closure comes back), never on the machine's speed.
/// </summary>
public sealed class MatchAllocationTests(ITestOutputHelper output)
{
    private const double BudgetMegabytes = 80;

    [Fact]
    public void A_minute_of_play_after_the_countdown_allocates_under_its_budget()
    {
        using var match = new FarmMatch();
        match.SkipCountdown();
        // A few seconds first: the lists that grow to their working size and the first uses are not the minute.
        Play(match, seconds: 5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(match, seconds: 60f);
        var megabytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 1048576.0;

        output.WriteLine($"a minute of play allocated {megabytes:0.0} MB");
        Assert.True(Time.timeScale > 0f, "the match ended inside the measured minute");
        Assert.True(megabytes < BudgetMegabytes, $"a minute of play allocated {megabytes:0.0} MB, over its budget of {BudgetMegabytes} MB");
    }

    private static void Play(FarmMatch match, float seconds)
    {
        var until = Time.time + seconds;
        while (Time.time < until)
        {
            Extentions.autoplayBoosterContainer!.isAutoplay = true;
            match.Host.Frame();
        }
    }
}
