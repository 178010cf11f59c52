using Corvalt.EncryptedSavesData;
using GameTasks.Refactored;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Progression;

/// <summary>
/// A run of the game for progress tests: a <see cref="GameTestHost"/> with the save library pointed at its data
/// folder and the progress store forgotten. <see cref="Restart"/> quits and starts the game again on the same
/// folder, so what reached the disk (save files and settings) is all that carries over.
/// </summary>
internal sealed class ProgressRun : IDisposable
{
    private readonly GameTestHost game;
    private readonly bool registerContent;
    private HeadlessHost? restarted;

    public ProgressRun(bool registerContent = true)
    {
        this.registerContent = registerContent;
        game = new GameTestHost(registerContent);
        DataFolder = Sinkhole.Engine.DataFolder.Path;
        Begin();
    }

    public string DataFolder { get; }

    public string SaveRoot => SaveStorage.Root;

    /// <summary>The remote order text the first conversion sees, as the remote service's value of "locationsOrder".</summary>
    public string remoteOrder
    {
        get => RSController.RSGetFirebaseString(MapsDataConverter.RemoteOrderKey);
        set => RemoteConfig.SetDefaultsAsync(new Dictionary<string, object> { [MapsDataConverter.RemoteOrderKey] = value });
    }

    public HeadlessHost Host => restarted ?? game.Host;

    public void Restart()
    {
        Host.Dispose();
        restarted = new HeadlessHost(dataFolder: DataFolder);
        ApplicationController.Reset();
        Messenger.Initialize();
        if (registerContent) ContentRegistry.RegisterAll();
        Begin();
    }

    public void Dispose()
    {
        restarted?.Dispose();
        game.Dispose();
        MapsDataLoader.fileWritten = null;
        LocationsAchievements.submitted = null;
        MapData.drawRange = RandomSource.Range;
        MapsDataBase.Reset();
    }

    private void Begin()
    {
        SaveStorage.SetDataFolder(DataFolder);
        AddressedObject.Resolver = path => Resources.Load<AddressedObject>(path);
        MapsDataBase.Reset();
        MapsDataLoader.fileWritten = null;
        LocationsAchievements.submitted = null;
        MapData.drawRange = RandomSource.Range;
    }
}
