/*
 * Folds the open card row back into a stack and restores the menu around it. A press or the
 * "CloseSkins" event enters DoOkSkinsButtonReaction, which finishes earlier animations, starts the
 * card tweens and then runs PlayCardsAnim for the timed steps. Each tween started here is kept in
 * moves, so StopCoroutines can bring it to its end value before anything new starts. Other objects
 * can trigger that same stop through "StopSkinsCoroutines".
 */
using System.Collections;
using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The OK button of the skin card row: closes the row, folding the cards into a stack with the current skin on top,
/// and brings back the menu's buttons.
/// </summary>
public sealed class OKSkins : MonoBehaviour
{
    public GameObject? playButton;
    public GameObject? playOfflineButton;
    public GameObject? okButton;
    public GameObject? scrollRectGo;
    public GameObject? cardsParent;
    public GameObject? thisButtonGo;
    public GameObject? otherButtonGo;
    public GameObject? otherGroupGo;
    public GameObject? thisContent;
    public GameObject? settings;
    public GameObject? insta;
    public GameObject? facebook;
    public GameObject? backButton;
    public float buttonsDownY = -750f;
    public float skinsGroupX = 2000f;
    public float cardsStartX = -750f;
    public float cardsDeleyX = 500f;
    public Ease buttonsEase = Ease.OutBack;
    public Ease cardScaleEase = Ease.OutQuad;
    public float cardScaleEaseDuration = 0.2f;
    public Ease cardPositionEase = Ease.OutCubic;
    public float cardPositionEaseDuration = 0.3f;
    public Ease selectedPositionEase = Ease.InBack;
    public float selectedPositionEaseDuration = 0.2f;
    public Vector2 currentCardPos;
    public Vector2 leftCardPos = new(-60f, 0f);
    public Vector2 rightCardPos = new(60f, 0f);
    public Vector2 startContentPos;

    /// <summary>Raised when the row has folded and the menu's buttons come back, for the menu to pick up.</summary>
    public event Action? closed;

    /// <summary>
    /// Tweens started since the last stop; finished ones stay listed until StopCoroutines clears
    /// them.
    /// </summary>
    private readonly List<Tween> moves = new();

    protected override void Awake()
    {
        Messenger.AddListener("StopSkinsCoroutines", StopCoroutines);
        Messenger.AddListener("CloseSkins", DoOkSkinsButtonReaction);
    }

    protected override void Start()
    {
        // The content's resting position, read before any fold; PlayCardsAnim slides the content
        // back here, undoing the player's scrolling.
        if (thisContent?.transform is RectTransform content) startContentPos = content.anchoredPosition;
    }

    protected override void OnDestroy()
    {
        Messenger.RemoveListener("StopSkinsCoroutines", StopCoroutines);
        Messenger.RemoveListener("CloseSkins", DoOkSkinsButtonReaction);
    }

    public void DoOkSkinsButtonReaction()
    {
        if (!IsAlive) return;
        // Must come before the first Track call: it completes everything in moves, so running it
        // later would snap the new tweens to their ends.
        ResetMoving();
        // Cleared at once, while backButtonStatus changes only when PlayCardsAnim reaches its last
        // step.
        ApplicationController.isOpenCards = false;
        Extentions.PlaySound(ApplicationController.soundsController?.openCards);
        foreach (var button in new[] { okButton, backButton })
            if (button != null) Track(button.transform.TweenScale(new Vector3(0f, 0f, 1f), 0.2f).SetEase(cardScaleEase));
        if (cardsParent?.transform is { } parent)
        {
            var cards = LocationRowLayout.Stack(parent, ApplicationController.currentSkin ?? "");
            for (var i = 0; i < cards.Count; i++)
            {
                var card = cards[i];
                // Index 0 is the top card and returns to full size; the others shrink to the scale
                // of cards lying behind it.
                Track(card.TweenScale(i == 0 ? Vector3.One : LocationRowLayout.BehindScale, cardScaleEaseDuration).SetEase(cardScaleEase));
                if (card.Find("Card") is { } face)
                {
                    if (face.GetComponent<Image>() is { } image) image.raycastTarget = false;
                    if (face.Find("Selected") is { } mark)
                        Track(mark.TweenScale(new Vector3(0f, 0f, 1f), selectedPositionEaseDuration).SetEase(selectedPositionEase));
                }
                if (card.Find("Buttons") is { } buttons)
                    for (var b = 0; b < buttons.childCount; b++)
                        Track(buttons.GetChild(b).TweenScale(new Vector3(0f, 0f, 1f), selectedPositionEaseDuration).SetEase(selectedPositionEase));
                if (card is not RectTransform rect) continue;
                var to = LocationRowLayout.FoldedAt(i, currentCardPos, leftCardPos, rightCardPos);
                // The variable rect belongs to one pass of the loop, so each tween moves its own
                // card.
                Track(Tweens.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, to, cardPositionEaseDuration).SetEase(cardPositionEase));
            }
        }
        StartRoutine(PlayCardsAnim());
    }

    /// <summary>
    /// Timeline from the press: the content slides back at once, the side buttons and group return
    /// after 0.1 s, and the play buttons after 0.4 s. Stopping the routine midway skips the
    /// remaining steps, including the back action's return to the menu.
    /// </summary>
    public IEnumerator PlayCardsAnim()
    {
        scrollRectGo?.SetActive(false);
        if (thisContent?.transform is RectTransform content)
        {
            if (content.GetComponent<Image>() is { } image) image.raycastTarget = false;
            Track(Tweens.To(() => content.anchoredPosition, v => content.anchoredPosition = v, startContentPos, 0.1f).SetEase(cardPositionEase));
        }
        yield return new WaitForSeconds(0.1f);
        otherGroupGo?.SetActive(true);
        foreach (var button in new[] { otherButtonGo, thisButtonGo })
            if (button != null) Track(button.transform.TweenScale(Vector3.One, 0.1f).SetEase(buttonsEase));
        // Only X is animated; Y is read again on each step, so the group keeps its height.
        if (otherGroupGo?.transform is RectTransform group)
            Track(Tweens.To(() => group.anchoredPosition.X, x => group.anchoredPosition = new Vector2(x, group.anchoredPosition.Y), skinsGroupX, 0.3f)
                .SetEase(Ease.OutCubic));
        MoveX(settings, 960f);
        MoveX(insta, -74f);
        MoveX(facebook, -74f);
        // Raised as the group begins to slide, 0.3 s before the play buttons return, so handlers
        // run while the layout is still moving.
        closed?.Invoke();
        yield return new WaitForSeconds(0.3f);
        if (thisContent?.transform is { childCount: > 0 } held && held.GetChild(0).GetComponent<Image>() is { } first) first.raycastTarget = true;
        if (playButton != null)
            Track(playButton.transform.TweenScale(Vector3.One, 0.2f).SetEase(buttonsEase)
                .OnStart(() => Extentions.PlaySound(ApplicationController.soundsController?.bounceButton)));
        if (playOfflineButton != null) Track(playOfflineButton.transform.TweenScale(Vector3.One, 0.2f).SetEase(buttonsEase));
        // Leaves the last three children active and hides those before them: with 8 children, 0 to
        // 4 go and 5 to 7 stay. With three or fewer the loop does not run.
        if (cardsParent?.transform is { } parent)
            for (var i = 0; i < parent.childCount - 3; i++) parent.GetChild(i).gameObject.SetActive(false);
        ApplicationController.backButtonStatus = SystemButtonStatus.Start;
    }

    private void MoveX(GameObject? target, float x)
    {
        if (target?.transform is not RectTransform rect) return;
        Track(Tweens.To(() => rect.anchoredPosition.X, v => rect.anchoredPosition = new Vector2(v, rect.anchoredPosition.Y), x, 0.3f).SetEase(buttonsEase));
    }

    private void Track(Tween tween) => moves.Add(tween);

    /// <summary>
    /// Stops this object first, then broadcasts to the other listeners. The broadcast also reaches
    /// this object's own StopCoroutines, which by then finds moves empty.
    /// </summary>
    public void ResetMoving()
    {
        StopCoroutines();
        Messenger.Broadcast("StopSkinsCoroutines");
    }

    public void StopCoroutines()
    {
        // Completing rather than dropping the tweens leaves cards and buttons at their targets,
        // not halfway.
        foreach (var tween in moves) tween.Complete();
        moves.Clear();
        StopAllRoutines();
    }
}
