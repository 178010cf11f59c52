using Sinkhole.Engine;

namespace GameTasks.Refactored;

/// <summary>Builds the campaign once, when no progress tree exists yet, from the editor's map list and the older form.</summary>
public static class OldMapsLoader
{
    /// <summary>
    /// Reads (or, for a new player, sets up) the older progress, converts it in the remote map order into the
    /// store and writes the full tree.
    /// </summary>
    public static void LoadMaps()
    {
        var data = Resources.Load<GlobalGameData>(MapsDataLoader._OLD_BASE_PATH)
                   ?? throw new InvalidOperationException("The map list \"" + MapsDataLoader._OLD_BASE_PATH + "\" is not registered.");
        data.LoadData(false);
        MapsDataConverter.LoadAllAsync(data.maps.ToArray());
    }
}
