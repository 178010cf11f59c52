/*
 * Builds one page of ten level buttons over a hand-made progress store and reads back which child
 * objects are switched on. A test first sets stars, map flags and the last played position, then
 * calls Page, which draws at once, so later changes to the store would not show. Shown and Faces
 * turn the active children into Face values, while stars and reward markers are read straight from
 * the button's hierarchy.
 */
using GameTasks;
using Sinkhole.Content;
using Sinkhole.Engine;
using static Sinkhole.Game.Tests.Menus.Map.LevelMapFixture;

namespace Sinkhole.Game.Tests.Menus.Map;

/// <summary>What a map page's level buttons show: locked, open or current, the stars and the reward markers.</summary>
public sealed class LevelButtonsTests
{
    /// <summary>
    /// The order must match the first three children of a level button, because Shown casts the
    /// index of the active child to this type.
    /// </summary>
    public enum Face { Locked, Open, Current }

    private static ShowLevelButtons Page(int map)
    {
        var canvas = Canvas.Create("Canvas");
        var root = (RectTransform)GameObject.CreateUi("Levels", canvas.transform).transform;
        var page = root.gameObject.AddComponent<ShowLevelButtons>();
        page._mapId = (byte)map;
        // Buttons are added in level order, so child l is level l; the lookups by GetChild rely on
        // that.
        for (var l = 0; l < 10; l++) LevelButtonTemplate.Build(root, l, System.Numerics.Vector2.Zero);
        page.ShowLevelsMainMenu(false);
        return page;
    }

    private static Face Shown(ShowLevelButtons page, int level)
    {
        var button = page.transform.GetChild(level);
        var faces = Enumerable.Range(0, 3).Where(f => button.GetChild(f).gameObject.activeSelf).ToArray();
        // Exactly one face may be on, so a button with none or with two overlapping faces fails
        // here.
        Assert.Single(faces);
        return (Face)faces[0];
    }

    private static Face[] Faces(ShowLevelButtons page) => Enumerable.Range(0, 10).Select(l => Shown(page, l)).ToArray();

    [Fact]
    public void The_current_level_is_on_the_last_played_map_only()
    {
        using var fixture = new LevelMapFixture(maps: 4, open: 3);
        for (var l = 0; l < 3; l++) Stars(2, l, 2);
        Stars(1, 0, 2);
        // Position 23 on maps of ten levels means level index 2: 23 % 10 is 3, and one back is 2.
        MapsDataBase.globalPlayerPosition = 23;
        PlayerPrefs.SetInt("LastPlayerMap", 2);

        var played = Faces(Page(2));
        var other = Faces(Page(1));

        Assert.Equal([Face.Open, Face.Open, Face.Current, Face.Open, Face.Locked], played.Take(5));
        // The same position would also point at level 2 of this map, but the map is not the last
        // played one, so the level shows its ordinary locked face.
        Assert.Equal([Face.Open, Face.Open, Face.Locked], other.Take(3));
    }

    [Fact]
    public void Two_stars_on_the_previous_level_open_a_closed_record_and_one_star_does_not()
    {
        using var fixture = new LevelMapFixture(maps: 2, open: 2);
        Stars(1, 0, 2);
        Stars(1, 1, 1);
        Assert.False(Level(1, 1).isOpen);

        // Drawing the page also writes to the store: level 1 is reachable through the two stars
        // before it, so its record turns open here.
        var faces = Faces(Page(1));

        Assert.Equal([Face.Open, Face.Open, Face.Locked], faces.Take(3));
        Assert.True(Level(1, 1).isOpen, "the reachable level's record did not become open");
        Assert.False(Level(1, 2).isOpen);
    }

    [Theory]
    [InlineData(0, false, Face.Open)]
    [InlineData(1, false, Face.Locked)]
    [InlineData(1, true, Face.Open)]
    public void A_closed_map_shows_every_level_locked_and_the_first_map_counts_as_open(int map, bool open, Face firstLevel)
    {
        using var fixture = new LevelMapFixture(maps: 2, open: 2);
        MapsDataBase.GetMap(map).isOpen = open;
        // Three stars on level 0 would open level 1 on an open map, so a locked level 1 proves
        // that the closed map overrules the stars. Map 0 shows both open even with its flag off.
        Stars(map, 0, 3);

        var faces = Faces(Page(map));

        Assert.Equal(firstLevel, faces[0]);
        Assert.Equal(firstLevel == Face.Open ? Face.Open : Face.Locked, faces[1]);
        Assert.All(faces.Skip(2), f => Assert.Equal(Face.Locked, f));
    }

    [Theory]
    [InlineData(1, false, SetRewardState.States.Disable)]
    [InlineData(2, false, SetRewardState.States.Active)]
    [InlineData(3, true, SetRewardState.States.Claimed)]
    [InlineData(0, true, SetRewardState.States.Claimed)]
    public void The_map_reward_marker_is_on_the_reward_level_only(int stars, bool claimedMapReward, SetRewardState.States state)
    {
        using var fixture = new LevelMapFixture(maps: 1, open: 1);
        // The fixture makes level 4 the reward level. One star leaves the marker disabled, two
        // make it active, and a claimed reward shows as claimed even with no stars.
        Stars(0, 4, stars);
        MapsDataBase.GetMap(0).isRewardComplete = claimedMapReward;

        var page = Page(0);

        for (var l = 0; l < 10; l++)
        {
            var marker = page.transform.GetChild(l).GetChild(ShowLevelButtons.RewardMarker).GetComponent<SetRewardState>()!;
            Assert.Equal(l == 4, marker.gameObject.activeSelf);
        }
        var shown = page.transform.GetChild(4).GetChild(ShowLevelButtons.RewardMarker).GetComponent<SetRewardState>()!._stateObjects;
        // The index of the first active object is compared with the enum value, so the state
        // objects must be listed in the order of States.
        Assert.Equal((int)state, shown.FindIndex(o => o.activeSelf));
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, true, false)]
    [InlineData(2, false, true)]
    public void Stars_show_their_count_and_the_unclaimed_dot_while_coins_wait(int stars, bool claimed, bool dot)
    {
        using var fixture = new LevelMapFixture(maps: 1, open: 1);
        // With zero stars no task is finished and the claimed argument changes nothing, so there
        // are no coins waiting and no dot.
        Stars(0, 0, stars, claimed);

        var group = Page(0).transform.GetChild(0).GetChild(ShowLevelButtons.StarGroup);

        Assert.True(group.gameObject.activeSelf);
        var lit = Enumerable.Range(0, 3).Count(s => group.GetChild(s).GetChild(0).gameObject.activeSelf);
        Assert.Equal(stars, lit);
        Assert.Equal(dot, group.GetChild(ShowLevelButtons.UnclaimedMarker).gameObject.activeSelf);
    }
}
