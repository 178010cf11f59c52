/*
 * Folds the open location row and hands the screen back to the main menu. The work starts from the
 * CloseLocations message, which SelectLocation also sends once it has stored a new current
 * location, so the stack is built from that value. The card tweens and the Restore routine then
 * run side by side: the routine brings the menu objects back, pops the play buttons, resets
 * MenuState and raises Folded at its end.
 */
using System.Collections;
using System.Numerics;
using Sinkhole.Engine;

/// <summary>OK of the location row, and a card's selection: the cards fold back into the stack with the current one on top, and the menu comes back.</summary>
public sealed class OkLocations : MonoBehaviour
{
    public GameObject? playButton;
    public GameObject? playOfflineButton;
    public ScrollRect? scrollRectGo;
    public Transform? cardsParent;
    public RectTransform? thisContent;
    public List<GameObject> menuObjects = new();
    public Ease cardScaleEase = Ease.OutBack;
    public float cardScaleEaseDuration = 0.3f;
    public Ease cardPositionEase = Ease.OutCubic;
    public float cardPositionEaseDuration = 0.3f;
    public Ease selectedPositionEase = Ease.InBack;
    public float selectedPositionEaseDuration = 0.2f;
    public Vector2 currentCardPos;
    public Vector2 leftCardPos = new(-120f, 0f);
    public Vector2 rightCardPos = new(120f, 0f);
    /// <summary>
    /// Overwritten in Start with the content's resting position when thisContent is set; Restore
    /// slides the content back to it.
    /// </summary>
    public Vector2 startContentPos;

    /// <summary>Run when the row has folded and the menu is back.</summary>
    public event Action? Folded;

    /// <summary>
    /// True once Start has subscribed, so an object destroyed before its Start removes no listener.
    /// </summary>
    private bool listening;

    protected override void Start()
    {
        if (thisContent != null) startContentPos = thisContent.anchoredPosition;
        Messenger.AddListener(GameEvents.CloseLocations, DoOkLocationsButtonReaction);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) Messenger.RemoveListener(GameEvents.CloseLocations, DoOkLocationsButtonReaction);
    }

    public void DoOkLocationsButtonReaction()
    {
        if (cardsParent == null) return;
        // Must go out before the tweens below are made: each SelectLocation kills the tweens of
        // its card and badge on this message, which would cut the fold short if sent later.
        Messenger.Broadcast(GameEvents.StopLocationCoroutines);
        ApplicationController.isOpenCards = false;
        Extentions.PlaySound(ApplicationController.soundsController?.openCards);

        var cards = LocationRowLayout.Stack(cardsParent, ApplicationController.currentLocation.ToString());
        for (var i = 0; i < cards.Count; i++)
        {
            var card = (RectTransform)cards[i];
            card.KillTweens(true);
            // The face takes no presses while folded; SelectLocation turns it on again at
            // ShowLocationCardButtons.
            if (card.Find("Card")?.GetComponent<Button>() is { } face) face.interactable = false;
            foreach (var part in new[] { "Selected", "PriceButton", "ExpButton" })
                card.Find(part)?.TweenScale(new Vector3(0f, 0f, 1f), selectedPositionEaseDuration).SetEase(selectedPositionEase);
            var target = LocationRowLayout.FoldedAt(i, currentCardPos, leftCardPos, rightCardPos);
            card.TweenScale(i == 0 ? Vector3.One : LocationRowLayout.BehindScale, cardScaleEaseDuration).SetEase(cardScaleEase);
            var move = card.TweenAnchorPos(target, cardPositionEaseDuration).SetEase(cardPositionEase);
            // Cards 0 to 2 stay active as the visible stack, and the rest are switched off only
            // after they arrive. With five cards, 3 and 4 go. The card variable is declared inside
            // the loop, so each callback hides its own card.
            if (i == 0) move.OnComplete(Deactivate);
            else if (i > 2) move.OnComplete(() => card.gameObject.SetActive(false));
        }
        StartRoutine(Restore());
    }

    /// <summary>Hides the "Soon" card under the folded stack.</summary>
    public void Deactivate() => cardsParent?.Find(LocationRowLayout.SoonName)?.gameObject.SetActive(false);

    private IEnumerator Restore()
    {
        if (scrollRectGo != null)
        {
            // The scroll view lets go of the content first, so that it does not work against the
            // tween that moves it.
            scrollRectGo.content = null;
            scrollRectGo.enabled = false;
        }
        thisContent?.TweenAnchorPos(startContentPos, 0.1f).SetEase(cardPositionEase);
        // Matches the length of the content's slide, so the menu objects appear once it is home,
        // while cards with the default 0.3 s move are still travelling.
        yield return new WaitForSeconds(0.1f);
        foreach (var target in menuObjects) target.SetActive(true);
        yield return new WaitForSeconds(0.3f);
        foreach (var target in new[] { playButton, playOfflineButton })
            target?.transform.TweenScale(Vector3.One, 0.2f).OnStart(() => Extentions.PlaySound(ApplicationController.soundsController?.bounceButton));
        ApplicationController.backButtonStatus = SystemButtonStatus.Start;
        if (MenuState.menuState != null)
        {
            MenuState.menuState.selectedState = MenuState.StateType.MAIN_MENU;
            MenuState.menuState.isLocationsPeview = false;
        }
        ItemAlarm.CheckNewLocations.checkNewLocations?.FindNewItems();
        // Raised last, about 0.4 s after the fold began, when MenuState already reads MAIN_MENU.
        Folded?.Invoke();
    }
}
