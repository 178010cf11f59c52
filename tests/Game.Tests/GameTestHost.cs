using Corvalt.EncryptedSavesData;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests;

/// <summary>
/// A fresh run of the game for one test: a headless host on a temporary data folder, the application state reset,
/// the messenger hooked to scene loads ahead of everything else, and, on request, the content registered.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    private readonly string dataFolder;

    public GameTestHost(bool registerContent = false)
    {
        dataFolder = TestFolders.New("sinkhole-game-tests");
        Host = new HeadlessHost(dataFolder: dataFolder);
        // The save files of this test go to its own folder, never to an earlier test's (which would come back).
        SaveStorage.SetDataFolder(dataFolder);
        ApplicationController.Reset();
        Messenger.Initialize();
        if (registerContent) ContentRegistry.RegisterAll();
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        TestFolders.Remove(dataFolder);
    }
}
