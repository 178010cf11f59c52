using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The menu map's Play button until the level map exists: it tells the fader the menu is set up, and a press opens
/// the pregame form for the level shown (the level picked for the next match, else the one played last).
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

    /// <summary>The pregame form the Play button opens.</summary>
    public PregameForm.Parts? pregame;

    private const float PopFrom = 0.8f;
    private const float PopSeconds = 0.3f;
    private const float PopDelay = 0.1f;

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

    /// <summary>
    /// Bound to the Play button: the level shown becomes the selected one, to be played by the next start, and the
    /// pregame form pops in with its header and tasks set for it.
    /// </summary>
    public void GoPregame()
    {
        var (map, level) = SelectedPair();
        if (map >= MapsDataBase.mapsCount || level >= MapsDataBase.GetMap(map).levelsCount || pregame == null) return;
        PlayerPrefs.SetInt(PreAftergameUIConnector.SelectedPlayerMapKey, map);
        PlayerPrefs.SetInt(PreAftergameUIConnector.SelectedPlayerLevelKey, level);
        PlayerPrefs.SetInt(PreAftergameUIConnector.LastPlayKey, 1);

        var mapData = MapsDataBase.GetMap(map);
        pregame.facts.UpdateMatchStatus(map, mapData.GetLevel(level).gameModes);
        // A level picked: the task panel draws it and the header names it.
        pregame.tasks.isNotReplay = true;
        pregame.form.SetActive(true);
        var panel = pregame.panel;
        panel.KillTweens();
        panel.localScale = new Vector3(PopFrom);
        panel.TweenScale(1f, PopSeconds).SetDelay(PopDelay).SetEase(Ease.OutBack);
    }

    /// <summary>The level the menu shows: the one picked for the next match, else the one played last.</summary>
    public static (int map, int level) SelectedPair() => PlayerPrefs.GetInt("LastPlay", 0) == 1
        ? ((byte)PlayerPrefs.GetInt("SelectedPlayerMap", 0), (byte)PlayerPrefs.GetInt("SelectedPlayerLevel", 0))
        : ((byte)PlayerPrefs.GetInt("LastPlayerMap", 0), (byte)PlayerPrefs.GetInt("LastPlayerLevel", 0));
}
