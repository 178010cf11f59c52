using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The icon of the booster that dropped in this match: it grows big in the middle of the screen, then jumps onto the
/// booster counter, which then reads "x 1". The icon stays where it lands. It flies on real time.
/// </summary>
public sealed class AdditionalBoosterControl : MonoBehaviour
{
    /// <summary>Anchored position of the counter's booster place, handed over by the drop.</summary>
    public Vector3 boosterPos;

    /// <summary>The booster counter.</summary>
    public Label? textLabel;

    public float jumpPower = 100f;

    protected override void Start()
    {
        Extentions.PlaySound(ApplicationController.soundsController?.additionalBooster);
        if (transform is RectTransform rect) rect.anchoredPosition = Vector2.Zero;
        if (textLabel?.transform.parent is { } panel) transform.SetParent(panel, true);
        transform.localPosition = transform.localPosition with { Z = 0f };
        transform.TweenScale(new Vector3(4f), 1f).SetEase(Ease.OutBack).SetRealTime().OnComplete(Move);
    }

    public void Move()
    {
        if (transform is not RectTransform rect) return;
        rect.TweenJumpAnchorPos(new Vector2(boosterPos.X, boosterPos.Y), jumpPower, 1, 1f).SetEase(Ease.OutExpo).SetRealTime().OnComplete(DestroySelf);
        transform.TweenScale(Vector3.One, 1f).SetEase(Ease.OutExpo).SetRealTime();
    }

    public void DestroySelf() => CounterText.Write(textLabel, 1);
}
