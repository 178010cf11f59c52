using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// An extra coin found while eating: it pops up in the middle of the screen, jumps onto the extra-coin counter and
/// adds one to it. A match that ends while it flies counts it at once.
/// </summary>
/// <remarks>
/// Its tweens run on game time, so at the match's end they stand still; the count at "CountHoins" is the coin's
/// only one, and a tween that would resume after extra time finds the coin gone and counted.
/// </remarks>
public sealed class AdditionalHoinControl : MonoBehaviour
{
    /// <summary>Anchored position of the counter's coin icon, handed over by whoever drops the coin.</summary>
    public Vector3 hoinPos;

    /// <summary>The extra-coin counter.</summary>
    public Label? textLabel;

    public int jumpPower = 150;

    private bool counted;

    protected override void Start()
    {
        Messenger.AddListener(GameEvents.CountHoins, DestroySelf);
        Extentions.PlaySound(ApplicationController.soundsController?.randomHoin);
        if (transform is RectTransform rect) rect.anchoredPosition = Vector2.Zero;
        if (textLabel?.transform.parent is { } panel) transform.SetParent(panel, true);
        transform.localPosition = transform.localPosition with { Z = 0f };
        transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack).OnComplete(Move);
    }

    public void Move()
    {
        if (counted || transform is not RectTransform rect) return;
        rect.TweenJumpAnchorPos(new Vector2(hoinPos.X, hoinPos.Y), jumpPower, 1, 1f).SetEase(Ease.OutExpo).OnComplete(Small);
    }

    /// <summary>It shrinks to the counter's own coin and lands.</summary>
    public void Small()
    {
        if (counted) return;
        var size = textLabel?.transform.parent is { childCount: > 0 } panel ? panel.GetChild(0).localScale : Vector3.One;
        transform.TweenScale(size, 0.3f).SetEase(Ease.OutExpo).OnComplete(DestroySelf);
    }

    /// <summary>The coin is on the counter: one more extra coin for the match. Runs once, however it is reached.</summary>
    public void DestroySelf()
    {
        if (counted) return;
        counted = true;
        Extentions.PlaySound(ApplicationController.soundsController?.additionalHoinAdd);
        ListenerGuard.Remove(GameEvents.CountHoins, DestroySelf);
        LocalInformation.additionalHoinsCount++;
        CounterText.Write(textLabel, CounterText.Read(textLabel) + 1);
        Destroy(gameObject);
    }

    protected override void OnDestroy() => ListenerGuard.Remove(GameEvents.CountHoins, DestroySelf);
}
