using Sinkhole.Content;
using Sinkhole.Engine;
using TimeEvents;

namespace Sinkhole.Game.Tests.Menus.Map;

/// <summary>The winter event's first note on the menu map, while it waits to be pressed away.</summary>
public sealed class EventNotePlaceTests
{
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1920, 1080, "ru")]
    [InlineData(2400, 1080, "en")]
    public void The_note_covers_no_button_of_the_menu(int width, int height, string language)
    {
        using var game = new GameTestHost(registerContent: true);
        Screen.SetSize(width, height);
        Localization.currentLanguage = language;
        // The start date comes the way a run's own file gives it, fetched at the start-up.
        File.WriteAllText(Path.Combine(Application.persistentDataPath, RemoteConfig.FileName), $$"""{"{{RemoteKeysContainer.eventsDates_Christmas}}":"01.12.2024"}""");
        Clock.Set(new DateTime(2024, 12, 24, 12, 0, 0));
        SceneManager.Register(MenuMapScene.Definition());
        SceneManager.Register(MenuMapScene.ZenDefinition());
        SceneManager.Register(FarmScene.Definition());
        Tutorial.MainTutorial.WriteAllDone();
        var fetched = RSController.FetchDataAsync();
        Assert.True(game.Host.RunUntil(() => fetched.IsCompleted, 5f), "the remote values never came");
        game.Host.Runtime.LoadSceneNow(MenuMapScene.BuildIndex);
        game.Host.Seconds(1.2f);
        UiSystem.Current.Refresh();

        var note = (RectTransform)EngineObject.FindObjectsOfType<Transform>(true).Single(t => t.name == EventMenuTemplate.TutorialName);
        Assert.True(note.gameObject.activeInHierarchy, "the note is not shown");
        // Whatever takes a press, and the level buttons, the locked ones too: they show the way on.
        var levels = EngineObject.FindObjectsOfType<Transform>().Where(t => t.parent?.name == MapPageTemplate.LevelsName);
        var covered = EngineObject.FindObjectsOfType<Button>().Select(b => b.transform).Concat(levels)
            .Where(t => t.gameObject.activeInHierarchy && t != note && t is RectTransform rt && rt.screenRect.Overlaps(note.screenRect))
            .Select(t => t.name).ToList();

        Assert.Empty(covered);
        Assert.True(new Rect(0f, 0f, width, height).Contains(note.screenRect.min) && new Rect(0f, 0f, width, height).Contains(note.screenRect.max),
            $"the note at {note.screenRect} runs off the screen");
    }
}
