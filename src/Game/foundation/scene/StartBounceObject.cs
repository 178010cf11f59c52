using System.Numerics;
using Sinkhole.Engine;

/// <summary>Each time it is shown: shrinks a little and springs back to its size after a short random delay.</summary>
public sealed class StartBounceObject : MonoBehaviour
{
    private Vector3? size;

    protected override void OnEnable()
    {
        // The size of the first showing: a showing during the bounce would otherwise take the shrunk size for it.
        var full = size ??= transform.localScale;
        this.KillTweens();
        transform.localScale = full * 0.9f;
        transform.TweenScale(full, RandomSource.Range(0.1f, 0.2f)).SetDelay(RandomSource.Range(0.05f, 0.1f)).SetEase(Ease.OutBack).SetRealTime();
    }
}
