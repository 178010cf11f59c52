using GameTasks.Refactored;
using Sinkhole.Engine;

/// <summary>
/// A button of the reward-card form. Collect tells the shown card to grant itself, fades the form out and, when
/// a task panel is about, stores that panel's map and level so a claimed task reward survives a restart.
/// </summary>
/// <remarks>The form offers Collect alone for now: the doubling button waits for the advertisement's reward cards.</remarks>
public sealed class CollectGlobalBonus : MonoBehaviour
{
    /// <summary>Its first child is the shown card.</summary>
    public GameObject? cardHolder;

    public GameObject? otherButton;

    public CanvasGroup? canvasGroup;

    public AudioClip? collectSound;

    /// <summary>False: collect; true: double for an advertisement.</summary>
    public bool isReward;

    public PreAftergameUIConnector? _uiController;

    private Button? thisButton;

    private bool collected;

    protected override void OnEnable()
    {
        thisButton = GetComponent<Button>();
        if (_uiController == null) _uiController = FindObjectOfType<PreAftergameUIConnector>();
    }

    /// <summary>Bound to the button.</summary>
    public void DoCollectBonus()
    {
        if (isReward || collected) return;
        collected = true;
        if (ApplicationController.prefabs?.cardEffect is { } effect && ApplicationController.uiCanvas is { IsAlive: true } canvas)
            Instantiate(effect, canvas.transform);
        Extentions.DoVibration();
        Extentions.PlaySound(collectSound, false, 0.5f, true, 3);
        if (thisButton != null) thisButton.interactable = false;
        if (otherButton?.GetComponent<Button>() is { } other) other.interactable = false;
        if (cardHolder != null && cardHolder.transform.childCount > 0) cardHolder.transform.GetChild(0).gameObject.SendMessage("DoBonusReaction");
        if (canvasGroup != null)
        {
            var form = canvasGroup.gameObject;
            canvasGroup.TweenFade(0f, 0.5f).SetRealTime().OnComplete(() =>
            {
                if (form.IsAlive) form.SetActive(false);
            });
        }
        if (_uiController is { IsAlive: true } panel)
        {
            MapsDataLoader.SaveChangedMap(panel.selectedMap, false, false);
            MapsDataLoader.SaveChangedLevel(panel.selectedMap, panel.selectedLevel, true);
        }
    }
}
