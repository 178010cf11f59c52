/*
 * Follows a skin's badges from locked through owned to selected, with cards that the checker finds
 * in the scene instead of in a list it is given. Ownership is stored in PlayerPrefs under the
 * skin's name and the badge's progress under Alarm_ plus that name. The tests change those values
 * or the menu state, then call FindNewItems and look at which badge is on.
 */
using ItemAlarm;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Menus.Badges;

/// <summary>The skin badges: the cards are found in the scene, named by their skin, the badge their last child.</summary>
public sealed class SkinBadgeTests
{
    private static GameObject Card(string skin)
    {
        var card = new GameObject(skin);
        new GameObject("Face").transform.SetParent(card.transform);
        // Created after the face so that it ends up as the last child; a child added later would
        // be taken for the badge.
        var badge = new GameObject("Badge");
        badge.transform.SetParent(card.transform);
        badge.SetActive(false);
        card.AddComponent<CheckCustomSkin>();
        return badge;
    }

    [Fact]
    public void A_skin_seen_locked_and_owned_later_shows_its_badges_until_it_is_selected()
    {
        using var game = new GameTestHost();
        var state = new GameObject("MenuState").AddComponent<MenuState>();
        // The card must exist before the frames below run, because the first check happens in them
        // and writes a key only for cards it finds.
        var cardBadge = Card("Neon");
        var button = new GameObject("ButtonBadge");
        button.SetActive(false);
        var check = new GameObject("Badges").AddComponent<CheckNewSkins>();
        check._alarmObject = button;
        game.Host.Frames(2);
        Assert.Equal(1, PlayerPrefs.GetInt("Alarm_Neon", -1));

        PlayerPrefs.SetInt("Neon", 1);
        check.FindNewItems();
        Assert.True(button.activeSelf, "the skins button shows no badge for the new skin");
        Assert.False(cardBadge.activeSelf, "a card badge showed on the main menu");

        // Skins have no state of their own in this test: their card badges show under LOCATIONS
        // too.
        state.selectedState = MenuState.StateType.LOCATIONS;
        check.FindNewItems();
        Assert.True(cardBadge.activeSelf);

        CheckNewSkins.DisableItemAlarm("Neon");
        check.FindNewItems();
        Assert.False(cardBadge.activeSelf);
        state.selectedState = MenuState.StateType.MAIN_MENU;
        check.FindNewItems();
        game.Host.Seconds(0.4f);
        Assert.False(button.activeSelf);
    }

    [Theory]
    [InlineData("Soon")]
    [InlineData("Violet")]
    public void The_placeholder_card_and_the_starting_skin_never_get_a_key(string skin)
    {
        using var game = new GameTestHost();
        Card(skin);
        var check = new GameObject("Badges").AddComponent<CheckNewSkins>();
        game.Host.Frames(2);
        // Becoming owned after the first check is what lights an ordinary skin's badge, so a key
        // still missing afterwards shows that both passes skip these names.
        PlayerPrefs.SetInt(skin, 1);
        check.FindNewItems();
        Assert.False(PlayerPrefs.HasKey("Alarm_" + skin));
    }
}
