using TesmerGames.AppADS;
using Sinkhole.Engine;

/// <summary>
/// Home: leaves for a menu scene through the fader. Build index 2 is the menu map (the zen menu map, 3, in the zen
/// mode), and the first Home from a match is remembered; index 1 goes back to the start screen.
/// </summary>
public sealed class LoadMenu : MonoBehaviour
{
    public const int StartScene = 1;
    public const int MenuMapScene = 2;
    public const int ZenMenuMapScene = 3;

    /// <summary>Build index of the scene to load.</summary>
    public int sceneIndex = MenuMapScene;

    /// <summary>On the exit form rather than on a result form or a menu.</summary>
    public bool isExitForm;

    private string? listeningTo;

    private bool leaving;

    protected override void Awake()
    {
        if (sceneIndex == StartScene)
        {
            Listen(GameEvents.BackToStart);
            ApplicationController.backButtonStatus = SystemButtonStatus.Pregame;
        }
        else if (sceneIndex == MenuMapScene)
        {
            Listen(isExitForm ? GameEvents.BackToPregameForm : GameEvents.BackToPregame);
        }
    }

    protected override void OnDestroy()
    {
        // Listeners of a scene that is being left went with the messenger's cleanup; only a form closed mid-match
        // still has one.
        if (listeningTo != null) ListenerGuard.Remove(listeningTo, GoLoadMenu);
        listeningTo = null;
    }

    /// <summary>Bound to the Home button.</summary>
    public void GoLoadMenu()
    {
        if (leaving) return;
        leaving = true;
        if (sceneIndex == MenuMapScene)
        {
            if (PlayerPrefs.GetInt(PlayerPrefsController.IsHomeClicked, 0) == 0) PlayerPrefs.SetInt(PlayerPrefsController.IsHomeClicked, 1);
            GameADS.TryShowInterstitial();
            if (ApplicationController.isDzen) sceneIndex = ZenMenuMapScene;
        }
        Messenger.AddListener(GameEvents.Faded, Faded);
        Messenger.Broadcast(GameEvents.Fade);
    }

    private void Listen(string eventType)
    {
        Messenger.AddListener(eventType, GoLoadMenu);
        listeningTo = eventType;
    }

    private void Faded()
    {
        ListenerGuard.Remove(GameEvents.Faded, Faded);
        SceneManager.LoadSceneAsync(sceneIndex);
    }
}
