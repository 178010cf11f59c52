using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Removes its object a few real seconds after it starts.</summary>
public sealed class DestroyAfter : MonoBehaviour
{
    public float seconds = 1f;

    protected override void Start() => Tweens.Delay(seconds, () =>
    {
        if (IsAlive) EngineObject.Destroy(gameObject);
    }, realTime: true);
}
