/*
 * On Start, spreads the pieces evenly round a circle with some random jitter, tweens each one
 * outwards, and destroys the whole object when they have faded. Real time keeps it running while
 * the game's time scale is zero.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Flings a handful of small pieces out from its centre, fades them on real time and removes itself.</summary>
public sealed class UiBurst : MonoBehaviour
{
    /// <summary>
    /// Used in turn, piece by piece; an empty array would make the modulo in Start divide by zero.
    /// </summary>
    public Color[] colours = [Color.white];
    public int pieces = 24;
    public float distance = 420f;
    public float seconds = 1.1f;

    protected override void Start()
    {
        for (var i = 0; i < pieces; i++)
        {
            var angle = MathF.Tau * i / pieces + RandomSource.Range(-0.2f, 0.2f);
            var piece = FormKit.Box("Piece", transform, Vector2.Zero, new Vector2(22f, 14f), colours[i % colours.Length], 4f);
            piece.raycastTarget = false;
            var reach = distance * RandomSource.Range(0.55f, 1f);
            var end = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            ((RectTransform)piece.transform).TweenAnchorPos(end, seconds).SetEase(Ease.OutCubic).SetRealTime();
            piece.transform.TweenLocalRotate(new Vector3(0f, 0f, RandomSource.Range(-540f, 540f)), seconds, RotateMode.FastBeyond360).SetRealTime();
            // With 1.1 seconds, the fade waits 0.44 and lasts 0.66, so it ends together with the
            // movement.
            piece.TweenFade(0f, seconds * 0.6f).SetDelay(seconds * 0.4f).SetRealTime();
        }
        Tweens.Delay(seconds + 0.05f, () =>
        {
            if (IsAlive) EngineObject.Destroy(gameObject);
        }, realTime: true);
    }
}
