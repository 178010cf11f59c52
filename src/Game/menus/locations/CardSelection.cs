using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The moves of a card row's selection, shared by the location and the skin cards: the card pressed again only
/// pulses; a newly selected card steps forward with its selection mark while the previous one steps back.
/// </summary>
public abstract class CardSelection : MonoBehaviour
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

    public Transform? prevCard;
    public Transform? thisCard;
    public Transform? thisSelected;

    /// <summary>The current card pressed again: a bounce of the card and its mark, nothing stored.</summary>
    protected void Pulse()
    {
        thisCard?.TweenScale(thisCardScale * 1.05f, scaleThisCardDuration).SetEase(scaleThisCard).SetLoops(2, LoopType.Yoyo);
        thisSelected?.TweenScale(selectedGoScale * 1.1f, showThisSelectedDuration).SetEase(Ease.InExpo).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>The previous card and its mark step back, this card forward; its mark shows when it is there.</summary>
    protected void StepForward(Transform? prevMark)
    {
        prevMark?.TweenScale(new Vector3(0f, 0f, 1f), showPrevSelectedDuration).SetEase(showPrevSelected);
        prevCard?.TweenScale(prevCardScale, scalePrevCardDuration).SetEase(scalePrevCard);
        thisCard?.TweenScale(thisCardScale, scaleThisCardDuration).SetEase(scaleThisCard).OnComplete(ShowSelected);
    }

    public virtual void ShowSelected() => thisSelected?.TweenScale(selectedGoScale, showThisSelectedDuration).SetEase(showThisSelected);
}
