/*
 * Checks how a map order is read from text and applied to older maps when a player's progress tree
 * is first built. The tests call MapsDataConverter directly for parsing, for its duplicate and gap
 * helpers and for the exchange of rewards, then run MapsDataBase.EnsureInitialized to see the
 * order reach the stored tree. An order lists old map indices by new place, so 2,0,1 puts old map
 * 2 first. Maps, skins and the remote text are set up before the call that reads them.
 */
using GameSkins;
using GameTasks.Refactored;
using Sinkhole.Engine;
using static Sinkhole.Game.Tests.Progression.ProgressFixtures;

namespace Sinkhole.Game.Tests.Progression;

public sealed class MapOrderTests
{
    /// <summary>
    /// A repeated index gives way to an unused one and missing places are filled: "1_1" keeps 1,
    /// turns the second 1 into 0 and ends with 2. A lone "1" gives the default order instead.
    /// Parsing accepts the space and plus sign in " 2_+0_1".
    /// </summary>
    [Theory]
    [InlineData("2_0_1", "2,0,1")]
    [InlineData("2_0_1_", "2,0,1")]
    [InlineData("1_1", "1,0,2")]
    [InlineData("5_0_1", "0,1,2")]
    [InlineData("a_b", "0,1,2")]
    [InlineData("1", "0,1,2")]
    [InlineData("_2_1_0", "0,1,2")]
    [InlineData(" 2_+0_1", "2,0,1")]
    [InlineData("", "0,1,2")]
    [InlineData("0_0_0_0_0_0", "0,1,2")]
    public void An_order_text_of_three_maps_reads_as_a_permutation(string text, string order)
    {
        using var game = new GameTestHost();

        Assert.Equal(order, string.Join(",", MapsDataConverter.ParseOrder(text, 3)));
    }

    [Fact]
    public void Fourteen_maps_take_a_real_order_and_no_maps_take_none()
    {
        using var game = new GameTestHost();

        Assert.Equal(new byte[] { 13, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 },
            MapsDataConverter.ParseOrder("13_0_1_2_3_4_5_6_7_8_9_10_11_12", 14));
        Assert.Empty(MapsDataConverter.ParseOrder("1_0", 0));
    }

    [Theory]
    [InlineData(300, '7')]
    [InlineData(300, '_')]
    [InlineData(256, '1')]
    public void An_over_long_text_ends_and_is_logged_and_ignored(int length, char filler)
    {
        using var game = new GameTestHost();
        var log = new List<string>();
        Log.MessageLogged += (_, line) => log.Add(line);

        Assert.Equal(new byte[] { 0, 1, 2 }, MapsDataConverter.ParseOrder(new string(filler, length), 3));
        Assert.Contains(log, line => line.Contains("locationsOrder", StringComparison.Ordinal));
    }

    [Fact]
    public void The_remote_order_counts_only_after_a_recorded_first_start()
    {
        using var run = new ProgressRun(registerContent: false) { remoteOrder = "2_0_1" };

        // Until FirstGameStart is recorded the remote text is passed over, so the same call gives
        // two results around the SetInt.
        Assert.Equal(new byte[] { 0, 1, 2 }, MapsDataConverter.GetRemoteOrder(3));
        PlayerPrefs.SetInt("FirstGameStart", 1);
        Assert.Equal(new byte[] { 2, 0, 1 }, MapsDataConverter.GetRemoteOrder(3));
    }

    /// <summary>
    /// The position belongs to the earliest value that has a repeat, not to the earliest repeat: in
    /// 0,2,2,0 the 0 is found again at 3, which wins over the second 2 at position 2. Without a
    /// repeat the position is 0.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 1, 2 }, false, 0)]
    [InlineData(new byte[] { 1, 0, 1 }, true, 2)]
    [InlineData(new byte[] { 0, 2, 2, 0 }, true, 3)]
    [InlineData(new byte[] { 5, 5 }, true, 1)]
    public void The_first_repeat_is_found_at_its_later_position(byte[] data, bool found, byte index)
    {
        Assert.Equal(found, MapsDataConverter.CheckDuplicate(data, out var at));
        Assert.Equal(index, at);
    }

    /// <summary>
    /// Arguments run max before min, both inclusive. 0 is also the answer when the range is used
    /// up, so 254,255 searched from 254 to 255 gives 0, a value outside that range.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 1, 1 }, 2, 0, 2)]
    [InlineData(new byte[] { 1, 2, 0 }, 2, 0, 0)]
    [InlineData(new byte[] { 255 }, 255, 254, 254)]
    [InlineData(new byte[] { 254, 255 }, 255, 254, 0)]
    public void The_smallest_unused_value_in_range_or_0(byte[] data, byte max, byte min, byte unused)
    {
        Assert.Equal(unused, MapsDataConverter.FindUnused(data, max, min));
    }

    [Fact]
    public void A_moved_map_takes_the_coin_value_of_its_new_place_in_steps_of_5()
    {
        using var run = new ProgressRun(registerContent: false);
        var cheap = OldMap(0, levels: 1);
        cheap.mapReward = 500;
        SetSlotRewards(cheap, 500, 500, 500);
        var dear = OldMap(1, levels: 1);
        dear.mapReward = 1000;
        SetSlotRewards(dear, 1000, 500, 500);
        var maps = new[] { cheap, dear };

        // A map's worth is its reward plus its first three task rewards: 2000 for cheap, 3000 for
        // dear. dear moves to the place worth 2000, so 1000 becomes 666.7 and 500 becomes 333.3,
        // cut down to multiples of 5: 665 and 330. cheap grows by 3000/2000, so 500 becomes 750.
        MapsDataConverter.SwapRewardData(ref maps, [1, 0]);

        Assert.Equal(665, dear.mapReward);
        Assert.Equal([665, 330, 330], dear.levels[0].levelTasks.Take(3).Select(t => t.moneyReward));
        Assert.All(dear.levels[0].levelTasks.Skip(3), t => Assert.Contains(t.moneyReward, new[] { 665, 330 }));
        Assert.Equal(750, cheap.mapReward);
        Assert.Equal([750, 750, 750], cheap.levels[0].levelTasks.Take(3).Select(t => t.moneyReward));
    }

    [Fact]
    public void A_map_that_keeps_its_value_is_left_alone_and_one_without_value_too()
    {
        using var run = new ProgressRun(registerContent: false);
        var free = OldMap(0, levels: 1);
        free.mapReward = 0;
        SetSlotRewards(free, 0, 0, 0);
        var same = OldMap(1, levels: 1);
        var maps = new[] { same, free };
        var before = same.levels[0].levelTasks.Select(t => t.moneyReward).ToArray();

        // free is worth 0 and same 1000 + 100 + 200 + 300 = 1600. With a 0 on one side of the
        // exchange, both maps keep their amounts.
        MapsDataConverter.SwapRewardData(ref maps, [1, 0]);

        Assert.Equal(0, free.mapReward);
        Assert.Equal(1000, same.mapReward);
        Assert.Equal(before, same.levels[0].levelTasks.Select(t => t.moneyReward));
    }

    [Theory]
    [InlineData(SkinType.Location, 3)]
    [InlineData(SkinType.Buy, 0)]
    public void Skin_tasks_of_a_moved_map_point_at_the_waiting_skin_of_its_list_position_or_0(SkinType standing, int skin)
    {
        using var run = new ProgressRun(registerContent: false);
        var skins = new SkinsDataBase { name = "GlobalSkins" };
        for (var i = 0; i < 4; i++) skins.data.Add(new BaseSkin { name = "S" + i, skinType = SkinType.Buy, openLocationOrderId = 255 });
        skins.data[3].skinType = standing;
        skins.data[3].openLocationOrderId = 0;
        Resources.Register("GlobalSkins", skins);
        var a = OldMap(0, levels: 1);
        var b = OldMap(1, levels: 1);
        // Makes b worth 5600 against a's 1600, so the exchange has something to rescale.
        b.mapReward = 5000;
        a.levels[0].levelTasks[4].skinDataId = 7;
        var maps = new[] { a, b };

        // The skin is looked up by a's index in the given list, 0, and not by its new place 1. The
        // match needs type Location, so the Buy case gives 0.
        MapsDataConverter.SwapRewardData(ref maps, [1, 0]);

        Assert.Equal(skin, a.levels[0].levelTasks[4].skinDataId);
        Assert.Equal(0, a.levels[0].levelTasks[3].skinDataId);
    }

    [Fact]
    public void A_new_player_gets_the_remote_order_with_the_first_played_map_open()
    {
        using var run = new ProgressRun(registerContent: false) { remoteOrder = "2_0_1" };
        RegisterOldBase(3);

        MapsDataBase.EnsureInitialized();

        var tree = MapsDataLoader.ReadMaps(false);
        Assert.Equal([2, 0, 1], tree.Select(m => (int)m.sceneOldIndex));
        Assert.Equal(["MAP2", "MAP0", "MAP1"], tree.Select(m => m.sceneLocalizeName));
        // Old map 2 starts closed in the registered base, so this flag comes from being first in
        // the order.
        Assert.True(tree[0].isOpen);
    }

    [Fact]
    public void An_older_player_without_a_recorded_first_start_keeps_the_default_order()
    {
        using var run = new ProgressRun(registerContent: false) { remoteOrder = "2_0_1" };
        var data = RegisterOldBase(3);
        data.SaveData();
        // Equals the version of the registered base. Together with the saved data it stands for a
        // player from before, and no FirstGameStart is set.
        PlayerPrefs.SetInt("TaskDataBaseVersion", 1);

        MapsDataBase.EnsureInitialized();

        Assert.Equal([0, 1, 2], MapsDataLoader.ReadMaps(false).Select(m => (int)m.sceneOldIndex));
    }

    /// <summary>
    /// Writes pool positions 0 onward of level 0, the ones OldMap's slots show. More rewards than
    /// pool tasks would throw.
    /// </summary>
    private static void SetSlotRewards(GameTasks.MapData map, params int[] rewards)
    {
        for (var t = 0; t < rewards.Length; t++) map.levels[0].levelTasks[t].moneyReward = rewards[t];
    }
}
