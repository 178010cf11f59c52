using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// Flakes in the game's bright colours thrown over the whole screen: down from the top edge for a win, out from
/// the middle for the boss's half time or a reward. On real time, as a win stops the game; the burst removes itself.
/// </summary>
public sealed class ScreenConfetti : MonoBehaviour
{
    public const float Seconds = 1.8f;

    private static readonly Color[] Colours =
    [
        Color.FromHex("#F5C542"), Color.FromHex("#E2483D"), Color.FromHex("#3C7DDC"), Color.FromHex("#4CB944"),
        Color.FromHex("#F28DB8"), Color.FromHex("#9357D1"),
    ];

    /// <summary>The flakes' colours; the game's bright ones when none are given.</summary>
    public Color[]? colours;

    public int count = 60;

    public bool fromTop = true;

    protected override void Start()
    {
        var area = transform is RectTransform rect ? rect.rect.size : new Vector2(1920f, 1080f);
        for (var i = 0; i < count; i++)
        {
            var flake = UiKit.Box("Flake", transform, new Vector2(0.5f, 0.5f), Vector2.Zero,
                new Vector2(RandomSource.Range(14f, 26f), RandomSource.Range(8f, 16f)), (colours ?? Colours)[i % (colours ?? Colours).Length], 3f);
            var from = fromTop
                ? new Vector2(RandomSource.Range(-0.5f, 0.5f) * area.X, area.Y * 0.5f + 20f)
                : Vector2.Zero;
            var to = fromTop
                ? from + new Vector2(RandomSource.Range(-160f, 160f), -area.Y * RandomSource.Range(0.7f, 1.1f))
                : new Vector2(RandomSource.Range(-0.5f, 0.5f) * area.X, RandomSource.Range(-0.5f, 0.5f) * area.Y);
            var rt = flake.rectTransform;
            rt.anchoredPosition = from;
            rt.localEulerAngles = new Vector3(0f, 0f, RandomSource.Range(0f, 360f));
            var time = Seconds * RandomSource.Range(0.6f, 1f);
            rt.TweenAnchorPos(to, time).SetEase(fromTop ? Ease.InSine : Ease.OutCubic).SetRealTime();
            rt.TweenLocalRotate(new Vector3(0f, 0f, RandomSource.Range(-540f, 540f)), time, RotateMode.FastBeyond360).SetRealTime();
            flake.TweenFade(0f, time).SetEase(Ease.InQuad).SetRealTime();
        }
        Tweens.Delay(Seconds, () =>
        {
            if (gameObject.IsAlive) Destroy(gameObject);
        }, realTime: true);
    }
}
