using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The result form's level strip: the played map's ten levels in a row under the panel, the level just played
/// marked, and the map-reward marker on the map's reward level. Each button keeps the level buttons' child order
/// (face, two spare faces, stars, map-reward marker), so the level map's strip code lays it out.
/// </summary>
public static class AftergameLevelStrip
{
    public const string Name = "LevelStrip";
    public const string LevelsName = "Levels";
    public const int Levels = 10;

    public static readonly Vector2 ButtonSize = new(56f, 56f);
    public const float Step = 68f;
    public static readonly Color Face = FormKit.Panel;
    public static readonly Color Played = FormKit.Primary;

    public static RectTransform Build(Transform parent, Vector2 position)
    {
        var root = FormKit.Rect(Name, parent, position, new Vector2(Step * Levels, ButtonSize.Y + 8f));
        root.gameObject.AddComponent<Animator>();
        var levels = FormKit.Rect(LevelsName, root, Vector2.Zero, root.sizeDelta);
        for (var l = 0; l < Levels; l++) Button(levels, l, new Vector2((l - (Levels - 1) / 2f) * Step, 0f));
        levels.gameObject.AddComponent<ShowLevelButtons>().isAftergame = true;
        levels.gameObject.AddComponent<PlayedLevelMark>();
        return root;
    }

    private static void Button(Transform parent, int level, Vector2 at)
    {
        var root = FormKit.Rect("Level" + (level + 1), parent, at, ButtonSize);
        var face = FormKit.Box("Face", root, Vector2.Zero, ButtonSize, Face, 14f);
        face.raycastTarget = false;
        FormKit.Text("Number", face.transform, Vector2.Zero, ButtonSize - new Vector2(8f, 8f), "", 34f, Color.white).text = (level + 1).ToString();
        face.gameObject.SetActive(false);
        foreach (var spare in new[] { "Open", "Current", "Stars" }) FormKit.Rect(spare, root, Vector2.Zero, Vector2.Zero).gameObject.SetActive(false);
        LevelButtonTemplate.RewardMarker(root, new Vector2(ButtonSize.X / 2f - 6f, ButtonSize.Y / 2f - 6f), 20f);
    }
}
