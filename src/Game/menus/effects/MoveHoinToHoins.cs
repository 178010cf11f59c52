using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// A coin of a reward: it appears near where the reward was shown, swells, flies to the balance's coin icon,
/// shrinks into it with a clink and goes. On real time, as rewards show over a stopped game.
/// </summary>
/// <remarks>A coin with no live coin icon to fly to goes where it is.</remarks>
public sealed class MoveHoinToHoins : MonoBehaviour
{
    public float scaleTime = 0.2f;

    public float moveTime = 0.5f;

    public float scaleDeley = 0.3f;

    public float unscaleTime = 0.1f;

    /// <summary>Centre of the area it appears in, set by its creator.</summary>
    public float XpositionRange;

    public float YpositionRange;

    /// <summary>What it moves under, set by its creator.</summary>
    public Transform? parent;

    protected override void Start()
    {
        if (ApplicationController.hoinIco is not { IsAlive: true } icon)
        {
            Destroy(gameObject);
            return;
        }
        if (parent != null) transform.SetParent(parent, true);
        var depth = (ApplicationController.uiCanvas?.transform.position.Z ?? 0f) + 1f;
        transform.position = new Vector3(
            XpositionRange + RandomSource.Range(-30f, 30f), YpositionRange + RandomSource.Range(-30f, 30f), depth);
        if (transform is RectTransform rect && icon.transform is RectTransform target)
        {
            var scale = target.lossyScale;
            rect.sizeDelta = new Vector2(target.rect.width * scale.X, target.rect.height * scale.Y);
        }
        var swell = RandomSource.Range(1f, 1.5f);
        transform.TweenScale(new Vector3(swell), scaleTime).SetEase(Ease.OutBack).SetRealTime()
            .SetDelay(RandomSource.Range(0.5f * scaleDeley, 1.5f * scaleDeley)).OnComplete(Fly);
    }

    private void Fly()
    {
        if (ApplicationController.hoinIco is not { IsAlive: true } icon)
        {
            Destroy(gameObject);
            return;
        }
        var to = icon.transform.position with { Z = transform.position.Z };
        transform.TweenScale(Vector3.One, 0.5f * moveTime).SetRealTime();
        transform.TweenMove(to, RandomSource.Range(0.5f * moveTime, 1.5f * moveTime)).SetEase(Ease.InCubic).SetRealTime().OnComplete(Vanish);
    }

    private void Vanish() =>
        transform.TweenScale(Vector3.Zero, unscaleTime).SetRealTime().OnComplete(() =>
        {
            Extentions.PlaySound(ApplicationController.soundsController?.collectHoin, false, 0.5f, true, 10);
            Destroy(gameObject);
        });
}
