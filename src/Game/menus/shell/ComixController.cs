using Sinkhole.Engine;

/// <summary>
/// The intro comic: it plays without the menu music. A first run leads into the first map's match and has no way
/// back; a later run shows Back and leads to the menu. Its analytics say whether it was started, skipped or seen
/// to its end, "Start" and "End" once per installation.
/// </summary>
public sealed class ComixController : MonoBehaviour
{
    public const string InfoEvent = "ComixInfo";
    public const int MenuScene = 1;

    /// <summary>The way back to the menu, for a comic seen before.</summary>
    public GameObject? back;

    /// <summary>The start the Skip button and the comic's end run.</summary>
    public StartGame? startGame;

    private AudioSource? source;
    private bool seen;
    private bool started;

    protected override void Start()
    {
        started = true;
        source = ApplicationController.backMusic;
        if (source != null) source.enabled = false;
        seen = PlayerPrefs.GetInt(PlayerPrefsController.IsShowComix, 0) == 1;
        if (seen)
        {
            back?.SetActive(true);
            if (startGame != null) startGame.sceneIndex = MenuScene;
            return;
        }
        BaseAnalyticsController.SendCustom(InfoEvent, [("Status", "Start")]);
        back?.SetActive(false);
        if (startGame != null && MapsDataBase.mapsCount > 0) startGame.sceneIndex = MapsDataBase.GetMap(0).sceneId;
    }

    public void Skip() => BaseAnalyticsController.SendCustom(InfoEvent, [("Status", seen ? "Skip" : "FirstSkip")]);

    protected override void OnDisable()
    {
        if (!started) return;
        if (source != null) source.enabled = true;
        if (seen) return;
        BaseAnalyticsController.SendCustom(InfoEvent, [("Status", "End")]);
        PlayerPrefs.SetInt(PlayerPrefsController.IsShowComix, 1);
        seen = true;
    }
}
