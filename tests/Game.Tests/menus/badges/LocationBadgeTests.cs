/*
 * Checks the badges for newly owned locations by writing ownership to PlayerPrefs and running
 * FindNewItems by hand. The Alarm_ key carries the progress between passes: 1 for a location seen
 * locked, 0 for one owned at its first check or already selected. MenuState decides which badge a
 * pass may change, the menu button's on the main menu or the card's in the locations row.
 */
using ItemAlarm;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Menus.Badges;

/// <summary>The location badges: an item's lifecycle from first check to selection, in both menu states.</summary>
public sealed class LocationBadgeTests
{
    private sealed class Row
    {
        public readonly CheckNewLocations check;
        public readonly GameObject card = new("CardBadge");
        public readonly GameObject button = new("ButtonBadge");

        public Row(string location)
        {
            check = new GameObject("Badges").AddComponent<CheckNewLocations>();
            check._alarmObject = button;
            check.alarms = [new NewItemAlarm { nameItem = location, alarmObject = card }];
            button.SetActive(false);
        }
    }

    [Fact]
    public void A_location_seen_locked_and_owned_later_shows_both_badges_until_it_is_selected()
    {
        using var game = new GameTestHost();
        var state = new GameObject("MenuState").AddComponent<MenuState>();
        var row = new Row("Park");
        // FindNewItems has not been called yet: the component makes its first check by itself
        // within these frames and writes the 1.
        game.Host.Frames(2);
        Assert.Equal(1, PlayerPrefs.GetInt("Alarm_Park", -1));
        Assert.False(row.button.activeSelf);

        PlayerPrefs.SetInt("Park", 1);
        row.check.FindNewItems();
        Assert.True(row.button.activeSelf, "the menu button shows no badge for the new location");
        Assert.False(row.card.activeSelf, "a card badge showed on the main menu");

        state.selectedState = MenuState.StateType.LOCATIONS;
        // Switched off by hand, so that a pass wrongly touching the button's badge in this state
        // would show.
        row.button.SetActive(false);
        row.check.FindNewItems();
        Assert.True(row.card.activeSelf);
        Assert.False(row.button.activeSelf, "the menu button's badge changed in the locations row");

        CheckNewLocations.DisableItemAlarm("Park");
        row.check.FindNewItems();
        Assert.False(row.card.activeSelf);
        state.selectedState = MenuState.StateType.MAIN_MENU;
        // Switched on by hand to give the pass something to hide; the 0.6 seconds below leave room
        // for a hide that is not immediate.
        row.button.SetActive(true);
        row.check.FindNewItems();
        game.Host.Seconds(0.6f);
        Assert.False(row.button.activeSelf);
        Assert.Equal(0, PlayerPrefs.GetInt("Alarm_Park", -1));
    }

    [Fact]
    public void A_location_owned_at_its_first_check_never_gets_a_badge_and_a_scene_without_the_state_holder_is_the_main_menu()
    {
        using var game = new GameTestHost();
        // The holder of an earlier scene is gone with it.
        MenuState.menuState = null;
        PlayerPrefs.SetInt("Farm", 1);
        var row = new Row("Farm");
        game.Host.Frames(2);
        row.check.FindNewItems();
        game.Host.Seconds(0.6f);

        Assert.Equal(MenuState.StateType.MAIN_MENU, MenuState.Current);
        // The default of -1 tells a key that was never written from a stored 0.
        Assert.Equal(0, PlayerPrefs.GetInt("Alarm_Farm", -1));
        Assert.False(row.button.activeSelf);
        Assert.False(row.card.activeSelf);
    }
}
