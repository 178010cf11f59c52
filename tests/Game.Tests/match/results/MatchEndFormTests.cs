/*
 * Plays a real Farm scene up to the end of a match and checks the result form, the pause button
 * and the level and clock labels in it. The constructor registers the scenes, hooks the load
 * counter, creates the fader, loads the Farm and waits until play has begun, so each test starts
 * in a running match. EndTheMatch then sets the scores, broadcasts the outcome and hands back the
 * form. What the tests read comes mostly from LocalInformation, which the loaded scene fills, so a
 * reference taken before a replay belongs to the earlier scene.
 */
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// The result form at the end of a real match on the Farm: it shows the place and the points, and its replay and
/// home buttons leave through the fader for the same map and for the menu map.
/// </summary>
public sealed class MatchEndFormTests : IDisposable
{
    private readonly GameTestHost game = new(registerContent: true);
    private readonly StandInFader fader;
    private int farmLoads;

    public MatchEndFormTests()
    {
        SceneManager.Register(FarmScene.Definition());
        SceneManager.Register(new SceneDefinition(LoadMenu.MenuMapScene, "Map", "Scenes/Map", () => { }));
        // Hooked up before the first load, so that load counts as 1 and a replay brings the count
        // to 2.
        SceneManager.sceneLoaded += (scene, _) =>
        {
            if (scene.buildIndex == FarmScene.BuildIndex) farmLoads++;
        };
        fader = StandInFader.Create();
        game.Host.Runtime.LoadSceneNow(FarmScene.BuildIndex);
        // Waits for the start countdown to be gone and game time to run, for at most 10 seconds.
        // Before that, a test would act on a match that is not yet in play.
        game.Host.RunUntil(() => LocalInformation.startTimer is { IsAlive: false } && Time.timeScale > 0f, 10f);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Takes the event to broadcast, Winner or GameOver, and sets the scores to agree with it: the
    /// player has 40 points, and the first rival 10 after a win or 70 after a loss. The other
    /// rivals keep the scores they have.
    /// </summary>
    private GameObject EndTheMatch(string how)
    {
        var player = LocalInformation.playerGO!;
        LocalInformation.scores[player] = 40;
        var rival = LocalInformation.enemies[0];
        LocalInformation.scores[rival] = how == GameEvents.Winner ? 10 : 70;
        Messenger.Broadcast(how);
        // Gives the form 1.5 seconds to come in before it is returned.
        game.Host.Seconds(1.5f);
        return LocalInformation.gameOver!;
    }

    private static string Row(GameObject form, string row) =>
        form.transform.Find("Panel/Rows/" + row + "/Value")!.gameObject.GetComponent<Label>()!.text;

    [Fact]
    public void A_lost_match_shows_the_place_and_the_points()
    {
        var form = EndTheMatch(GameEvents.GameOver);

        Assert.True(form.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
        // The rival's 70 points beat the player's 40, which makes the place 2.
        Assert.Equal(ResultText.Leader + "2", Row(form, "Place"));
        Assert.Equal(ResultText.Leader + "40", Row(form, "Points"));
        var rows = form.transform.Find("Panel/Rows")!;
        // The position among the siblings is the order on the sheet, so this checks that the place
        // stands above the points.
        Assert.Equal("Place", rows.GetChild(0).gameObject.name);
        Assert.Equal("Points", rows.GetChild(1).gameObject.name);
    }

    [Fact]
    public void Replay_loads_the_farm_again_through_the_fader()
    {
        var form = EndTheMatch(GameEvents.GameOver);

        MatchDisplayFixture.ButtonNamed(form, ResultFormTemplates.ReplayName).Press();
        game.Host.Seconds(StandInFader.DarkeningSeconds - 0.1f);
        Assert.Equal(1, farmLoads);
        game.Host.Seconds(0.3f);

        Assert.Equal(1, fader.fades);
        Assert.Equal(2, farmLoads);
        Assert.Equal(FarmScene.Name, SceneManager.GetActiveScene().name);
        // The reload has put a new form into LocalInformation, and that one must start hidden; the
        // local variable still holds the form of the finished match.
        Assert.False(LocalInformation.gameOver!.activeSelf);
    }

    [Fact]
    public void Home_loads_the_menu_map_through_the_fader()
    {
        var form = EndTheMatch(GameEvents.Winner);

        MatchDisplayFixture.ButtonNamed(form, ResultFormTemplates.HomeName).Press();
        game.Host.Seconds(StandInFader.DarkeningSeconds - 0.1f);
        Assert.Equal(FarmScene.BuildIndex, SceneManager.GetActiveScene().buildIndex);
        game.Host.Seconds(0.3f);

        Assert.Equal(1, fader.fades);
        Assert.Equal(LoadMenu.MenuMapScene, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void The_pause_button_of_the_match_canvas_freezes_play_until_continue()
    {
        var pause = LocalInformation.UIbackButton!.GetComponent<Button>()!;

        pause.Press();
        game.Host.Seconds(0.5f);
        Assert.Equal(0f, Time.timeScale);
        // The clock is read only after the pause has taken hold, so two more seconds must leave
        // its text unchanged.
        var clock = LocalInformation.timeText!.text;
        game.Host.Seconds(2f);
        Assert.Equal(clock, LocalInformation.timeText.text);

        MatchDisplayFixture.ButtonNamed(LocalInformation.pauseForm!, ResultFormTemplates.ContinueName).Press();
        // More than two seconds of play, enough for a clock that shows whole seconds to move on.
        game.Host.Seconds(2.2f);
        Assert.Equal(1f, Time.timeScale);
        Assert.NotEqual(clock, LocalInformation.timeText.text);
    }

    [Fact]
    public void The_clock_s_caption_goes_with_the_clock_at_the_end()
    {
        // The caption is the first child of the clock's object, so it is checked in the hierarchy:
        // hiding the parent is enough to hide it.
        var caption = LocalInformation.lastTime!.transform.GetChild(0).gameObject;
        game.Host.Frame();
        Assert.True(caption.activeInHierarchy);

        EndTheMatch(GameEvents.GameOver);

        Assert.False(caption.activeInHierarchy);
    }

    [Fact]
    public void A_level_up_moves_both_level_labels_on()
    {
        var bar = LocalInformation.levelProgressBarController!.transform;
        var current = bar.Find("CurrentLevel")!.gameObject.GetComponent<Label>()!;
        var next = bar.Find("NextLevel")!.gameObject.GetComponent<Label>()!;
        Assert.Equal(("1lvl", "2lvl"), (current.text, next.text));

        // The stored level counts from zero and the labels from one: level 2 reads as 3lvl with
        // 4lvl next, just as the start reads 1lvl and 2lvl.
        LocalInformation.playerLevel = 2;
        Messenger.Broadcast(GameEvents.PlayerLevelUp);
        game.Host.Seconds(1f);

        Assert.Equal(("3lvl", "4lvl"), (current.text, next.text));
        // After a second, any change of size made by the level-up must have ended at the normal
        // scale.
        Assert.Equal(System.Numerics.Vector3.One, current.transform.localScale);
    }
}
