using System.Collections;
using System.Numerics;
using Sinkhole.Engine;
using TesmerGames.AppADS;

/// <summary>
/// One of the reward-card form's two buttons: collect, or double for a rewarded advertisement. Collecting grants
/// the card in the form's card holder and fades the form out. A card grants once: once the advertisement of a
/// double was watched, the collect button stays locked.
/// </summary>
public sealed class CollectGlobalBonus : MonoBehaviour
{
    public const float FadeSeconds = 0.5f;

    public GameObject? cardHolder;
    public CollectGlobalBonus? otherButton;
    public CanvasGroup? canvasGroup;
    public AudioClip? collectSound;
    public bool isReward;

    /// <summary>The task panel of the level; the scene's when left empty.</summary>
    public PreAftergameUIConnector? _uiController;

    public ButtonEffect? buttonEffect;
    public Button? thisButton;

    private bool rewarded;
    private bool collected;

    protected override void OnEnable()
    {
        thisButton = GetComponent<Button>();
        buttonEffect = RouletteButtons.PressEffectOf(gameObject);
        if (_uiController == null) _uiController = FindObjectOfType<PreAftergameUIConnector>();
        if (!isReward) return;
        // The form is shown before its card is put in: only a card already there and unable to double rules it out.
        var card = Card();
        var noDouble = card != null && card.GetComponent<BonusAddHoins>() == null && card.GetComponent<BonusAddBooster>() == null;
        if (noDouble || !GameADS.IsLoadRewarded() || !PlayerPrefs.HasKey(PlayerPrefsController.IsFirstSpined))
        {
            transform.localScale = Vector3.Zero;
            // Alone, the collect button takes the middle of the row.
            if (otherButton?.transform is RectTransform collect) collect.anchoredPosition = new Vector2(0f, collect.anchoredPosition.Y);
        }
    }

    public void DoCollectBonus()
    {
        var card = Card();
        if (card == null || collected) return;
        if (!isReward)
        {
            Collect(card, grant: true);
        }
        else if (GameADS.IsLoadRewarded())
        {
            LockBoth();
            var coins = card.GetComponent<BonusAddHoins>();
            if (coins != null) coins.button = gameObject;
            var boosters = card.GetComponent<BonusAddBooster>();
            if (boosters != null) boosters.button = gameObject;
            card.SendMessage("DoBonusReactionx2");
        }
        else
        {
            Hide();
        }
        StoreTaskPanel();
    }

    /// <summary>The card's answer: its advertisement was watched and it paid double.</summary>
    public void Reward()
    {
        var card = Card();
        if (card == null || rewarded) return;
        rewarded = true;
        Hide();
        Collect(card, grant: false);
    }

    /// <summary>The card's answer after its advertisement: the double is over, won or not.</summary>
    public void RewardClosed()
    {
        if (!rewarded && otherButton?.thisButton != null && !otherButton.collected) otherButton.thisButton.interactable = true;
        Hide();
    }

    private void Collect(GameObject card, bool grant)
    {
        collected = true;
        if (otherButton != null) otherButton.collected = true;
        var effect = ApplicationController.prefabs?.cardEffect;
        var canvas = ApplicationController.uiCanvas;
        if (effect != null && canvas is { IsAlive: true }) EngineObject.Instantiate(effect, canvas.transform);
        Extentions.DoVibration();
        Extentions.PlaySound(collectSound, false, 0.5f, true, 3);
        LockBoth();
        if (grant) card.SendMessage("DoBonusReaction");
        StartRoutine(FadeOut());
    }

    private IEnumerator FadeOut()
    {
        var form = canvasGroup != null ? canvasGroup.gameObject : transform.parent?.gameObject;
        if (canvasGroup != null) canvasGroup.TweenFade(0f, FadeSeconds).SetRealTime();
        yield return new WaitForSecondsRealtime(FadeSeconds);
        form?.SetActive(false);
    }

    /// <summary>A claimed task reward persists: the task panel's map and level are stored with the claim.</summary>
    private void StoreTaskPanel()
    {
        if (_uiController is not { IsAlive: true } panel || panel.selectedMap >= MapsDataBase.mapsCount) return;
        GameTasks.Refactored.MapsDataLoader.SaveChangedMap(panel.selectedMap, false, false);
        GameTasks.Refactored.MapsDataLoader.SaveChangedLevel(panel.selectedMap, panel.selectedLevel, true);
    }

    private void LockBoth()
    {
        if (buttonEffect != null) buttonEffect.enabled = false;
        if (thisButton != null) thisButton.interactable = false;
        if (otherButton?.thisButton != null) otherButton.thisButton.interactable = false;
    }

    private void Hide()
    {
        this.CompleteTweens();
        transform.localScale = Vector3.Zero;
    }

    private GameObject? Card() =>
        cardHolder != null && cardHolder.transform.childCount > 0 ? cardHolder.transform.GetChild(0).gameObject : null;
}
