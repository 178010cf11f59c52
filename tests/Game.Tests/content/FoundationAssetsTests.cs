/*
 * Checks what the resource registry hands out under the foundation paths: settings, prices,
 * boosters, bonus cards, prefab templates and skin pictures. The tests load a container by its
 * path through the static `Resources` and compare its content with stated values, or with records
 * registered under paths of their own. Two tests empty the registry with `Resources.Reset` and
 * then call `FoundationAssets.Register`, so that they see just the records they add; the others
 * read the content the host has registered. Where a test adds records, it does so before it loads
 * the container that gathers them.
 */
using System.Reflection;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Content;

public sealed class FoundationAssetsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so a case starts with its own
    /// host and ends it through `Dispose`. A test must therefore register what it needs itself and
    /// not count on records another one added.
    /// </summary>
    private readonly GameTestHost game = new(registerContent: true);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("AdditionalSettingsContainer", typeof(AdditionalSettingsContainer))]
    [InlineData("PricesMainContainer", typeof(PricesMainContainer))]
    [InlineData("BoostersContainer", typeof(BoostersContainer))]
    [InlineData("BonusContainer", typeof(BonusContainer))]
    [InlineData("PrefabsContainer", typeof(PrefabsContainer))]
    [InlineData("SkinsContainer", typeof(SkinsContainer))]
    public void Each_published_asset_loads_as_one_shared_instance_named_after_its_path(string path, Type type)
    {
        var first = Resources.Load<ScriptableObject>(path);

        // `IsType` asks for the exact type, not a subclass, and fails on null, so `first!` below
        // is reached only with an object in hand.
        Assert.IsType(type, first);
        Assert.Same(first, Resources.Load<ScriptableObject>(path));
        Assert.Equal(path, first!.name);
    }

    [Fact]
    public void The_general_settings_hold_the_games_stated_values()
    {
        var settings = Resources.Load<AdditionalSettingsContainer>("AdditionalSettingsContainer")!;

        // The tuples are compared place by place, so the stated values and the fields must stay in
        // the same order; a setting added to one side needs its partner at the same place in the
        // other.
        Assert.Equal(
            (80, 10, 30, 5, 8, 15, 100, "SKYREL", 35, 25, 60, "If you like our game, please rate it"),
            (settings.percentsToShowRewardBonus, settings.timeLastToPlaySoundTicks, settings.additionalTimeBonus,
                settings.startTime, settings.waitStopEatPlayerMin, settings.waitStopEatPlayerMax,
                settings.additionalHoinJumpPower, settings.defaultName, settings.iapGiftTime, settings.mapGiftTime,
                settings.rouletteTime, settings.rateUsText));
    }

    [Fact]
    public void The_containers_gather_the_records_other_areas_register_as_the_same_instances()
    {
        // Only the records below: the shipped content registers its own under the same paths.
        Resources.Reset();
        // The containers are registered while no record exists yet, so the test passes only if
        // records that arrive after this call are still gathered.
        FoundationAssets.Register();
        var vampire = new BoosterContainer { booster = Boosters.Vampire };
        var speed = new BoosterContainer { booster = Boosters.Speed };
        var farmPrices = new PricesModesContainer { location = Locations.Farm };
        var townPrices = new PricesModesContainer { location = Locations.Town };
        var farmClassic = new ModeContainer { location = Locations.Farm, mode = GameModes.Classic };
        var townClassic = new ModeContainer { location = Locations.Town, mode = GameModes.Classic };
        var farmSolo = new ModeContainer { location = Locations.Farm, mode = GameModes.Solo };
        // Vampire goes in before Speed and Farm before Town, the reverse of the order expected
        // below, so a container that kept registration order would fail.
        Resources.Register("Boosters/Vampire", vampire);
        Resources.Register("Boosters/Speed", speed);
        Resources.Register("Prices/Farm", farmPrices);
        Resources.Register("Prices/Town", townPrices);
        Resources.Register("Modes/Farm/Solo", farmSolo);
        Resources.Register("Modes/Farm/Classic", farmClassic);
        Resources.Register("Modes/Town/Classic", townClassic);

        var boosters = Resources.Load<BoostersContainer>("BoostersContainer")!;
        var prices = Resources.Load<PricesMainContainer>("PricesMainContainer")!;

        // Enumeration order, whatever the registration order; one mode record per mode.
        Assert.Equal(new[] { speed, vampire }, boosters.boosters);
        Assert.Same(vampire, Resources.Load<BoosterContainer>("Boosters/Vampire"));
        Assert.Equal(new[] { townPrices, farmPrices }, prices.pricesModesContainer);
        // Three mode records give two entries: Classic has one from Farm and one from Town, and
        // Town's is kept although Farm's was registered first; Solo has only Farm's.
        Assert.Equal(new[] { townClassic, farmSolo }, boosters.modeSettings);
    }

    [Fact]
    public void Every_template_field_is_filled_from_the_template_registered_under_its_name()
    {
        // Only this area's assets: the game's content registers templates for every field by now.
        Resources.Reset();
        FoundationAssets.Register();
        // Reflection collects the template fields, so a new one is covered without being listed
        // here; only the count of 59 below has to follow.
        var fields = typeof(PrefabsContainer).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(Template)).ToArray();
        // One field is deliberately left without a template: loading the container must still work
        // and leave that field null, while the other 58 get the template of their own name.
        var unregistered = fields[^1];
        foreach (var field in fields[..^1])
            Resources.Register("Prefabs/" + field.Name, new Template(field.Name, () => new GameObject(field.Name)));
        Resources.Register("Prefabs/boostersIco/Speed", new Template("Speed", () => new GameObject("Speed")));
        Resources.Register("Prefabs/skinPrefabs/Black", new Template("Black", () => new GameObject("Black")));

        var prefabs = Resources.Load<PrefabsContainer>("PrefabsContainer")!;

        Assert.Equal(59, fields.Length);
        // The `?.` turns an unfilled field into a null name, so it shows up as a failed comparison
        // instead of a null reference exception.
        Assert.All(fields[..^1], f => Assert.Equal(f.Name, ((Template?)f.GetValue(prefabs))?.name));
        Assert.Null(unregistered.GetValue(prefabs));
        Assert.Equal("Speed", Assert.Single(prefabs.boostersIco).name);
        Assert.Equal("Black", Assert.Single(prefabs.skinPrefabs).name);
    }

    [Fact]
    public void The_roulette_can_always_fill_its_strip_and_the_prompt_levels_are_usable()
    {
        Resources.Register("Cards/Blue/Coins100", new Template("Coins100", () => new GameObject("Coins100")));
        Resources.Register("Cards/Violet/Coins1000", new Template("Coins1000", () => new GameObject("Coins1000")));

        var bonus = Resources.Load<BonusContainer>("BonusContainer")!;
        // Only a chance of 100 or more counts as a certain draw, and the four colours are added
        // together: 3, 2, 2 and 1 such cards make 8, which is just enough.
        var sureDraws = new[]
        {
            bonus.blueCardsGetChance, bonus.deepBlueCardsGetChance, bonus.lightVioletCardsGetChance, bonus.violetCardsGetChance,
        }.Sum(chances => chances.Count(c => c >= 100));

        // The strip shows eight distinct cards.
        Assert.True(sureDraws >= 8, $"only {sureDraws} sure draws");
        Assert.Equal(0, bonus.respinPrices[0]);
        // Comparing the prices with their sorted copy demands that they never fall, while equal
        // neighbours may stand: 0, 50, 50 passes and 0, 50, 20 does not.
        Assert.Equal(bonus.respinPrices.Order(), bonus.respinPrices);
        Assert.All(bonus.rateUsLevels.Concat(bonus.instaLevels), level => Assert.InRange(level, 1, 140));
        Assert.Contains(bonus.blueCards, card => card.name == "Coins100");
        Assert.Contains(bonus.violetCards, card => card.name == "Coins1000");
        Assert.DoesNotContain(bonus.deepBlueCards, card => card.name.StartsWith("Coins"));
    }

    [Fact]
    public void Every_colour_group_has_its_card_picture_and_skins_keep_clear_of_other_keys()
    {
        var skins = Resources.Load<SkinsContainer>("SkinsContainer")!;

        Assert.Equal(Enum.GetNames<SkinsGroup>(), skins.skinsCards.Select(s => s.name));
        // A picture holds four entries per pixel, so one of 2 by 3 must have 24.
        Assert.All(skins.skinsCards, s => Assert.Equal(s.width * s.height * 4, s.pixels.Length));
        // A skin's name is its owned key in the store's one flat namespace. "Frost" is also the event's key for
        // that very skin, which is why it may share it; "Soon" is the placeholder card of both the skin and the
        // location rows, which nothing ever buys.
        var otherKeys = KnownKeys.Table().Values.Concat(KnownKeys.Fixed).Concat(Enum.GetNames<Locations>())
            .Concat(Enum.GetNames<Boosters>()).Where(k => k is not ("Frost" or "Soon")).ToHashSet(StringComparer.Ordinal);
        // The key set compares ordinally, so only a name with the same letters in the same case
        // counts as a clash.
        Assert.DoesNotContain(skins.cardsSettings.Select(s => s.name), otherKeys.Contains);
    }
}
