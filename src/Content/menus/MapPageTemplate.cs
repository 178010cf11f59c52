/*
 * Lays out one map's page and returns the objects the scene must hand on to its scroller and map
 * selection. Build places the page by its map index, adds the title, tinted preview and light,
 * then fills a levels group with buttons from LevelButtonTemplate. The light starts inactive and
 * the levels group transparent, so a new page shows only its title and preview.
 */
using System.Numerics;
using GameTasks.Refactored;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>One page of the menu's map strip: the map's name, its preview with its light, and its ten level buttons.</summary>
public static class MapPageTemplate
{
    public const string LevelsName = "Levels";
    public const string PreviewName = "Preview";
    public static readonly Vector2 Size = new(ScrollController.PageWidth, 720f);
    public static readonly Vector2 PreviewSize = new(980f, 230f);
    public const float ButtonStep = 220f;

    private static readonly Color[] Tints =
    [
        Color.FromHex("#6FA84F"), Color.FromHex("#4E8FC7"), Color.FromHex("#B7834B"), Color.FromHex("#8B6BB8"),
        Color.FromHex("#C75B5B"), Color.FromHex("#3F9E8F"), Color.FromHex("#D08A3A"), Color.FromHex("#7A8A9A"),
    ];

    public sealed record Parts(GameObject page, GameObject preview, GameObject light, ShowLevelButtons levels);

    public static Parts Build(Transform strip, int map, MapData data)
    {
        var name = MainSettings.GetEnumName(data.sceneLocalizeName);
        // Pages stand edge to edge: map 2 is centred two page widths to the right of map 0.
        var page = FormKit.Rect(name, strip, new Vector2(map * ScrollController.PageWidth, 0f), Size);
        // The page is named after its location for the strip; what it shows is the name in the player's language.
        var title = "Locations/" + data.sceneLocalizeName.ToUpperInvariant();
        FormKit.Text("Name", page, new Vector2(0f, 310f), new Vector2(900f, 90f), title, 64f, Color.white);

        // The tint follows sceneOldIndex, not the page's place in the strip, and wraps after eight
        // colours: index 9 takes the second one.
        var preview = FormKit.Box(PreviewName, page, new Vector2(0f, 150f), PreviewSize, Tints[data.sceneOldIndex % Tints.Length], 36f);
        preview.raycastTarget = false;
        FormKit.Text("Title", preview.transform, Vector2.Zero, PreviewSize - new Vector2(60f, 60f), title, 96f, new Color(1f, 1f, 1f, 0.35f));
        var light = FormKit.Box("Light", preview.transform, new Vector2(PreviewSize.X / 2f - 50f, PreviewSize.Y / 2f - 50f), new Vector2(44f, 44f),
            Color.FromHex("#FFE680"), 22f);
        light.raycastTarget = false;
        light.gameObject.SetActive(false);

        var levelsRoot = FormKit.Rect(LevelsName, page, new Vector2(0f, -150f), new Vector2(Size.X, 400f));
        levelsRoot.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        var levels = levelsRoot.gameObject.AddComponent<ShowLevelButtons>();
        // The id is held as a byte, so map has to stay within 0 to 255.
        levels._mapId = (byte)map;
        // The grid has room for two rows of five; a map with seven levels gets seven buttons, and
        // levels past the tenth get none.
        var count = Math.Min(10, data.levelsCount);
        for (var l = 0; l < count; l++)
        {
            var row = l / 5;
            var column = l % 5;
            // Level index 7 gives row 1, column 2, so x = 0 and y = -115. Columns run from x =
            // -440 to 440.
            LevelButtonTemplate.Build(levelsRoot, l, new Vector2((column - 2) * ButtonStep, row == 0 ? 95f : -115f));
        }
        return new Parts(page.gameObject, preview.gameObject, light.gameObject, levels);
    }
}
