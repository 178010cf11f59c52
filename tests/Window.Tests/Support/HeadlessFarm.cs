using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>A Farm match run headless in the test's own process, on a data folder of its own, until its start countdown is over.</summary>
public static class HeadlessFarm
{
    public static HeadlessHost Play(TempFolder folder)
    {
        var host = HeadlessGame.Fresh(folder, FarmScene.Definition());
        host.Runtime.LoadSceneNow(FarmScene.BuildIndex);
        host.RunUntil(() => LocalInformation.startTimer is { IsAlive: false } && Time.timeScale > 0f, 10f);
        return host;
    }
}
