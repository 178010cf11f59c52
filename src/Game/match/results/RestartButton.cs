using Pelmar.UI.Energy;
using TesmerGames.AppADS;
using Sinkhole.Engine;

/// <summary>
/// Replay: plays the same map again, spending a unit of energy outside the zen mode, through the fader (the map
/// scene is loaded again by name once the screen is dark). Shown only while the remote flag allows replays.
/// </summary>
/// <remarks>
/// A press while a replay is already on its way is ignored: a second "Faded" listener would load the scene twice.
/// </remarks>
public sealed class RestartButton : MonoBehaviour
{
    /// <summary>The maps whose scenes take long enough to load that the fader shows its loading text.</summary>
    public static readonly Locations[] LargeLocations =
    [
        Locations.City, Locations.Forest, Locations.Paris, Locations.Park, Locations.Castle, Locations.Western, Locations.Necro,
    ];

    private bool leaving;

    private string sceneToLoad = "";

    protected override void Awake()
    {
        if (!RSController.RSGetFirebaseBool(RemoteKeysContainer.isReplayButton)) gameObject.SetActive(false);
    }

    /// <summary>Bound to the replay button.</summary>
    public void Restart()
    {
        if (!BeginLeaving()) return;
        sceneToLoad = SceneManager.GetActiveScene().name;
        FadeOut();
    }

    private bool BeginLeaving()
    {
        if (leaving) return false;
        if (!ApplicationController.isDzen && !GameEnergy.LoseEnergy()) return false;
        leaving = true;
        GameADS.TryShowInterstitial();
        var location = ApplicationController.pricesModes?.location ?? ApplicationController.gameController?.location;
        if (location is { } l && Array.IndexOf(LargeLocations, l) >= 0) ApplicationController.isLargeLocation = true;
        return true;
    }

    private void FadeOut()
    {
        Messenger.AddListener(GameEvents.Faded, Faded);
        Messenger.Broadcast(GameEvents.Fade);
    }

    private void Faded()
    {
        ListenerGuard.Remove(GameEvents.Faded, Faded);
        SceneManager.LoadSceneAsync(sceneToLoad);
    }
}
