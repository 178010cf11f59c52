/*
 * Plays the comic scene once per row: it sets the seen flag if asked, loads the scene, perhaps
 * presses Skip, and runs frames until the scene named by the controller is active. Statuses then
 * reduces the gathered events to their status words, which must match in number and order.
 */
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Menus.Shell;

/// <summary>The intro comic's analytics and where it leads, on a first and a later run.</summary>
public sealed class ComixTests
{
    /// <summary>
    /// Single throws if a comic event carries more or less than one value.
    /// </summary>
    private static List<string> Statuses(List<AnalyticsEvent> sent) =>
        sent.Where(e => e.name == ComixController.InfoEvent).Select(e => (string)e.values.Single().Value!).ToList();

    /// <summary>
    /// A skip on a later run reports Skip alone, with neither Start nor End round it.
    /// </summary>
    [Theory]
    [InlineData(false, true, new[] { "Start", "FirstSkip", "End" })]
    [InlineData(true, true, new[] { "Skip" })]
    [InlineData(false, false, new[] { "Start", "End" })]
    public void The_comic_reports_its_start_once_a_skip_as_first_or_later_and_its_end_once(bool seenBefore, bool skip, string[] statuses)
    {
        using var game = new GameTestHost(registerContent: true);
        var sent = new List<AnalyticsEvent>();
        Action<AnalyticsEvent> listen = sent.Add;
        Analytics.EventSent += listen;
        try
        {
            if (seenBefore) PlayerPrefs.SetInt(PlayerPrefsController.IsShowComix, 1);
            SceneManager.Register(ComixScene.Definition());
            SceneManager.Register(MenuMapScene.StartDefinition());
            SceneManager.Register(FarmScene.Definition());
            game.Host.Runtime.LoadSceneNow(ComixScene.BuildIndex);
            game.Host.Frames(2);
            var back = GameObject.Find(ComixScene.BackName);
            Assert.Equal(seenBefore, back != null && back.activeInHierarchy);
            // Read while the comic is still loaded, as the wait below needs it after the scene has
            // changed.
            var leadsTo = EngineObject.FindObjectOfType<ComixController>()!.startGame!.sceneIndex;
            Assert.Equal(seenBefore ? ComixController.MenuScene : MapsDataBase.GetMap(0).sceneId, leadsTo);

            if (skip) GameObject.Find(ComixScene.SkipName)!.GetComponent<Button>()!.Press();
            // Allows three pictures plus two seconds, enough for the row without a press to run
            // out by itself.
            Assert.True(game.Host.RunUntil(() => SceneManager.GetActiveScene().buildIndex == leadsTo, 3f * ComixScene.PictureSeconds + 2f));
            game.Host.Frames(2);

            Assert.Equal(statuses, Statuses(sent));
            Assert.Equal(1, PlayerPrefs.GetInt(PlayerPrefsController.IsShowComix, 0));
        }
        finally
        {
            Analytics.EventSent -= listen;
        }
    }
}
