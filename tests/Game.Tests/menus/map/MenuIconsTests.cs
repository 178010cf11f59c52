using Sinkhole.Content;
using Sinkhole.Engine;
using TesmerGames.AppADS;

namespace Sinkhole.Game.Tests.Menus.Map;

/// <summary>
/// The menu's icons are pictures: a small, square-cornered pale box with nothing in it is an icon whose picture
/// was never given, and the player sees a plain white block.
/// </summary>
public sealed class MenuIconsTests
{
    [Theory]
    [InlineData(null, VideoIcon.Name)]
    [InlineData(MenuRewardsTemplate.RouletteButtonName, VideoIcon.Name)]
    [InlineData(SkinScreenTemplate.OpenName, VideoIcon.Name)]
    [InlineData(MenuMapScene.PlayName, "Lock")]
    public void No_icon_in_view_is_a_bare_white_block(string? opened, string icon)
    {
        using var game = new GameTestHost(registerContent: true);
        SceneManager.Register(MenuMapScene.Definition());
        SceneManager.Register(MenuMapScene.ZenDefinition());
        SceneManager.Register(FarmScene.Definition());
        Tutorial.MainTutorial.WriteAllDone();
        // Advertisements load, so the offers paid by one are in view with their signs.
        GameADS.SetADSRating(30);
        game.Host.Runtime.LoadSceneNow(MenuMapScene.BuildIndex);
        Assert.True(game.Host.RunUntil(GameADS.IsLoadRewarded, 10f), "no advertisement loaded");
        game.Host.Seconds(6f);
        if (opened != null)
        {
            UiSystem.Current.Refresh();
            game.Host.Click((RectTransform)GameObject.Find(opened)!.transform);
            game.Host.Seconds(1f);
        }

        var blocks = EngineObject.FindObjectsOfType<Image>().Where(i => i.gameObject.activeInHierarchy && BareWhiteBlock(i)).Select(Path).ToList();

        Assert.Empty(blocks);
        // The screen's own icon is in view, drawn.
        Assert.Contains(EngineObject.FindObjectsOfType<Image>(), i => i.gameObject.activeInHierarchy && i.name == icon && i.activeSprite != null);
    }

    private static bool BareWhiteBlock(Image image)
    {
        var size = image.rectTransform.sizeDelta;
        var c = image.color;
        return image.activeSprite == null && c.r > 0.7f && c.g > 0.7f && c.b > 0.7f && c.a > 0.3f
            && size.X is > 0f and <= 100f && size.Y is > 0f and <= 100f
            && image.cornerRadius < 0.3f * MathF.Min(size.X, size.Y) && image.transform.childCount == 0;
    }

    private static string Path(Image image)
    {
        var names = new List<string>();
        for (var t = image.transform; t != null; t = t.parent) names.Insert(0, t.name);
        return string.Join("/", names);
    }
}
