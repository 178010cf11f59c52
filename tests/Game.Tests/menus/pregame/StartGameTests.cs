/*
 * Presses a StartGame button made by hand and checks the energy spent, the preferences and static
 * state written, and the scene that is active once the fader has gone dark. Menu sets the common
 * ground: registered scenes, the menu loaded, energy switched on with five units. Each test then
 * overwrites the selection or mode it is about before calling GoStartGame. The match that Menu
 * returns belongs to the caller, who has to dispose of it.
 */
using Pelmar.UI.Energy.Prefs;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Match;

namespace Sinkhole.Game.Tests.Menus.Pregame;

/// <summary>Play on the pregame form and the fixed-scene buttons: what a start spends, sets up and loads.</summary>
public sealed class StartGameTests
{
    private const int MenuIndex = 2;
    private const int FixedIndex = 41;

    public enum Kind { Fixed, Zen, NoEnergy, Level, MapWithoutScene }

    /// <summary>The menu map as the active scene, the scenes of maps 0 and 1 and a fixed scene registered; five units.</summary>
    private static (MatchDisplayFixture match, List<AnalyticsEvent> analytics) Menu()
    {
        var match = new MatchDisplayFixture();
        var analytics = new List<AnalyticsEvent>();
        Analytics.EventSent += analytics.Add;
        // Scenes are registered for maps 0 and 1 but not for map 2, which is what the
        // MapWithoutScene case relies on.
        foreach (var index in new[] { MenuIndex, FixedIndex, MapsDataBase.GetMap(0).sceneId, MapsDataBase.GetMap(1).sceneId })
            SceneManager.Register(new SceneDefinition(index, "Scene" + index, "Scenes/Scene" + index, () => { }));
        match.Host.Runtime.LoadSceneNow(MenuIndex);
        EnergyPrefs.SaveIsEnable(true);
        EnergyPrefs.SaveCount(5);
        return (match, analytics);
    }

    private static StartGame Button(Kind kind)
    {
        var start = new GameObject("Play").AddComponent<StartGame>();
        // For the other kinds Scene is false and the 5 must be ignored: the expected scene is then
        // the selected map's own.
        start.sceneIndex = kind == Kind.Fixed ? FixedIndex : 5;
        start.Scene = kind == Kind.Fixed;
        return start;
    }

    /// <summary>
    /// A loaded value of -1 stands for the selected map's scene. Of the five units just the
    /// ordinary level takes one, 5 to 4; a fixed scene and zen are free, and a start that cannot go
    /// ahead costs nothing and stays in the menu.
    /// </summary>
    [Theory]
    [InlineData(Kind.Fixed, 5, FixedIndex)]
    [InlineData(Kind.Zen, 5, -1)]
    [InlineData(Kind.NoEnergy, 0, MenuIndex)]
    [InlineData(Kind.Level, 4, -1)]
    [InlineData(Kind.MapWithoutScene, 5, MenuIndex)]
    public void A_start_spends_what_it_must_and_loads_its_scene_once_the_screen_is_dark(Kind kind, int unitsAfter, int loaded)
    {
        var (match, analytics) = Menu();
        using var _ = match;
        var selectedMap = kind == Kind.MapWithoutScene ? 2 : 1;
        PlayerPrefs.SetInt("SelectedPlayerMap", selectedMap);
        PlayerPrefs.SetInt("SelectedPlayerLevel", 4);
        ApplicationController.isDzen = kind == Kind.Zen;
        if (kind == Kind.NoEnergy) EnergyPrefs.SaveCount(0);
        var position = MapsDataBase.globalPlayerPosition;
        var start = Button(kind);

        start.GoStartGame();
        // The second press comes before the screen is dark and must do nothing: a level still
        // costs one unit, not two, and the fader runs once.
        start.GoStartGame();
        match.Host.Seconds(StandInFader.DarkeningSeconds + 0.2f);

        var expectedScene = loaded >= 0 ? loaded : MapsDataBase.GetMap(selectedMap).sceneId;
        Assert.Equal(expectedScene, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal(loaded == MenuIndex ? 0 : 1, match.Fader.fades);
        Assert.Equal(unitsAfter, EnergyPrefs.LoadCount());
        Assert.Equal(kind == Kind.Zen, analytics.Any(e => e.name == "energy_playZenNoEnergy"));
        // An ordinary level start moves the player's position, so that kind is left out here and
        // has its own test below.
        if (kind != Kind.Level) Assert.Equal(position, MapsDataBase.globalPlayerPosition);
        if (loaded != MenuIndex) Assert.Equal(MenuIndex, ApplicationController.prevSceneIndex);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_start_plays_the_selected_level_and_makes_it_the_last_played_one(int lastPlay)
    {
        var (match, _) = Menu();
        using var __ = match;
        PlayerPrefs.SetInt("SelectedPlayerMap", 1);
        PlayerPrefs.SetInt("SelectedPlayerLevel", 4);
        PlayerPrefs.SetInt("LastPlayerMap", 0);
        PlayerPrefs.SetInt("LastPlayerLevel", 7);
        PlayerPrefs.SetInt("LastPlay", lastPlay);
        var map = MapsDataBase.GetMap(1);

        // No time passes after this call, so the checks below show that the selection is stored at
        // the press itself and does not wait for the fade.
        Button(Kind.Level).GoStartGame();

        Assert.Equal(10, map.levelsCount);
        // Level 4 counts from zero, so 15 fits ten levels plus 4 plus 1; the line before pins the
        // ten.
        Assert.Equal(15, MapsDataBase.globalPlayerPosition);
        Assert.Equal(1, PlayerPrefs.GetInt("LastPlayerMap", -1));
        Assert.Equal(4, PlayerPrefs.GetInt("LastPlayerLevel", -1));
        Assert.Equal(0, PlayerPrefs.GetInt("LastPlay", -1));
        Assert.Equal(map.sceneId, ApplicationController.sceneIndex);
        Assert.Equal(map.gameController!.location, ApplicationController.pricesModes!.location);
        Assert.Equal(map.GetLevel(4).gameModes, ApplicationController.gameController!.modeContainer!.mode);
    }

    /// <summary>
    /// Both conditions are needed: 41 with the city is large, 41 with the farm is not, and neither
    /// is 3 with the city.
    /// </summary>
    [Theory]
    [InlineData(FixedIndex, Locations.City, true)]
    [InlineData(FixedIndex, Locations.Farm, false)]
    [InlineData(3, Locations.City, false)]
    public void Only_a_button_whose_own_scene_lies_above_4_asks_for_the_loading_text_of_a_large_location(int ownScene, Locations location,
        bool large)
    {
        var (match, _) = Menu();
        using var __ = match;
        SceneManager.Register(new SceneDefinition(3, "ZenMap", "Scenes/ZenMap", () => { }));
        ApplicationController.pricesModes = new PricesModesContainer { location = location };
        var start = Button(Kind.Fixed);
        start.sceneIndex = ownScene;

        start.GoStartGame();

        Assert.Equal(large, ApplicationController.isLargeLocation);
    }
}
