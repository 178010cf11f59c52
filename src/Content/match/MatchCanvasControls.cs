using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The controls the match canvas carries from the start: the pause and reload buttons in the top right corner
/// (Escape works the pause button and closes the form it opened),
/// and the two level labels at the ends of the level-progress bar, which change with a short squeeze at each
/// level-up.
/// </summary>
public static class MatchCanvasControls
{
    public const string LevelClip = "LevelUp";

    /// <summary>Length of the labels' squeeze; the number changes at its middle, when the label is flat.</summary>
    public const float LevelClipLength = 0.4f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private static readonly Lazy<Sprite> ReloadSign = new(() => MatchFormKit.ReloadSprite(72));

    /// <summary>Makes an empty element of the canvas the back button (a pause sign) or the reload button (an arrow).</summary>
    public static BackButton PauseButton(GameObject holder, bool isReload)
    {
        var face = holder.AddComponent<Image>();
        face.color = MatchFormKit.White.WithAlpha(0.9f);
        face.cornerRadius = 28f;
        var button = holder.AddComponent<Button>();
        button.targetGraphic = face;
        var rect = (RectTransform)holder.transform;
        if (isReload)
        {
            var arrow = UiKit.Box("Arrow", rect, Middle, Vector2.Zero, new Vector2(72f, 72f), MatchFormKit.Ink);
            arrow.sprite = ReloadSign.Value;
        }
        else
        {
            UiKit.Box("Left", rect, Middle, new Vector2(-14f, 0f), new Vector2(16f, 52f), MatchFormKit.Ink, 4f);
            UiKit.Box("Right", rect, Middle, new Vector2(14f, 0f), new Vector2(16f, 52f), MatchFormKit.Ink, 4f);
        }
        holder.AddComponent<ButtonEffect>();
        var back = holder.AddComponent<BackButton>();
        back.isReload = isReload;
        button.onClick.AddListener(isReload ? back.DoReloadButton : back.DoBackButton);
        if (!isReload) holder.AddComponent<BackKey>();
        return back;
    }

    /// <summary>The current level left of the bar and the next one right of it, starting at the first level.</summary>
    public static void LevelLabels(RectTransform bar)
    {
        Level("CurrentLevel", bar, new Vector2(0f, 0.5f), new Vector2(-60f, 0f), isNext: false, 1);
        Level("NextLevel", bar, new Vector2(1f, 0.5f), new Vector2(60f, 0f), isNext: true, 2);
    }

    private static void Level(string name, RectTransform bar, Vector2 anchor, Vector2 position, bool isNext, int shown)
    {
        var label = UiKit.Label(name, bar, anchor, position, new Vector2(110f, 40f), ChangeLevelProgressBar.LevelText(shown), 30f);
        label.wrap = false;
        var rect = label.rectTransform;
        rect.pivot = Middle;
        var clip = new AnimationClip(LevelClip, LevelClipLength)
            .AddTrack("", TransformProperty.LocalScale,
                (0f, Vector3.One), (LevelClipLength * 0.5f, new Vector3(1.3f, 0f, 1f)), (LevelClipLength, Vector3.One))
            .AddEvent(LevelClipLength * 0.5f, nameof(ChangeLevelProgressBar.ChangeText));
        var animation = label.gameObject.AddComponent<Animation>();
        animation.AddClip(clip);
        animation.clip = clip;
        animation.playAutomatically = false;
        label.gameObject.AddComponent<ChangeLevelProgressBar>().isNextLevel = isNext;
    }
}
