using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The menu map's Play button until the level map exists: it tells the fader the menu is set up, and a press plays
/// the selected level through the fader (the level picked for the next match, else the one played last).
/// </summary>
/// <remarks>
/// The button takes presses only once the screen is clear ("UnFaded"): until then the fader is not listening, and a
/// request would go unanswered.
/// </remarks>
public sealed class MenuMapPlay : MonoBehaviour
{
    /// <summary>Shows the level that a press would play.</summary>
    public Label? levelLabel;

    public Button? playButton;

    private bool starting;

    protected override void Awake()
    {
        Time.timeScale = 1f;
        if (playButton != null) playButton.interactable = false;
    }

    protected override void Start()
    {
        var (map, level) = SelectedPair();
        if (levelLabel != null && map < MapsDataBase.mapsCount)
        {
            var location = MainSettings.GetEnumName(MapsDataBase.GetMap(map).sceneLocalizeName);
            levelLabel.text = $"{location}  {level + 1}/{MapsDataBase.GetMap(map).levelsCount}";
        }
        // Started on its own (a tool, a test) there is no fader to wait for.
        if (FindObjectOfType<ScenesLoader>() == null) Clear();
        else Messenger.AddListener(GameEvents.UnFaded, OnUnFaded);
        Messenger.Broadcast(GameEvents.UnFade);
    }

    private void OnUnFaded()
    {
        Messenger.RemoveListener(GameEvents.UnFaded, OnUnFaded);
        Clear();
    }

    private void Clear()
    {
        if (playButton != null) playButton.interactable = true;
    }

    /// <summary>Bound to the Play button.</summary>
    public void GoStartGame()
    {
        if (starting) return;
        var (map, level) = SelectedPair();
        if (map >= MapsDataBase.mapsCount || level >= MapsDataBase.GetMap(map).levelsCount) return;
        starting = true;
        if (playButton != null) playButton.interactable = false;

        var mapData = MapsDataBase.GetMap(map);
        ApplicationController.sceneIndex = mapData.sceneId;
        if (mapData.gameController is { } rules)
        {
            ApplicationController.gameController = rules;
            ApplicationController.pricesModes = Extentions.GetPricesModesSettingsContainer(rules.location.ToString());
            rules.modeContainer = Extentions.GetModeByLocContainer(mapData.GetLevel(level).gameModes.ToString(), rules.location.ToString());
        }
        MapsDataBase.globalPlayerPosition = (ushort)(map * mapData.levelsCount + level + 1);
        if (PlayerPrefs.GetInt("LastPlay", 0) == 1)
        {
            PlayerPrefs.SetInt("LastPlayerMap", map);
            PlayerPrefs.SetInt("LastPlayerLevel", level);
            PlayerPrefs.SetInt("LastPlay", 0);
        }

        if (FindObjectOfType<ScenesLoader>() == null)
        {
            Load();
            return;
        }
        Messenger.AddListener(GameEvents.Faded, LoadSceneIndex);
        Messenger.Broadcast(GameEvents.Fade);
    }

    private void LoadSceneIndex()
    {
        Messenger.RemoveListener(GameEvents.Faded, LoadSceneIndex);
        Load();
    }

    private static void Load()
    {
        ApplicationController.prevSceneIndex = SceneManager.GetActiveScene().buildIndex;
        SceneManager.LoadSceneAsync(ApplicationController.sceneIndex);
    }

    private static (int map, int level) SelectedPair() => PlayerPrefs.GetInt("LastPlay", 0) == 1
        ? ((byte)PlayerPrefs.GetInt("SelectedPlayerMap", 0), (byte)PlayerPrefs.GetInt("SelectedPlayerLevel", 0))
        : ((byte)PlayerPrefs.GetInt("LastPlayerMap", 0), (byte)PlayerPrefs.GetInt("LastPlayerLevel", 0));
}
