using System.Collections;
using Sinkhole.Engine;

/// <summary>
/// Closes a booster information card (this object's parent): after 3 game seconds, or at once when another card
/// opens. The card slides up out of sight and goes.
/// </summary>
public sealed class CloseInfoView : MonoBehaviour
{
    public const float Lifetime = 3f;
    private const float HiddenY = 100f;
    private const float LeaveSeconds = 0.1f;

    private Routine? waiting;
    private bool closing;

    protected override void Start()
    {
        Messenger.Broadcast(GameEvents.CloseInfoForm);
        Messenger.AddListener(GameEvents.CloseInfoForm, OnClose);
        waiting = StartRoutine(WaitAndClose());
    }

    protected override void OnDestroy() => ListenerGuard.Remove(GameEvents.CloseInfoForm, OnClose);

    public void OnClose()
    {
        if (closing) return;
        closing = true;
        ListenerGuard.Remove(GameEvents.CloseInfoForm, OnClose);
        var card = transform.parent as RectTransform ?? (RectTransform)transform;
        card.CompleteTweens();
        card.TweenAnchorPosY(HiddenY, LeaveSeconds).SetEase(Ease.InExpo).SetRealTime().OnComplete(() =>
        {
            StopRoutine(waiting);
            Destroy(card.gameObject);
            Extentions.PlaySound(ApplicationController.soundsController?.moveInfoBack);
        });
    }

    private IEnumerator WaitAndClose()
    {
        yield return new WaitForSeconds(Lifetime);
        OnClose();
    }
}
