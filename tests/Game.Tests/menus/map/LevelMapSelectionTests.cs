/*
 * Checks how a level is chosen for the next match and stored as a map and a level in PlayerPrefs,
 * where the tests read it back. SetLastLevel searches the furthest open map, LastLocationLevel
 * uses the displayed map, and SetPregameLevel takes the level it is given. A closed map on display
 * sets a mark and leaves the stored level alone until a real choice clears it.
 */
using Sinkhole.Engine;
using static Sinkhole.Game.Tests.Menus.Map.LevelMapFixture;

namespace Sinkhole.Game.Tests.Menus.Map;

/// <summary>Which level the page's Play, Continue and a level button pick for the next match.</summary>
public sealed class LevelMapSelectionTests
{
    /// <summary>
    /// The result is the position modulo the level count, one back, wrapping from below zero to the
    /// last level: 23 gives 3 and then 2, while 30 gives 0 and then 9.
    /// </summary>
    [Theory]
    [InlineData(23, 10, 2)]
    [InlineData(30, 10, 9)]
    [InlineData(1, 10, 0)]
    [InlineData(0, 10, 9)]
    [InlineData(139, 10, 8)]
    public void The_current_level_is_the_stored_position_within_the_first_maps_levels_one_back(int position, int levels, int current) =>
        Assert.Equal(current, ShowLevelButtons.CurrentLevel(position, levels));

    [Theory]
    [InlineData(4, 4)]
    [InlineData(10, 9)]
    [InlineData(0, 0)]
    public void Continue_picks_the_furthest_open_maps_first_level_short_of_two_stars(int levelsWithTwoStars, int picked)
    {
        using var fixture = new LevelMapFixture(maps: 4, open: 3);
        // Maps 0 to 2 are open, so map 2 is the furthest. Four finished levels lead to level 4;
        // with all ten finished there is no next one and the last, 9, is picked.
        for (var l = 0; l < levelsWithTwoStars; l++) Stars(2, l, 2);
        // Stars elsewhere do not count.
        Stars(0, 0, 3);
        var selection = new GameObject("Selection").AddComponent<TaskUIControllers>();

        selection.SetLastLevel();

        Assert.Equal(2, PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerMapKey));
        Assert.Equal(picked, PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerLevelKey));
        Assert.False(TaskUIControllers.IsClosedMapMarked);
        Assert.True(selection.isSelectLastLevel);
        Assert.False(selection.isNotReplay);
    }

    [Fact]
    public void The_pages_Play_picks_the_displayed_maps_level_and_on_a_closed_map_only_marks_it()
    {
        using var fixture = new LevelMapFixture(maps: 4, open: 3);
        Stars(1, 0, 2);
        // One star falls short of the two needed, so level 1 remains the one to play.
        Stars(1, 1, 1);
        var selection = new GameObject("Selection").AddComponent<TaskUIControllers>();
        selection.SelectDisplayedMap(1);

        selection.LastLocationLevel();
        Assert.Equal((1, 1), (PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerMapKey), PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerLevelKey)));
        Assert.False(TaskUIControllers.IsClosedMapMarked);

        selection.SelectDisplayedMap(3);
        selection.LastLocationLevel();
        Assert.True(TaskUIControllers.IsClosedMapMarked);
        // Still the 1 from the earlier choice on map 1: marking a closed map does not overwrite
        // the level.
        Assert.Equal(1, PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerLevelKey));

        // A level button's choice clears the mark again.
        selection.SetPregameLevel(5);
        Assert.False(TaskUIControllers.IsClosedMapMarked);
        Assert.Equal((3, 5), (PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerMapKey), PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerLevelKey)));
    }

    [Fact]
    public void Turning_past_the_first_map_stays_on_it_and_past_the_last_preview_stays_on_the_last()
    {
        using var fixture = new LevelMapFixture(maps: 3);
        var selection = new GameObject("Selection").AddComponent<TaskUIControllers>();
        for (var p = 0; p < 3; p++) selection.levelPreview.Add(new GameObject("Preview" + p));

        // True turns back and false turns forward. With three previews, the three forward turns
        // below go from 0 to 1, then 2, then stay at 2.
        selection.NextMap(true);
        Assert.Equal(0, selection.selectedMap);
        selection.NextMap(false);
        selection.NextMap(false);
        selection.NextMap(false);
        Assert.Equal(2, selection.selectedMap);
        Assert.Equal(2, PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerMapKey));
        Assert.Same(MapsDataBase.GetMap(2).gameController, ApplicationController.gameController);
    }
}
