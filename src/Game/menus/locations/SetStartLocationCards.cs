/*
 * Lays the cards out once in Start, without tweens, in the pose that OkLocations later folds them
 * into. Both take order and positions from LocationRowLayout, so their three position fields must
 * agree or the stack would shift after the first fold.
 */
using System.Numerics;
using Sinkhole.Engine;

/// <summary>Stacks the location cards as the menu starts: the current location on top, its neighbours peeking out left and right.</summary>
public sealed class SetStartLocationCards : MonoBehaviour
{
    public bool isSkin;
    public LocationsButtonReaction? button;
    public Vector2 currentCardPos;
    public Vector2 leftCardPos = new(-120f, 0f);
    public Vector2 rightCardPos = new(120f, 0f);
    public Transform? currentCard;

    protected override void Start()
    {
        var cards = LocationRowLayout.Stack(transform, ApplicationController.currentLocation.ToString());
        currentCard = transform.Find(ApplicationController.currentLocation.ToString());
        for (var i = 0; i < cards.Count; i++)
        {
            var card = (RectTransform)cards[i];
            var top = card == currentCard;
            card.localScale = top ? Vector3.One : LocationRowLayout.BehindScale;
            card.anchoredPosition = LocationRowLayout.FoldedAt(i, currentCardPos, leftCardPos, rightCardPos);
            // Keeps the first three cards, and the current one at whatever index it has; a fourth
            // card at index 3 is hidden.
            card.gameObject.SetActive(i < 3 || top);
        }
        if (button != null)
        {
            // Refilled from the children, hidden ones included, so the button's list follows child
            // order.
            button.cards.Clear();
            for (var i = 0; i < transform.childCount; i++) button.cards.Add(transform.GetChild(i).gameObject);
        }
    }
}
