/*
 * Runs small scene components on a test host with the game content registered; xUnit builds a new
 * instance per case, so each case gets its own host and disposes it. A test builds an object,
 * fills the component's fields, lets the component run by stepping frames or switching the object
 * on, and then reads the outcome from the settings store, the object's active flag or the pending
 * screenshots. Order matters throughout, because a component that reads its fields on waking
 * ignores what is set later.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Foundation;

/// <summary>The small set-up behaviours scenes carry: the name field, the due marks of the map's levels, "new" marks.</summary>
public sealed class SceneBehaviourTests : IDisposable
{
    private readonly GameTestHost game = new(registerContent: true);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The input field is added before the saver, and one frame is run so that the saver has its
    /// field linked and filled with the default name by the time it is returned.
    /// </summary>
    private SavePlayerName NameField()
    {
        var go = new GameObject("Name");
        go.AddComponent<InputField>();
        var saver = go.AddComponent<SavePlayerName>();
        game.Host.Frames(1);
        return saver;
    }

    /// <summary>
    /// One Cyrillic letter among Latin ones is enough to refuse a name: "Vasяa" ends as "SKYREL"
    /// both in the store and in the visible field.
    /// </summary>
    [Theory]
    [InlineData("Вася", "SKYREL")]
    [InlineData("Vasya", "Vasya")]
    [InlineData("Vasяa", "SKYREL")]
    [InlineData("", "SKYREL")]
    public void A_name_is_kept_unless_it_is_empty_or_in_Cyrillic(string typed, string stored)
    {
        var saver = NameField();
        Assert.Equal("SKYREL", saver.field!.text);

        saver.field.text = typed;
        saver.OnSaveName();
        saver.OnSave();

        Assert.Equal(stored, PlayerPrefs.GetString(PlayerPrefsController.PlayerName, ""));
        Assert.Equal(stored, saver.field.text);
    }

    [Theory]
    [InlineData(RegisterFlowStatus.flow.flow_rate, "RateUsStatus12", null, 1)]
    [InlineData(RegisterFlowStatus.flow.flow_rate, "RateUsStatus12", 0, 1)]
    [InlineData(RegisterFlowStatus.flow.flow_rate, "RateUsStatus12", 2, 2)]
    [InlineData(RegisterFlowStatus.flow.flow_insta, "InstaStatus12", 2, 2)]
    [InlineData(RegisterFlowStatus.flow.flow_insta, "InstaStatus12", null, 1)]
    public void A_level_marks_its_prompt_due_only_when_it_was_not_asked_for(RegisterFlowStatus.flow unit, string key, int? stored, int expected)
    {
        // A null row leaves the key missing. Missing and 0 both become 1, while 2 has to survive.
        if (stored is { } value) PlayerPrefs.SetInt(key, value);
        var go = new GameObject("Level");
        // Adding the component to an inactive object delays its waking until the unit and level
        // are set; the key tested ends in that level, 12.
        go.SetActive(false);
        var flow = go.AddComponent<RegisterFlowStatus>();
        flow.flowUnit = unit;
        flow.level = 12;
        go.SetActive(true);

        Assert.Equal(expected, PlayerPrefs.GetInt(key, 0));
    }

    [Theory]
    [InlineData(false, "Cowboy", 1, true)]
    [InlineData(false, "Cowboy", -1, false)]
    [InlineData(true, "Cowboy", 1, true)]
    [InlineData(true, "Pirate", 1, false)]
    public void A_new_mark_shows_until_the_release_moment_and_only_on_the_skins_it_names(bool isSkin, string parentName, int daysToRelease, bool shown)
    {
        // The release moment is set relative to the clock: a day ahead shows the mark, a day
        // behind hides it. For a skin the parent's name must also be listed, so "Pirate" hides it
        // even a day ahead.
        ApplicationController.newDate = Clock.Now.AddDays(daysToRelease);
        var parent = new GameObject(parentName);
        var mark = new GameObject("New");
        mark.transform.SetParent(parent.transform);
        var controller = mark.AddComponent<NewController>();
        controller.isSkin = isSkin;
        controller.skinNames.Add("Cowboy");
        game.Host.Frames(1);

        Assert.Equal(shown, mark.activeSelf);
    }

    [Fact]
    public void F12_asks_for_a_screenshot_in_the_data_folder_and_S_does_not()
    {
        new GameObject("Console").AddComponent<TakeScreeenshot>();
        game.Host.Frame();

        game.Host.Input.Press(KeyCode.S);
        game.Host.Frames(2);
        game.Host.Input.Release(KeyCode.S);
        Assert.Empty(ScreenCapture.pending);

        // The key is held for three frames but only one shot may be pending, so a press counts
        // once and not once per frame.
        game.Host.Input.Press(KeyCode.F12);
        game.Host.Frames(3);
        game.Host.Input.Release(KeyCode.F12);
        game.Host.Frame();

        var shot = Assert.Single(ScreenCapture.pending);
        Assert.Equal(Path.GetFullPath(Application.persistentDataPath), Path.GetDirectoryName(Path.GetFullPath(shot)));
        Assert.Matches(@"^screenshot\d{1,7}\.png$", Path.GetFileName(shot));
    }
}
