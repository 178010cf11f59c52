/*
 * Checks the content that locations are played with: controllers, mode rules, prices and boosters,
 * loaded by path through Resources once the test host has registered them. Location and Mode build
 * those paths from enum names, and WithMaps and LevelModes supply the combinations to try. The
 * balance rules themselves live in LocationRules, which is run here on the real assets, on
 * deliberately broken copies of the Farm's tables and against generated maps. Loading a controller
 * twice gives the same instance, so a test that alters a table must work on a clone.
 */
using Sinkhole.Content;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Content;

namespace Sinkhole.Game.Tests.Match;

public sealed class LocationAssetsTests : IDisposable
{
    private readonly GameTestHost game = new(registerContent: true);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Built from the enum alone and not from Resources, because theory data is gathered before a
    /// test instance and its host exist.
    /// </summary>
    private static readonly Locations[] WithMaps =
        Enum.GetValues<Locations>().Where(l => l != Locations.Soon && l != Locations.All).ToArray();

    public static TheoryData<Locations> Playable() => new(WithMaps);

    /// <summary>
    /// The enum name is part of the path, so renaming a member breaks the lookup. The ! only quiets
    /// the compiler: a missing asset comes back as null, and some tests below rely on that.
    /// </summary>
    private static GameController Location(Locations location) => Resources.Load<GameController>("LocationControllers/" + location)!;

    private static ModeContainer Mode(Locations location, GameModes mode) => Resources.Load<ModeContainer>("Modes/" + location + "/" + mode)!;

    /// <summary>
    /// MultiplayerPvp is left out because it has no rules asset under these locations. The order
    /// matters too: the boosters asset has to list its mode settings in this sequence.
    /// </summary>
    private static readonly GameModes[] LevelModes =
        [GameModes.Classic, GameModes.DeathMatch, GameModes.BattleRoyale, GameModes.Elimination, GameModes.Solo, GameModes.Unlimited, GameModes.PvP];

    [Theory]
    [MemberData(nameof(Playable))]
    public void Every_location_with_a_map_has_its_asset_its_prices_and_rules_for_every_mode_a_level_can_use(Locations location)
    {
        var asset = Location(location);
        Assert.NotNull(asset);
        Assert.Same(asset, Resources.Load<GameController>("LocationControllers/" + location));
        Assert.Equal(location, asset.location);
        Assert.Equal("LocationControllers/" + location, asset.path);
        Assert.Same(Resources.Load<PrefabsContainer>("PrefabsContainer"), asset.prefabsContainer);
        Assert.Same(Resources.Load<SoundsContainer>("SoundsContainer"), asset.soundsContainer);
        Assert.Same(Mode(location, GameModes.Classic), asset.modeContainer);
        Assert.NotNull(asset.pattern);
        Assert.NotNull(asset.header);
        Assert.Equal(1f, asset.closeColor.a);

        var prices = Resources.Load<PricesModesContainer>("Prices/" + location);
        Assert.Equal(location, prices!.location);

        foreach (var mode in LevelModes)
        {
            var rules = Mode(location, mode);
            Assert.NotNull(rules);
            // An asset registered under the wrong path would still load, so the location and mode
            // it carries are compared with the ones asked for.
            Assert.Equal((location, mode), (rules.location, rules.mode));
        }
        Assert.Null(Resources.Load<ModeContainer>("Modes/" + location + "/" + GameModes.MultiplayerPvp));
    }

    [Fact]
    public void Locations_without_a_map_have_no_assets()
    {
        foreach (var location in new[] { Locations.Soon, Locations.All })
            Assert.Null(Resources.Load<GameController>("LocationControllers/" + location));
        Assert.Null(Resources.Load<PricesModesContainer>("Prices/" + Locations.All));
        // The "Soon" location card reads prices like every card: they ask nothing and stay out of the price list.
        var soon = Resources.Load<PricesModesContainer>("Prices/" + Locations.Soon)!;
        Assert.Equal((Locations.Soon, 0, false), (soon.location, soon.LocationPrice, soon.isExp));
        Assert.DoesNotContain(soon, Resources.Load<PricesMainContainer>("PricesMainContainer")!.pricesModesContainer);
    }

    [Theory]
    [MemberData(nameof(Playable))]
    public void Every_location_keeps_the_size_score_and_camera_rules_in_every_mode(Locations location)
    {
        var asset = Location(location);
        // Check returns one line per broken rule, so an empty list is a pass and a failure shows
        // which rules broke.
        foreach (var mode in LevelModes)
            Assert.Empty(LocationRules.Check(asset, Mode(location, mode)));
    }

    [Fact]
    public void Each_location_has_tables_of_its_own()
    {
        var farm = Location(Locations.Farm);
        var town = Location(Locations.Town);

        // The tables are arrays that can be written to, so a shared one would carry a change from
        // one location to the other. Only the references are compared; equal numbers would be
        // fine.
        Assert.NotSame(farm.levelsLimits, town.levelsLimits);
        Assert.NotSame(farm.scoreInLevel, town.scoreInLevel);
        Assert.NotSame(farm.scoreEatFood, town.scoreEatFood);
        Assert.NotSame(farm.scoreEatEnemy, town.scoreEatEnemy);
    }

    /// <summary>
    /// Each row pairs a case of the switch below with the exact line Check must produce. The
    /// figures come from the Farm's own tables, so retuning the Farm means updating these texts:
    /// limits 0 and 1 are 2.5 and 3.3, limit 3 is 5.8, and level 2 ends at 60 points.
    /// </summary>
    public static TheoryData<string, string> BrokenTables() => new()
    {
        { "limits", "level limit 4 (5.8) does not exceed limit 3 (5.8)" },
        { "short limits", "9 level limits for a top level of 8: need 10" },
        { "small holes", "a level 0 hole (3.125) cannot swallow food of its level up to 3.3" },
        { "short scores", "scoreInLevel has 8 entries for a top level of 8" },
        { "flat scores", "level 3 is left at 60, not above level 2" },
        { "free food", "scoreEatFood[0] is 0" },
        { "wide camera", "field of view at level 8 is 138 degrees" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_is_reported(string fault, string report)
    {
        var farm = Location(Locations.Farm);
        // The arrays are cloned because the loaded Farm asset is shared: writing to its own tables
        // would spoil them for whoever loads it next. The two factors are plain numbers and copy
        // by value.
        var bad = new GameController
        {
            levelsLimits = (float[])farm.levelsLimits.Clone(),
            holeSizeUpKoef = farm.holeSizeUpKoef,
            cameraSizeUpKoef = farm.cameraSizeUpKoef,
            scoreEatFood = (int[])farm.scoreEatFood.Clone(),
            scoreEatEnemy = (int[])farm.scoreEatEnemy.Clone(),
            scoreInLevel = (int[])farm.scoreInLevel.Clone(),
        };
        // There is no default case: a misspelt fault leaves the copy unbroken, and the test then
        // fails because the report is missing.
        switch (fault)
        {
            case "limits": bad.levelsLimits[4] = bad.levelsLimits[3]; break;
            // Keeps entries 0 to 8. A top level of 8 needs 8 + 2 = 10, because entry 9 bounds the
            // biggest food a level 8 hole must swallow.
            case "short limits": bad.levelsLimits = bad.levelsLimits[..9]; break;
            // A level 0 hole becomes 2.5 * 1.25 = 3.125, short of the 3.3 where the next size band
            // begins.
            case "small holes": bad.holeSizeUpKoef = 1.25f; break;
            case "short scores": bad.scoreInLevel = bad.scoreInLevel[..8]; break;
            case "flat scores": bad.scoreInLevel[3] = bad.scoreInLevel[2]; break;
            case "free food": bad.scoreEatFood[0] = 0; break;
            // A level 8 hole of scale 34.5 times 4 gives 138 degrees, above the MaxFieldOfView of
            // 100.
            case "wide camera": bad.cameraSizeUpKoef = 4f; break;
        }

        var problems = LocationRules.Check(bad, Mode(Locations.Farm, GameModes.Classic));

        // One fault can break several rules at once, so the report only has to be among the
        // problems, not the only one.
        Assert.Contains(report, problems);
    }

    [Theory]
    [MemberData(nameof(ThemedMaps.Maps), MemberType = typeof(ThemedMaps))]
    public void On_a_generated_map_every_object_fits_a_hole_of_its_food_level_in_every_mode(Locations location)
    {
        var asset = Location(location);
        Assert.True(asset.levelsLimits.Length >= 9, "the objects come in nine size bands");
        for (var seed = 0; seed < 5; seed++)
        {
            // The layout depends on the theme, the limits and the seed but not on the mode, so one
            // map serves all the modes of the inner loop.
            var map = new MapLayoutGenerator(ThemedMaps.Theme(location), asset.levelsLimits, seed).Generate();
            foreach (var mode in LevelModes)
            {
                var rules = Mode(location, mode);
                foreach (var prop in map.props.Where(p => p.edible))
                {
                    // FoodLevel is capped at the mode's maxPlayerLevel, so the same object can
                    // have a lower level in a mode with a lower cap. With a cap of 5, an object
                    // from band 8 would count as level 5 and have to fit a level 5 hole, which is
                    // why the modes are checked one by one.
                    var level = LocationRules.FoodLevel(asset, rules, prop.size);
                    Assert.True(LocationRules.HoleScale(asset, level) >= prop.size,
                        $"{location} seed {seed} {mode}: a {prop.model} of size {prop.size} has food level {level}, whose hole is {LocationRules.HoleScale(asset, level)}");
                }
                // The player takes one spawn point, each rival another.
                Assert.True(map.spawnPoints.Count >= rules.enemiesCount + 1, $"{location} seed {seed} {mode}: {map.spawnPoints.Count} spawn points for {rules.enemiesCount} rivals");
            }
            // The biggest things of the map are of the top food level, and a top-level hole reaches them.
            Assert.Contains(map.props, p => p.edible && LocationRules.FoodLevel(asset, Mode(location, GameModes.Solo), p.size) == 8);
        }
    }

    [Fact]
    public void The_timed_modes_have_clocks_the_rival_modes_rivals_and_enough_names_to_go_round()
    {
        // The names are stored as one comma-separated string. Their count is the upper bound on
        // rivals below, so that no name has to be used twice.
        var names = Resources.Load<AdditionalSettingsContainer>("AdditionalSettingsContainer")!.enemiesNames.Split(',');
        foreach (var location in WithMaps)
        {
            // Round times are in seconds, and InRange accepts both ends, so one to three minutes
            // pass.
            foreach (var mode in new[] { GameModes.Classic, GameModes.DeathMatch, GameModes.Solo, GameModes.PvP })
                Assert.InRange(Mode(location, mode).roundTime, 60, 180);
            foreach (var mode in new[] { GameModes.Classic, GameModes.DeathMatch, GameModes.BattleRoyale, GameModes.Elimination, GameModes.PvP })
                Assert.InRange(Mode(location, mode).enemiesCount, 1, names.Length);
            Assert.Equal(1, Mode(location, GameModes.PvP).enemiesCount);
            Assert.Equal(0, Mode(location, GameModes.Solo).enemiesCount + Mode(location, GameModes.Unlimited).enemiesCount);
            var elimination = Mode(location, GameModes.Elimination);
            // With one kick per rival, the product is the time needed to remove them all: 5 rivals
            // at 30 seconds would give 150, inside the two to three minutes allowed.
            Assert.InRange(elimination.kickTime * elimination.enemiesCount, 120, 180);
            foreach (var mode in LevelModes.Select(m => Mode(location, m)))
            {
                // The delay only has to be positive where respawning is on; a mode without it may
                // leave the delay at 0.
                if (mode.isRespawnEnemies) Assert.True(mode.timeToRespawnEnemy > 0, $"{mode.name} respawns rivals at once");
                if (mode.isRespawnFood) Assert.True(mode.timeToRespawnFood > 0, $"{mode.name} respawns food at once");
                Assert.True(mode.hoinsMultiplayer > 0, $"{mode.name} pays nothing");
            }
        }
    }

    [Fact]
    public void The_eight_booster_assets_describe_their_own_booster()
    {
        foreach (var booster in Enum.GetValues<Boosters>())
        {
            var asset = Resources.Load<BoosterContainer>("Boosters/" + booster)!;
            Assert.Equal(booster, asset.booster);
            Assert.NotEmpty(asset.boosterName);
            Assert.NotEmpty(asset.description);
            Assert.False(asset.isRewardUp || asset.isImmortal || asset.isKiller || asset.isAutoplay);
            // Zero has to be accepted, as the Killer's weight is exactly 0.
            Assert.InRange(asset.randomWeight, 0f, 1f);
            // RewardUp is excused from the time and strength checks; its koef is pinned to an
            // exact value after the loop.
            if (booster != Boosters.RewardUp)
            {
                Assert.True(asset.workTime > 0 && asset.reloadTime > 0, $"{booster} has no work or reload time");
                Assert.True(asset.koef > 0, $"{booster} has no strength");
            }
        }
        // Rivals move at 1 / koef while frozen, and the reward label reads +25%.
        Assert.True(Resources.Load<BoosterContainer>("Boosters/Freeze")!.koef > 1f);
        Assert.Equal(1.25f, Resources.Load<BoosterContainer>("Boosters/RewardUp")!.koef);
        Assert.Equal(0f, Resources.Load<BoosterContainer>("Boosters/Killer")!.randomWeight);
    }

    [Fact]
    public void The_boosters_asset_lists_every_location_booster_and_played_mode_as_the_same_instances()
    {
        var container = Resources.Load<BoostersContainer>("BoostersContainer")!;
        
        // Equal compares sequences element by element, so order counts as well as content:
        // locations and boosters must follow their enum order.
        Assert.Equal(WithMaps.Select(Location), container.gameSettings);
        Assert.Equal(Enum.GetValues<Boosters>().Select(b => Resources.Load<BoosterContainer>("Boosters/" + b)), container.boosters);
        Assert.Equal(LevelModes, container.modeSettings.Select(m => m.mode));
    }

    [Fact]
    public void The_first_location_is_free_later_ones_cost_more_and_network_modes_cannot_be_bought()
    {
        var prices = WithMaps.Select(l => Resources.Load<PricesModesContainer>("Prices/" + l)!).ToArray();
        // The Farm, where every player starts, is the free one; the others rise in their order.
        var rising = prices.OrderBy(p => p.location == Locations.Farm ? 0 : 1).ToArray();

        Assert.Equal(0, rising[0].LocationPrice);
        Assert.Equal(Locations.Farm, rising[0].location);
        // OrderBy is stable, so the locations behind the Farm keep their enum order. The first
        // step compares with the Farm's price of 0, so each later location must cost something,
        // and two equal prices fail.
        for (var i = 1; i < rising.Length; i++) Assert.True(rising[i].LocationPrice > rising[i - 1].LocationPrice);
        Assert.All(prices, p => Assert.Equal(0, p.Classic));
        Assert.All(prices, p => Assert.True(p.MultiplayerDeathMatch > 10_000 && p.MultiplayerPvp > 10_000));
        // Compared with prices, not rising: the main list has to follow the enum order, wherever
        // that puts the Farm.
        Assert.Equal(prices, Resources.Load<PricesMainContainer>("PricesMainContainer")!.pricesModesContainer);
    }

    [Fact]
    public void A_new_location_asset_takes_the_application_mode_and_the_stated_defaults()
    {
        var mode = new ModeContainer { mode = GameModes.Solo };
        // Set before the asset is created, since a new GameController takes its modeContainer from
        // this static without being handed one.
        ApplicationController.modeController = mode;

        var asset = new GameController();

        Assert.Same(mode, asset.modeContainer);
        Assert.Equal("Next kick: ", asset.nextKickText);
        Assert.Equal(100f, asset.unlimitedPercent);
        Assert.Equal("", asset.path);
    }
}
