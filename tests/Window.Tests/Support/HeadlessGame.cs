using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>The game run headless in the test's own process, for a probe that measures a screen before a window test plays it.</summary>
public static class HeadlessGame
{
    /// <summary>
    /// A host on a data folder of its own, for a player past the tutorial, with the content registered and these
    /// scenes loadable. The progress store is static: it starts again too, so a probe never measures the last test's progress.
    /// </summary>
    public static HeadlessHost Fresh(TempFolder folder, params SceneDefinition[] scenes)
    {
        var host = new HeadlessHost(60, dataFolder: folder.File("data"));
        TutorialDone.Mark();
        ApplicationController.Reset();
        MapsDataBase.Reset();
        Messenger.Initialize();
        ContentRegistry.RegisterAll();
        foreach (var scene in scenes) SceneManager.Register(scene);
        return host;
    }
}
