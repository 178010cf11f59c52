using System.Numerics;
using GameSkins;
using Sinkhole.Engine;

/// <summary>
/// The picture of a skin card in the card row: pressing it selects the skin when the player owns it (or has it
/// for the next match). The previous card steps back, this one forward; from the card's own press the row closes.
/// </summary>
public sealed class SelectSkin : MonoBehaviour
{
    public Ease showPrevSelected = Ease.OutFlash;
    public float showPrevSelectedDuration = 0.2f;
    public Ease scalePrevCard = Ease.InExpo;
    public float scalePrevCardDuration = 0.2f;
    public Ease showThisSelected = Ease.OutBack;
    public float showThisSelectedDuration = 0.2f;
    public Ease scaleThisCard = Ease.OutFlash;
    public float scaleThisCardDuration = 0.2f;
    public Vector3 selectedGoScale = new(0.8f, 0.8f, 1f);
    public Vector3 prevCardScale = new(0.9f, 0.9f, 1f);
    public Vector3 thisCardScale = new(1f, 1f, 1f);
    public Transform? cards;
    public int thisIndex;
    public string skin = "";
    public Transform? prevCard;
    public Transform? thisCard;
    public Transform? thisSelected;
    public float X;

    protected override void Awake()
    {
        Messenger.AddListener("StopSkinsCoroutines", StopCoroutines);
        Messenger.AddListener("ShowSkinsCardButtons", ShowSkinsCardButtons);
    }

    protected override void Start() => Resolve();

    private void Resolve()
    {
        thisCard = transform.parent;
        cards = thisCard?.parent;
        skin = thisCard?.name ?? "";
        thisIndex = thisCard?.GetSiblingIndex() ?? 0;
        thisSelected = transform.Find("Selected");
    }

    protected override void OnDestroy()
    {
        Messenger.RemoveListener("StopSkinsCoroutines", StopCoroutines);
        Messenger.RemoveListener("ShowSkinsCardButtons", ShowSkinsCardButtons);
    }

    public void OnSelectSkin(bool isButton)
    {
        if (thisCard == null) Resolve();
        if (!SkinCard.IsOwnedForSelection(skin) || skin == SkinCard.SoonCard) return;
        Extentions.PlaySound(ApplicationController.soundsController?.selectCard);
        ResetMoving();
        prevCard = cards?.Find(ApplicationController.currentSkin ?? "");
        if (prevCard != null && prevCard == thisCard)
        {
            // The same card again: a bounce, nothing stored.
            thisCard!.TweenScale(thisCardScale * 1.05f, scaleThisCardDuration).SetEase(scaleThisCard).SetLoops(2, LoopType.Yoyo);
            thisSelected?.TweenScale(selectedGoScale * 1.1f, showThisSelectedDuration).SetEase(Ease.InExpo).SetLoops(2, LoopType.Yoyo);
            return;
        }
        if (!isButton)
        {
            if (prevCard?.Find("Card")?.Find("Selected") is { } prevMark)
                prevMark.TweenScale(new Vector3(0f, 0f, 1f), showPrevSelectedDuration).SetEase(showPrevSelected);
            prevCard?.TweenScale(prevCardScale, scalePrevCardDuration).SetEase(scalePrevCard);
            thisCard?.TweenScale(thisCardScale, scaleThisCardDuration).SetEase(scaleThisCard);
            thisSelected?.TweenScale(selectedGoScale, showThisSelectedDuration).SetEase(showThisSelected);
        }
        // One skin for the player: the name, and the catalogue index the next match dresses the hole by.
        SkinSelection.Select(skin);
        ItemAlarm.CheckNewSkins.DisableItemAlarm(skin);
        if (isButton) Messenger.Broadcast("CloseSkins");
        UpdateStatus();
    }

    public void DoFirstSelectSkin()
    {
        if (ApplicationController.currentSkin != skin || thisCard == null) return;
        thisCard.TweenScale(thisCardScale, scaleThisCardDuration).SetEase(scaleThisCard).OnComplete(ShowSelected);
    }

    public void ShowSkinsCardButtons()
    {
        if (!IsAlive) return;
        if (thisCard == null) Resolve();
        if (GetComponent<Image>() is { } image && gameObject.activeInHierarchy) image.raycastTarget = true;
        DoFirstSelectSkin();
        if (thisCard is RectTransform rect) X = rect.anchoredPosition.X;
        UpdateStatus();
    }

    public void ShowSelected()
    {
        thisSelected?.TweenScale(selectedGoScale, showThisSelectedDuration).SetEase(showThisSelected);
        ApplicationController.currentSkin = skin;
    }

    public void UpdateStatus()
    {
        if (GetComponent<Button>() is { } button) button.interactable = SkinCard.IsOwnedForSelection(skin);
    }

    public void DoIsButton() => OnSelectSkin(true);

    public void StopCoroutines() => StopAllRoutines();

    /// <summary>Finishes every card's running moves and tells the row to stop its own.</summary>
    public void ResetMoving()
    {
        if (cards != null)
            foreach (var card in cards.GetComponentsInChildren<Transform>(true)) Tweens.Complete(card);
        Messenger.Broadcast("StopSkinsCoroutines");
    }
}
