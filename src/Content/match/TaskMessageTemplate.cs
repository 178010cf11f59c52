using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The message of a task finished in a match ("Prefabs/taskMessageGame"): a banner under the level bar whose first
/// child is the task's name; it pops in, stays and shrinks away over its clip.
/// </summary>
public static class TaskMessageTemplate
{
    public const string ClipName = "TaskDone";
    public const float ClipLength = 2.2f;

    public static readonly Color BannerColor = MatchFormKit.Deep.WithAlpha(0.92f);

    public static void Register() =>
        Resources.Register(FoundationAssets.PrefabsFolder + nameof(PrefabsContainer.taskMessageGame),
            () => new Template("TaskMessage", Build));

    private static GameObject Build()
    {
        var banner = UiKit.Box("TaskMessage", null, new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(820f, 96f), BannerColor, 40f);
        var label = UiKit.Label("Name", banner.transform, new Vector2(0.5f, 0.5f), new Vector2(34f, 0f), new Vector2(720f, 80f), "", 36f);
        label.wrap = false;
        label.gameObject.AddComponent<LocalizedLabel>();
        label.gameObject.AddComponent<LocalizedParameters>();
        UiKit.Box("Tick", banner.transform, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(56f, 56f), MatchFormKit.Gold, 28f);
        var clip = new AnimationClip(ClipName, ClipLength).AddTrack("", TransformProperty.LocalScale,
            (0f, new Vector3(0.3f, 0.3f, 1f)), (0.2f, new Vector3(1.08f, 1.08f, 1f)), (0.3f, Vector3.One),
            (ClipLength - 0.25f, Vector3.One), (ClipLength, new Vector3(1f, 0f, 1f)));
        var animation = banner.gameObject.AddComponent<Animation>();
        animation.AddClip(clip);
        animation.clip = clip;
        animation.playAutomatically = false;
        return banner.gameObject;
    }
}
