using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The press of a button: it gives a little under the finger with a click, springs back when let go and, when it
/// asks for attention, pulses while idle. All on real time, as most buttons sit on forms that stop the game.
/// </summary>
public sealed class ButtonEffect : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Take the rest scale again each time the button is enabled.</summary>
    public bool notScaleReset;

    /// <summary>Pulse while idle.</summary>
    public bool bounce;

    /// <summary>Vary the pulse's pace at every enabling.</summary>
    public bool randomTime;

    public bool sound = true;

    public float bounceKoef = 1.1f;

    /// <summary>Seconds of one half of a pulse.</summary>
    public float bounceTime = 1f;

    public Ease loopEase = Ease.OutExpo;

    public Vector3 startScale;

    protected override void Awake() => startScale = transform.localScale;

    protected override void OnEnable()
    {
        if (notScaleReset) startScale = transform.localScale;
        if (randomTime) bounceTime *= RandomSource.Range(0.9f, 1.1f);
        Bounce();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!enabled) return;
        transform.CompleteTweens();
        transform.TweenScale(startScale * 0.9f, 0.1f).SetEase(Ease.InQuart).SetRealTime();
        if (sound) Extentions.PlaySound(ApplicationController.soundsController?.mainClick);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!enabled) return;
        transform.CompleteTweens();
        transform.TweenScale(startScale, 0.3f).SetEase(Ease.OutElastic).SetRealTime().OnComplete(Bounce);
    }

    /// <summary>Starts the idle pulse again, for a button that pulses.</summary>
    public void Bounce()
    {
        if (!bounce) return;
        transform.CompleteTweens();
        transform.localScale = startScale;
        transform.TweenScale(startScale * bounceKoef, bounceTime).SetEase(loopEase).SetLoops(9999, LoopType.Yoyo).SetRealTime();
    }
}
