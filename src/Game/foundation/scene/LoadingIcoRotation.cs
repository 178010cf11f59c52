using System.Numerics;
using Sinkhole.Engine;

/// <summary>Spins a loading mark: a full turn about the viewing axis in half a second, twice.</summary>
public sealed class LoadingIcoRotation : MonoBehaviour
{
    protected override void Start() =>
        transform.TweenLocalRotate(new Vector3(0f, 0f, 359f), 0.5f, RotateMode.FastBeyond360).SetLoops(2, LoopType.Restart);
}
