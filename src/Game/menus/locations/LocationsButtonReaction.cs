/*
 * A press broadcasts StopLocationCoroutines, which resets each listening row, and then starts
 * Open. Open clears the menu away, lets MoveCards spread the cards, and after they arrive hands
 * over scrolling and broadcasts ShowLocationCardButtons, the signal the LocationCard buttons wait
 * for. The waits in Open are matched by hand to the tween lengths, so they must change together.
 */
using System.Collections;
using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The button that opens the location row: the menu's buttons step aside, the cards spread along the row and,
/// once they are there, their price buttons come in.
/// </summary>
public sealed class LocationsButtonReaction : MonoBehaviour
{
    public GameObject? playButton;
    public GameObject? playOfflineButton;
    public ScrollRect? scrollRectGo;
    public RectTransform? thisContent;
    public List<GameObject> menuObjects = new();
    public float cardsStartX = -750f;
    public float cardsDeleyX = 500f;
    public Ease buttonsEase = Ease.OutBack;
    public Ease cardsScaleEase = Ease.OutBack;
    public Ease cardsMoveEase = Ease.OutCubic;
    public bool isSkins;
    public List<GameObject> cards = new();

    private Routine? routine;
    private bool listening;

    protected override void Start()
    {
        Messenger.AddListener(GameEvents.StopLocationCoroutines, ResetMoving);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) Messenger.RemoveListener(GameEvents.StopLocationCoroutines, ResetMoving);
    }

    public void DoLocationsButtonReaction()
    {
        if (Tweens.IsTweening(transform)) return;
        // Must come before StartRoutine: this object listens too, and its ResetMoving would
        // otherwise stop the routine just started.
        Messenger.Broadcast(GameEvents.StopLocationCoroutines);
        routine = StartRoutine(Open());
    }

    public void ResetMoving()
    {
        if (routine != null) StopRoutine(routine);
        routine = null;
        foreach (var card in cards) card.transform.KillTweens(true);
    }

    private IEnumerator Open()
    {
        ApplicationController.isOpenCards = true;
        // Stays None until the cards are in place; the end of Open sets the status for the row
        // that was opened.
        ApplicationController.backButtonStatus = SystemButtonStatus.None;
        foreach (var target in new[] { playButton, playOfflineButton })
            target?.transform.TweenScale(new Vector3(0f, 0f, 1f), 0.1f).SetEase(buttonsEase);
        foreach (var target in menuObjects) target.SetActive(false);
        yield return new WaitForSeconds(0.1f);

        MoveCards();
        // As long as the 0.5 second slide in MoveCards, so scrolling and price buttons start only
        // when the cards have arrived.
        yield return new WaitForSeconds(0.5f);

        if (scrollRectGo != null)
        {
            scrollRectGo.content = thisContent;
            scrollRectGo.enabled = true;
        }
        Messenger.Broadcast(GameEvents.ShowLocationCardButtons);
        ApplicationController.backButtonStatus = isSkins ? SystemButtonStatus.Skins : SystemButtonStatus.Locations;
        routine = null;
    }

    public void MoveCards()
    {
        for (var i = 0; i < cards.Count; i++)
        {
            var card = (RectTransform)cards[i].transform;
            // A card at exactly full size, as CardSelection leaves the selected one by default,
            // keeps scale 1; one at another scale goes to 0.9.
            var scale = card.localScale == Vector3.One ? 1f : 0.9f;
            card.gameObject.SetActive(true);
            card.TweenScale(new Vector3(scale, scale, 1f), 0.3f).SetEase(cardsScaleEase);
            // With the default start and step, cards 0 to 3 land at -750, -250, 250 and 750.
            card.TweenAnchorPosX(LocationRowLayout.SpreadX(cardsStartX, cardsDeleyX, i), 0.5f).SetEase(cardsMoveEase);
        }
        // Set before the badge check, since BadgeRefresh shows card badges only in the LOCATIONS
        // state.
        if (MenuState.menuState != null) MenuState.menuState.selectedState = MenuState.StateType.LOCATIONS;
        ItemAlarm.CheckNewLocations.checkNewLocations?.FindNewItems();
        Extentions.PlaySound(ApplicationController.soundsController?.openCards);
    }
}
