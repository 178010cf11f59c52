using Pelmar.UI.Energy;
using Sinkhole.Engine;

/// <summary>
/// The Play button of the pregame panel, and any button that loads a fixed scene. Play spends a unit of energy
/// (none in the zen mode), sets the selected level up as the match to play, asks the fader to darken the screen
/// and loads the map's scene once it is dark.
/// </summary>
/// <remarks>
/// <para>
/// Every start plays the selected level and makes it the last-played one as well, so the scene, the match's set-up
/// and its task tracker all agree on one level.
/// </para>
/// <para>
/// A start whose scene does not exist does nothing (before any energy is spent) and says so in the log; a second
/// press while the fader darkens is ignored. Started on its own (a tool, a test) nothing listens for "Fade", and
/// the scene loads at once.
/// </para>
/// </remarks>
public sealed class StartGame : MonoBehaviour
{
    /// <summary>Leaving this scene does not make it the previous scene.</summary>
    public const int UnrememberedScene = 4;

    /// <summary>A fixed-scene button: no energy, nothing resolved; it loads <see cref="sceneIndex"/>.</summary>
    public bool Scene;

    /// <summary>Loads the previously active scene instead.</summary>
    public bool previous;

    /// <summary>With <see cref="Scene"/>, loads the first map's scene instead of <see cref="sceneIndex"/>.</summary>
    public bool isFirstStart;

    /// <summary>The fixed scene; above 4 it also lets the large-location rule run.</summary>
    public int sceneIndex;

    private bool waiting;

    /// <summary>Bound to the button.</summary>
    public void GoStartGame()
    {
        if (waiting) return;
        if (Scene)
        {
            if (!Exists(FixedTarget())) return;
            BoostersController.ResetActiveSkinBoosts();
        }
        else if (ApplicationController.isDzen)
        {
            if (SelectedPair() is not var (map, _) || !Exists(MapsDataBase.GetMap(map).sceneId)) return;
            BaseAnalyticsController.SendCustom("energy_playZenNoEnergy", [("Value", 1)]);
            ApplicationController.sceneIndex = MapsDataBase.GetMap(map).sceneId;
        }
        else
        {
            if (SelectedPair() is not var (map, level) || !Exists(MapsDataBase.GetMap(map).sceneId)) return;
            if (!GameEnergy.LoseEnergy()) return;
            ApplyPair(map, level);
        }
        if (sceneIndex > UnrememberedScene && ApplicationController.pricesModes?.location is { } location
            && Array.IndexOf(RestartButton.LargeLocations, location) >= 0)
            ApplicationController.isLargeLocation = true;

        waiting = true;
        if (!Messenger.eventTable.TryGetValue(GameEvents.Fade, out var fader) || fader == null)
        {
            LoadSceneIndex();
            return;
        }
        Messenger.AddListener(GameEvents.Faded, LoadSceneIndex);
        Messenger.Broadcast(GameEvents.Fade);
    }

    /// <summary>On "Faded": loads the scene of this start.</summary>
    public void LoadSceneIndex()
    {
        ListenerGuard.Remove(GameEvents.Faded, LoadSceneIndex);
        waiting = false;
        var target = previous ? ApplicationController.prevSceneIndex : Scene ? FixedTarget() : ApplicationController.sceneIndex;
        SceneManager.LoadSceneAsync(target);
        var leaving = SceneManager.GetActiveScene().buildIndex;
        if (leaving != UnrememberedScene) ApplicationController.prevSceneIndex = leaving;
        BoostersController.ResetActiveSkinBoosts();
    }

    /// <summary>
    /// Makes a level the one to play: its map's scene, location and mode, the player's position, and the pair stored
    /// as both the selected and the last-played one.
    /// </summary>
    public static void ApplyPair(int map, int level)
    {
        var mapData = MapsDataBase.GetMap(map);
        ApplicationController.sceneIndex = mapData.sceneId;
        if (mapData.gameController is { } rules)
        {
            ApplicationController.gameController = rules;
            ApplicationController.currentLocation = rules.location;
            ApplicationController.pricesModes = Extentions.GetPricesModesSettingsContainer(rules.location.ToString()) ?? ApplicationController.pricesModes;
            var mode = Extentions.GetModeByLocContainer(mapData.GetLevel(level).gameModes.ToString(), rules.location.ToString());
            if (mode != null) rules.modeContainer = mode;
        }
        MapsDataBase.globalPlayerPosition = (ushort)(map * mapData.levelsCount + level + 1);
        PlayerPrefs.SetInt(PreAftergameUIConnector.SelectedPlayerMapKey, map);
        PlayerPrefs.SetInt(PreAftergameUIConnector.SelectedPlayerLevelKey, level);
        PlayerPrefs.SetInt(GameTaskController.LastPlayerMapKey, map);
        PlayerPrefs.SetInt(GameTaskController.LastPlayerLevelKey, level);
        PlayerPrefs.SetInt(PreAftergameUIConnector.LastPlayKey, 0);
    }

    private int FixedTarget()
    {
        if (previous) return ApplicationController.prevSceneIndex;
        return isFirstStart && MapsDataBase.mapsCount > 0 ? MapsDataBase.GetMap(0).sceneId : sceneIndex;
    }

    /// <summary>The selected map and level, or null when the stored pair names no level.</summary>
    private static (int map, int level)? SelectedPair()
    {
        var map = (byte)PlayerPrefs.GetInt(PreAftergameUIConnector.SelectedPlayerMapKey, 0);
        var level = (byte)PlayerPrefs.GetInt(PreAftergameUIConnector.SelectedPlayerLevelKey, 0);
        if (map < MapsDataBase.mapsCount && level < MapsDataBase.GetMap(map).levelsCount) return (map, level);
        Log.Warning($"StartGame: the selected level {map}/{level} does not exist");
        return null;
    }

    private static bool Exists(int buildIndex)
    {
        if (SceneManager.GetSceneByBuildIndex(buildIndex) != null) return true;
        Log.Warning($"StartGame: no scene with build index {buildIndex}");
        return false;
    }
}
