/*
 * Checks that a debug console shown late first lists the earlier log messages, then adds new ones
 * as they come.
 */
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Content;

public sealed class DebugConsoleTests : IDisposable
{
    private readonly GameTestHost game = new(registerContent: true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Shown_after_the_start_up_the_console_opens_on_what_the_log_said_before_and_then_follows_it()
    {
        var holder = new GameObject("Holder");
        var root = DebugConsole.Build(holder.transform);
        // The console must receive messages even with the log switched off.
        Log.enabled = false;
        Log.Info("Fetching data...");
        Log.Warning("something odd");

        root.SetActive(true);
        game.Host.Frame();
        // No frame follows, so the text has to grow within the logging call itself.
        Log.Info("after");

        var text = root.GetComponent<DebugConsole>()!.text!.text;
        Assert.Equal("Fetching data...\n[Warning] something odd\nafter", text);
    }
}
