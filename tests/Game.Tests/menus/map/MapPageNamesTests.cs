/*
 * Loads the menu scene with Russian as the language and compares the name and preview title on
 * each map page. The language is set before the load, so the labels are checked as the scene first
 * fills them, without a switch at run time.
 */
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Menus.Map;

/// <summary>The menu map's pages name their locations in the player's language.</summary>
public sealed class MapPageNamesTests
{
    [Fact]
    public void Every_page_shows_its_locations_name_in_russian()
    {
        using var game = new GameTestHost(registerContent: true);
        Localization.currentLanguage = "ru";
        SceneManager.Register(MenuMapScene.Definition());
        SceneManager.Register(MenuMapScene.ZenDefinition());
        SceneManager.Register(FarmScene.Definition());
        Tutorial.MainTutorial.WriteAllDone();
        game.Host.Runtime.LoadSceneNow(MenuMapScene.BuildIndex);
        game.Host.Seconds(1.2f);

        // Inactive objects are searched too, so pages that are not on display are checked as well.
        var pages = EngineObject.FindObjectsOfType<Transform>(true).Single(t => t.name == MenuMapScene.PagesName);
        var shown = Enumerable.Range(0, pages.childCount).Select(pages.GetChild)
            .ToDictionary(p => p.name, p => (name: p.Find("Name")!.GetComponent<Label>()!.text, title: p.Find(MapPageTemplate.PreviewName + "/Title")!.GetComponent<Label>()!.text));

        Assert.Equal(("Ферма", "Ферма"), shown["Farm"]);
        // The range from A to z covers both cases of Latin letters, so an untranslated name fails.
        // The length is tested separately because All is true for an empty text.
        Assert.All(shown, p => Assert.True(p.Value.name.Length > 0 && p.Value.name.All(c => c is not (>= 'A' and <= 'z')), $"{p.Key} shows \"{p.Value.name}\""));
        Assert.All(shown, p => Assert.Equal(p.Value.name, p.Value.title));
    }
}
