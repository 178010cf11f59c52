/*
 * Protects the texts used as stored preference keys, where a changed or shared text would separate
 * a player from saved values or mix two of them. The tests compare the status words, the table
 * from KnownKeys and the names of the Boosters and Locations values, since those names serve as
 * keys themselves. Renaming such an enumeration value therefore changes a key.
 */
namespace Sinkhole.Game.Tests.Foundation;

public sealed class PlayerPrefsControllerTests
{
    /// <summary>
    /// The word is not always the value's name: BattleRoyale gives "RoyalBattle" and Unlimited
    /// gives "Unlim". PvP and the undefined value 200 give an empty word instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Classic, "Classic")]
    [InlineData(GameModes.DeathMatch, "DeathMatch")]
    [InlineData(GameModes.BattleRoyale, "RoyalBattle")]
    [InlineData(GameModes.Elimination, "Elimination")]
    [InlineData(GameModes.Solo, "Solo")]
    [InlineData(GameModes.Unlimited, "Unlim")]
    [InlineData(GameModes.MultiplayerDeathmatch, "MultiplayerDeathmatch")]
    [InlineData(GameModes.MultiplayerPvp, "MultiplayerPvp")]
    [InlineData(GameModes.PvP, "")]
    [InlineData((GameModes)200, "")]
    public void Each_mode_has_its_status_word(GameModes mode, string word)
    {
        Assert.Equal(word, PlayerPrefsController.GetModePref(mode));
        Assert.Equal("Status/Farm/" + word, "Status/" + Locations.Farm + "/" + PlayerPrefsController.GetModePref(mode));
    }

    private static Dictionary<string, string> Keys() => KnownKeys.Table();

    [Fact]
    public void The_key_table_names_58_different_keys()
    {
        var keys = Keys();

        Assert.Equal(58, keys.Count);
        // Compared ordinally, so keys that differ only in case count as different.
        Assert.Equal(keys.Count, keys.Values.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void Booster_stock_keys_and_location_words_are_the_enumeration_value_names()
    {
        var keys = Keys();
        // Maps each booster to the name of its field in the key table, not to the key: for Speed,
        // the entry "BoostSpeedUpCount" must hold "Speed".
        var boosterFields = new Dictionary<Boosters, string>
        {
            [Boosters.Speed] = "BoostSpeedUpCount",
            [Boosters.Freeze] = "BoostFreezeCount",
            [Boosters.Magneto] = "BoostMagnetoCount",
            [Boosters.Killer] = "BoostKillerCount",
            [Boosters.RewardUp] = "BoostRewardUpCount",
            [Boosters.Immortal] = "BoostImmortalCount",
            [Boosters.Vampire] = "BoostVampireCount",
        };

        Assert.All(boosterFields, pair => Assert.Equal(pair.Key.ToString(), keys[pair.Value]));
        Assert.All(new[] { Locations.Farm, Locations.Town, Locations.Military },
            location => Assert.Equal(location.ToString(), keys[location.ToString()]));
    }

    [Fact]
    public void Location_and_booster_keys_share_the_store_with_no_other_key()
    {
        var locations = Enum.GetNames<Locations>();
        var boosters = Enum.GetNames<Boosters>();
        // The booster stock fields and the location words are these very keys, on purpose.
        var otherKeys = Keys().Values.Except(boosters).Except(locations).Concat(KnownKeys.Fixed).ToHashSet(StringComparer.Ordinal);

        Assert.Empty(locations.Intersect(boosters));
        Assert.DoesNotContain(locations.Concat(boosters), otherKeys.Contains);
        // The "IsFirst" form of each booster name, such as "IsFirstSpeed", must not meet another
        // key either.
        Assert.DoesNotContain(boosters.Select(b => "IsFirst" + b), otherKeys.Contains);
    }
}
