using Sinkhole.Engine;

/// <summary>
/// The open face of a mode card; pressing it chooses the mode: its mark shows, every other card's goes, and the
/// mode becomes the one remembered for the location ("LastMode/" + location). The level's own mode still decides
/// what a start plays.
/// </summary>
public sealed class ChooseMode : MonoBehaviour
{
    public const string LastModePrefix = "LastMode/";

    /// <summary>The chosen mark.</summary>
    public GameObject? ico;

    public GameModes mode;

    protected override void Start()
    {
        if (GetComponentInParent<IsOpenedMode>() is { } card) mode = card.mode;
        var location = ApplicationController.gameController?.location.ToString() ?? "";
        if (PlayerPrefs.GetString(LastModePrefix + location, nameof(GameModes.Classic)) == mode.ToString()) DoChooseMode(false);
    }

    protected override void OnDestroy() => ListenerGuard.Remove(GameEvents.UnchooseMode, Unchoose);

    /// <summary>Bound to the face; the flag has no effect.</summary>
    public void DoChooseMode(bool isWithSound)
    {
        if (ico != null && ico.activeInHierarchy) return;
        if (GetComponentInParent<IsOpenedMode>() is { } card) mode = card.mode;
        ico?.SetActive(true);
        Messenger.Broadcast(GameEvents.UnchooseMode);
        ListenerGuard.AddOnce(GameEvents.UnchooseMode, Unchoose);
        var rules = ApplicationController.gameController;
        if (rules != null)
        {
            var location = rules.location.ToString();
            if (Extentions.GetModeByLocContainer(mode.ToString(), location) is { } container) rules.modeContainer = container;
            PlayerPrefs.SetString(LastModePrefix + location, mode.ToString());
        }
        GetComponent<MatchStatusDisplay>()?.UpdateMatchStatus();
    }

    public void Unchoose()
    {
        ListenerGuard.Remove(GameEvents.UnchooseMode, Unchoose);
        ico?.SetActive(false);
    }
}
