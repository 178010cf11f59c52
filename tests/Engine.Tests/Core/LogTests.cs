/*
 * Checks what the log prints, what it reports to listeners and what it keeps. Console output is
 * redirected to a string writer for the length of a test, and the original writer is put back on
 * disposal because Console.Out belongs to the whole process.
 */
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class LogTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly StringWriter output = new();
    private readonly TextWriter original = Console.Out;

    public LogTests() => Console.SetOut(output);

    public void Dispose()
    {
        Console.SetOut(original);
        host.Dispose();
    }

    /// <summary>
    /// The second "a" is left out of the output when repeats are off, but listeners still receive
    /// all three messages.
    /// </summary>
    [Theory]
    [InlineData(true, "a\nb\na\n")]
    [InlineData(false, "a\nb\n")]
    public void Without_repeats_a_line_already_printed_is_not_printed_again_but_everyone_hears_it(bool printRepeats, string printed)
    {
        var heard = new List<string>();
        Log.MessageLogged += (_, message) => heard.Add(message);
        Log.printRepeats = printRepeats;

        foreach (var line in new[] { "a", "b", "a" }) Log.Info(line);

        Assert.Equal(printed, output.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(["a", "b", "a"], heard);
    }

    [Fact]
    public void The_latest_messages_are_kept_whether_or_not_they_were_printed()
    {
        Log.enabled = false;
        for (var i = 0; i < Log.RecentCapacity + 5; i++) Log.Info("line " + i);
        Log.Warning("last");

        var recent = Log.Recent;
        Assert.Equal((LogLevel.Info, "line 6"), recent[0]);
        Assert.Equal((LogLevel.Warning, "last"), recent[^1]);
        Assert.Equal("", output.ToString());
    }
}
