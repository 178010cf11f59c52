using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The menu map's own glue: it tells the fader the menu is set up, lets the menu take presses once the screen is
/// clear, gives the pregame form its header for the selected level, and runs the page's Play and Continue.
/// </summary>
/// <remarks>
/// The menu takes presses only once the screen is clear ("UnFaded"): until then the fader is not listening, and a
/// request would go unanswered.
/// </remarks>
public sealed class MenuMapPlay : MonoBehaviour
{
    /// <summary>The group over the map's controls, shut until the screen is clear.</summary>
    public CanvasGroup? gate;

    public TaskUIControllers? selection;

    /// <summary>The page's Play; it takes presses once the screen is clear.</summary>
    public Button? playButton;

    /// <summary>The pregame form the level buttons, Play and Continue open.</summary>
    public PregameForm.Parts? pregame;

    /// <summary>The balance, kept in front of the form.</summary>
    public GameObject? wallet;

    /// <summary>The menu was the run's first scene: no fader was there to clear the screen, so it takes presses at once.</summary>
    public bool clearAtOnce;

    private bool listening;

    protected override void Awake()
    {
        Time.timeScale = 1f;
        if (gate != null) gate.interactable = false;
    }

    protected override void OnDestroy()
    {
        if (listening) Messenger.RemoveListener(GameEvents.UnFaded, OnUnFaded);
    }

    protected override void Start()
    {
        foreach (var page in FindObjectsOfType<ShowLevelButtons>())
            if (!page.isAftergame) page.ShowLevelsMainMenu(false);
        // Started on its own (a tool, a test) there is no fader to wait for; the warm-up still tells it to clear.
        if (clearAtOnce || FindObjectOfType<ScenesLoader>() == null) Clear();
        else
        {
            Messenger.AddListener(GameEvents.UnFaded, OnUnFaded);
            listening = true;
        }
        if (PregamePreloader.Current == null) Messenger.Broadcast(GameEvents.UnFade);
    }

    private void OnUnFaded()
    {
        Messenger.RemoveListener(GameEvents.UnFaded, OnUnFaded);
        listening = false;
        Clear();
    }

    private void Clear()
    {
        if (gate != null) gate.interactable = true;
    }

    /// <summary>The page's Play: the displayed map's first level short of two stars, into the pregame form.</summary>
    public void GoPregame()
    {
        selection?.LastLocationLevel();
        OpenForm();
    }

    /// <summary>Continue: the furthest open map's first level short of two stars, into the pregame form.</summary>
    public void GoContinue()
    {
        selection?.SetLastLevel();
        OpenForm();
    }

    /// <summary>Opens the form through its task panel's own opener (a closed map refuses, no energy opens the popup).</summary>
    private void OpenForm() => pregame?.tasks.DoOpenPregame();

    /// <summary>The selection becomes the level the next start plays, and the form's header says which it is.</summary>
    public void OnPregameOpening()
    {
        if (pregame == null) return;
        var map = PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerMapKey, 0);
        var level = PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerLevelKey, 0);
        if (map >= MapsDataBase.mapsCount || level >= MapsDataBase.GetMap(map).levelsCount) return;
        var mapData = MapsDataBase.GetMap(map);
        pregame.facts.UpdateMatchStatus(map, mapData.GetLevel(level).gameModes);
        // The task panel draws the level and its header names it; a level picked here is not a replay.
        pregame.tasks.isNotReplay = selection?.isNotReplay ?? true;
        pregame.tasks.isSelectLastLevel = selection?.isSelectLastLevel ?? false;
        PlayerPrefs.SetInt(PreAftergameUIConnector.LastPlayKey, pregame.tasks.isNotReplay ? 1 : 0);
        var playable = SceneManager.GetSceneByBuildIndex(mapData.sceneId) != null;
        if (pregame.play.GetComponent<CanvasGroup>() is not { } group) group = pregame.play.gameObject.AddComponent<CanvasGroup>();
        group.alpha = playable ? 1f : 0.5f;
    }

    /// <summary>The level the menu shows: the one picked for the next match, else the one played last.</summary>
    public static (int map, int level) SelectedPair() => PlayerPrefs.GetInt("LastPlay", 0) == 1
        ? ((byte)PlayerPrefs.GetInt("SelectedPlayerMap", 0), (byte)PlayerPrefs.GetInt("SelectedPlayerLevel", 0))
        : ((byte)PlayerPrefs.GetInt("LastPlayerMap", 0), (byte)PlayerPrefs.GetInt("LastPlayerLevel", 0));
}
