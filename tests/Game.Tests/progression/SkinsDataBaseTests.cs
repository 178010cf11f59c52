/*
 * Checks how the skin catalogue takes its state from PlayerPrefs and gives it back. Most tests
 * build the same six skins with Catalogue, let LoadData import or restore them, and compare
 * standings and levels by index. A second Catalogue in the same test plays the next start of the
 * game: it begins from the built-in rows, so a difference from them must have come through the
 * preferences. The remaining tests cover skins tied to maps, levelling, and opening and closing by
 * hand.
 */
using GameSkins;
using Sinkhole.Engine;
using static Sinkhole.Game.Tests.Progression.ProgressFixtures;

namespace Sinkhole.Game.Tests.Progression;

public sealed class SkinsDataBaseTests
{
    private static SkinsDataBase Catalogue(bool reopenLast = false)
    {
        // Tests address the skins by position: 0 Zero, 1 Paid, 2 Owned, 3 OfMap1, 4 Gift, 5 Card.
        // Changing the order of the rows breaks their expectations.
        var skins = new SkinsDataBase { name = "GlobalSkins", selectedSkin = 2, reopenLast = reopenLast };
        (string name, SkinType type, byte map)[] rows =
        [
            ("Zero", SkinType.Buy, 255), ("Paid", SkinType.Buy, 255), ("Owned", SkinType.Opened, 255),
            ("OfMap1", SkinType.Location, 1), ("Gift", SkinType.Iap, 255), ("Card", SkinType.Closed, 255),
        ];
        // An owned skin starts at level 2 while openedLevel is 1, so a test can tell a skin the
        // import has just opened (1) from one it left alone (2).
        foreach (var (name, type, map) in rows)
            skins.data.Add(new BaseSkin
            {
                name = name, skinType = type, defaultSkinType = type, openLocationOrderId = map, levelCount = 3,
                openedLevel = 1, level = type == SkinType.Opened ? 2 : 0,
            });
        return skins;
    }

    [Fact]
    public void A_first_load_owns_skin_0_keeps_the_rest_and_never_imports_again()
    {
        using var game = new GameTestHost();
        var skins = Catalogue();

        skins.LoadData();

        // Against the rows, skin 0 goes from Buy to Opened and skin 4 from Iap to Opened; the
        // other four keep their standing.
        Assert.Equal([SkinType.Opened, SkinType.Buy, SkinType.Opened, SkinType.Location, SkinType.Opened, SkinType.Closed],
            skins.data.Select(s => s.skinType));
        Assert.Equal(2, PlayerPrefs.GetInt("selected"));
        Assert.Equal(1, PlayerPrefs.GetInt("DataSkins"));

        // An older flag is stored under the skin's name. Set after the first load it has no
        // effect, because DataSkins is already 1.
        PlayerPrefs.SetInt("Paid", 1);
        skins.LoadData();
        Assert.Equal(SkinType.Buy, skins.data[1].skinType);
    }

    [Fact]
    public void The_import_owns_skins_of_older_flags_at_their_opened_level_and_keeps_owned_ones_as_they_are()
    {
        using var game = new GameTestHost();
        var skins = Catalogue();
        // The flags must be there before the first LoadData, the one load that imports them.
        PlayerPrefs.SetInt("Paid", 1);
        PlayerPrefs.SetInt("Owned", 1);

        skins.LoadData();

        Assert.Equal((SkinType.Opened, 1), (skins.data[1].skinType, skins.data[1].level));
        Assert.Equal((SkinType.Opened, 2), (skins.data[2].skinType, skins.data[2].level));
        // The imported level is in the preferences straight after the load, without a call of
        // SaveData.
        Assert.Equal(1, PlayerPrefs.GetInt("Level1"));
    }

    [Fact]
    public void An_import_survives_a_run_that_ends_before_the_next_save()
    {
        using var game = new GameTestHost();
        PlayerPrefs.SetInt("Paid", 1);
        // This catalogue is dropped without SaveData, so the next one can know of the import only
        // through what LoadData itself stored.
        Catalogue().LoadData();

        var next = Catalogue();
        next.LoadData();

        Assert.Equal(SkinType.Opened, next.data[1].skinType);
        Assert.Equal(SkinType.Opened, next.data[0].skinType);
    }

    [Fact]
    public void Reopening_the_last_makes_every_skin_owned_on_import()
    {
        using var game = new GameTestHost();
        var skins = Catalogue(reopenLast: true);

        skins.LoadData();

        Assert.All(skins.data, s => Assert.Equal(SkinType.Opened, s.skinType));
    }

    [Fact]
    public void Saved_standing_and_levels_come_back_with_gifts_owned()
    {
        using var game = new GameTestHost();
        var skins = Catalogue();
        skins.LoadData();
        // Skin 4 is saved as Iap yet comes back Opened, as gifts are owned on a later load too.
        // Skin 3 is saved as Buy and stays so, although a fresh catalogue has it as Location.
        skins.data[4].skinType = SkinType.Iap;
        skins.data[3].skinType = SkinType.Buy;
        skins.data[1].level = 2;
        skins.selectedSkin = 3;
        skins.SaveData();

        var next = Catalogue();
        next.LoadData();

        Assert.Equal([SkinType.Opened, SkinType.Buy, SkinType.Opened, SkinType.Buy, SkinType.Opened, SkinType.Closed],
            next.data.Select(s => s.skinType));
        Assert.Equal(2, next.data[1].level);
        Assert.Equal(3, next.selectedSkin);
    }

    [Fact]
    public void Finishing_a_map_frees_its_skin_and_raises_the_badge_once_a_map_has_one()
    {
        using var game = new GameTestHost();
        var skins = Catalogue();

        // No row belongs to map 2, so the call must leave no trace: neither the badge nor a saved
        // catalogue.
        skins.OpenSkinInLocation(2);
        Assert.False(PlayerPrefs.HasKey("IsSkinsWarningIcoMap"));
        Assert.False(PlayerPrefs.HasKey("DataSkins"));

        Assert.Equal(3, skins.GetSkinInLocation(1));
        skins.OpenSkinInLocation(1);
        Assert.Equal(SkinType.Buy, skins.data[3].skinType);
        Assert.Equal(1, PlayerPrefs.GetInt("IsSkinsWarningIcoMap"));
        // Once skin 3 is Buy the lookup for map 1 no longer finds it and answers 250, an index
        // beyond the six skins.
        Assert.Equal(250, skins.GetSkinInLocation(1));
    }

    [Fact]
    public void A_skin_levels_up_to_its_top_level_and_stops()
    {
        var skin = new BaseSkin { levelCount = 3, level = 1 };
        // Level 1 goes to 2, and the second call stays at 2, since the top level is levelCount -
        // 1.
        skin.NextLevel();
        skin.NextLevel();
        Assert.Equal(2, skin.level);
    }

    [Fact]
    public void Opening_and_closing_a_skin_by_hand()
    {
        // Closing a map's skin depends on the progress in MapsDataBase, so this test needs a
        // ProgressRun, which resets that shared state at both ends.
        using var run = new ProgressRun(registerContent: false);
        RegisterOldBase(2);
        var skins = Catalogue();

        skins.OpenSkin(1);
        // Opening by hand gives level 2, unlike the import, which gives openedLevel 1.
        Assert.Equal((SkinType.Opened, 2), (skins.data[1].skinType, skins.data[1].level));
        skins.CloseSkin(1);
        Assert.Equal((SkinType.Buy, 0), (skins.data[1].skinType, skins.data[1].level));

        // A closed map skin falls back according to its map: Location while map 1 is unfinished,
        // Buy once the map is open and the player's tasks of its last level are finished.
        skins.CloseSkin(3);
        Assert.Equal(SkinType.Location, skins.data[3].skinType);
        MapsDataBase.GetMap(1).isOpen = true;
        var last = MapsDataBase.GetMap(1).GetLevel(2);
        // playerLevelId holds positions in tasks, so the loop finishes just the tasks that belong
        // to the player.
        foreach (var position in last.playerLevelId) last.tasks[position].FinishTask();
        skins.CloseSkin(3);
        Assert.Equal(SkinType.Buy, skins.data[3].skinType);
        Assert.Equal("Skins/UnlockMAP1", skins.GetLocationTerm(3));
        Assert.Equal("Skins/Unlock", skins.GetLocationTerm(0));
    }
}
