/*
 * Checks the defaults that configuration objects have right after construction, before any content
 * fills them. Reflection is used where a rule covers a whole family: the collection fields of the
 * concrete ScriptableObject types, and the booster fields that must match the Boosters enum by
 * name. The remaining tests look at single assets.
 */
using System.Collections;
using System.Reflection;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Foundation;

public sealed class ConfigurationAssetsTests
{
    /// <summary>
    /// The types are read from the game's assembly, so a newly added asset type joins the test by
    /// itself.
    /// </summary>
    public static TheoryData<Type> AssetTypes() => new(
        typeof(GameEvents).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(ScriptableObject)) && !t.IsAbstract)
            .OrderBy(t => t.Name));

    [Theory]
    [MemberData(nameof(AssetTypes))]
    public void A_new_asset_has_every_list_and_array_ready_and_empty(Type type)
    {
        var asset = Activator.CreateInstance(type)!;

        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A string is also an IEnumerable, of characters, and would wrongly be held to the
            // rule for lists.
            if (!typeof(IEnumerable).IsAssignableFrom(field.FieldType) || field.FieldType == typeof(string)) continue;
            var collection = (IEnumerable?)field.GetValue(asset);
            // Checked separately from emptiness so that the message names the field that was left
            // null.
            Assert.True(collection != null, $"{type.Name}.{field.Name} starts as null");
            Assert.Empty(collection!);
        }
    }

    [Fact]
    public void A_new_location_price_record_asks_nothing_for_the_location_and_100_per_mode()
    {
        var prices = new PricesModesContainer();
        var modePrices = new[]
        {
            prices.Classic, prices.Solo, prices.DeathMatch, prices.Unlim, prices.Elimination, prices.BattleRoyal,
            prices.MultiplayerDeathMatch, prices.MultiplayerPvp,
        };

        Assert.Equal(0, prices.LocationPrice);
        Assert.All(modePrices, price => Assert.Equal(100, price));
        Assert.False(prices.isExp);
        Assert.Equal(15, prices.level);
    }

    [Theory]
    [InlineData(typeof(PricesMainContainer), typeof(int))]
    [InlineData(typeof(PrefabsContainer), typeof(Template))]
    public void Every_booster_has_its_own_field_named_by_its_value_name(Type asset, Type fieldType)
    {
        // A booster added to the enum without a field of exactly the same name, case included,
        // fails here.
        foreach (var booster in Enum.GetNames<Boosters>())
        {
            var field = asset.GetField(booster, BindingFlags.Public | BindingFlags.Instance);
            Assert.True(field != null, $"{asset.Name} has no field {booster}");
            // A nullable value field such as int? counts as its inner type; for other types
            // GetUnderlyingType gives null and the field's own type is used.
            Assert.Equal(fieldType, Nullable.GetUnderlyingType(field!.FieldType) ?? field.FieldType);
        }
        if (asset == typeof(PricesMainContainer))
            Assert.All(Enum.GetNames<Boosters>(), b => Assert.Equal(100, asset.GetField(b)!.GetValue(new PricesMainContainer())));
    }

    [Fact]
    public void The_rival_nicknames_are_33_distinct_names_joined_without_spaces()
    {
        var settings = new AdditionalSettingsContainer();
        var names = settings.enemiesNames.Split(',');

        Assert.Equal(33, names.Length);
        Assert.Equal(33, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        // The pattern also rejects an empty name, as a doubled or trailing comma would produce,
        // and a space after a comma.
        Assert.All(names, n => Assert.Matches("^[A-Za-z]+$", n));
        // The player's default name must not match a rival's, even in different case.
        Assert.DoesNotContain(settings.defaultName, names, StringComparer.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_skin_cards_name_is_the_assets_own_name()
    {
        var card = new SkinSettingsContainer { name = "Black" };

        // The cast reads the name through the base class. If the card kept a separate name of its
        // own, the two would differ in one of these directions.
        Assert.Equal("Black", ((ScriptableObject)card).name);
        ((ScriptableObject)card).name = "Violet";
        Assert.Equal("Violet", card.name);
    }
}
