using System.Numerics;
using GameSkins;
using Sinkhole.Engine;

/// <summary>
/// The picture of a skin card in the card row: pressing it selects the skin when the player owns it (or has it
/// for the next match). The previous card steps back, this one forward; from the card's own press the row closes.
/// </summary>
public sealed class SelectSkin : CardSelection
{
    public Transform? cards;
    public int thisIndex;
    public string skin = "";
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
            Pulse();
            return;
        }
        if (!isButton) StepForward(prevCard?.Find("Card")?.Find("Selected"));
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

    public override void ShowSelected()
    {
        base.ShowSelected();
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
