using System.Reflection;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The configuration assets the boot scene publishes, registered under their resource paths.
/// </summary>
/// <remarks>
/// Other areas add their records and templates under the paths below, and the containers gather them when they are
/// first loaded, so a container and a direct load of the same path give the very same instance:
/// <list type="bullet">
/// <item>"Boosters/" + booster, "Modes/" + location + "/" + mode, "Prices/" + location, "LocationControllers/" +
/// location: the booster, mode, price and location records;</item>
/// <item>"Prefabs/" + field name: the template of that field of <see cref="PrefabsContainer"/>; its lists gather
/// "Prefabs/skinPrefabs/…" and "Prefabs/boostersIco/…";</item>
/// <item>"Cards/Blue/…", "Cards/DeepBlue/…", "Cards/LightViolet/…", "Cards/Violet/…": the roulette's card templates;</item>
/// <item>"Skins/" + skin name: the skin cards' settings.</item>
/// </list>
/// </remarks>
public static class FoundationAssets
{
    public const string AdditionalSettingsPath = "AdditionalSettingsContainer";
    public const string PricesMainPath = "PricesMainContainer";
    public const string BoostersPath = "BoostersContainer";
    public const string BonusPath = "BonusContainer";
    public const string PrefabsPath = "PrefabsContainer";
    public const string SkinsPath = "SkinsContainer";

    public const string PrefabsFolder = "Prefabs/";

    public static void Register()
    {
        Resources.Register(AdditionalSettingsPath, () => Named(new AdditionalSettingsContainer(), AdditionalSettingsPath));
        Resources.Register(PricesMainPath, BuildPricesMain);
        Resources.Register(BoostersPath, BuildBoosters);
        Resources.Register(BonusPath, BuildBonus);
        Resources.Register(PrefabsPath, BuildPrefabs);
        Resources.Register(SkinsPath, BuildSkins);
        // The "Soon" location card reads its prices like every card: it has no map, so nothing to buy.
        Resources.Register("Prices/" + Locations.Soon, () => new PricesModesContainer { name = "Soon", location = Locations.Soon });
    }

    private static PricesMainContainer BuildPricesMain()
    {
        var prices = Named(new PricesMainContainer(), PricesMainPath);
        foreach (var location in Enum.GetValues<Locations>())
        {
            // Only the locations with a map; the "Soon" card's empty prices are no location's.
            if (location == Locations.Soon || !Resources.Exists("Prices/" + location)) continue;
            var record = Resources.Load<PricesModesContainer>("Prices/" + location);
            if (record != null) prices.pricesModesContainer.Add(record);
        }
        return prices;
    }

    private static BoostersContainer BuildBoosters()
    {
        var container = Named(new BoostersContainer(), BoostersPath);
        foreach (var booster in Enum.GetValues<Boosters>())
        {
            var record = Resources.Load<BoosterContainer>("Boosters/" + booster);
            if (record != null) container.boosters.Add(record);
        }
        // One record per mode, as its readers take the list for the set of modes: the first location that plays it.
        foreach (var mode in Enum.GetValues<GameModes>())
        {
            foreach (var location in Enum.GetValues<Locations>())
            {
                if (!Resources.Exists("Modes/" + location + "/" + mode)) continue;
                var record = Resources.Load<ModeContainer>("Modes/" + location + "/" + mode);
                if (record == null) continue;
                container.modeSettings.Add(record);
                break;
            }
        }
        foreach (var location in Enum.GetValues<Locations>())
        {
            if (!Resources.Exists("LocationControllers/" + location)) continue;
            var record = Resources.Load<GameController>("LocationControllers/" + location);
            if (record != null) container.gameSettings.Add(record);
        }
        return container;
    }

    private static BonusContainer BuildBonus() => new()
    {
        name = BonusPath,
        // "BonusSpinCount" indexes this; entry 0 is the free spin, and the count stops at the last entry.
        respinPrices = [0, 50, 100, 150, 200, 300],
        blueCards = Resources.LoadAll<Template>("Cards/Blue"),
        deepBlueCards = Resources.LoadAll<Template>("Cards/DeepBlue"),
        lightVioletCards = Resources.LoadAll<Template>("Cards/LightViolet"),
        violetCards = Resources.LoadAll<Template>("Cards/Violet"),
        // The roulette shows eight distinct cards and scrolls a strip of at least 27: the sure draws (100) alone
        // make eleven kinds and 7 x 3 + 2 x 2 + 1 + 1 = 27 strip cards, the rarer ones add more.
        blueCardsGetChance = [100, 100, 100, 100, 100, 100, 100],
        deepBlueCardsGetChance = [100, 100, 50],
        lightVioletCardsGetChance = [100, 50],
        violetCardsGetChance = [100, 30],
        rateUsLevels = [5, 12, 25],
        instaLevels = [8, 18],
    };

    private static PrefabsContainer BuildPrefabs()
    {
        var prefabs = Named(new PrefabsContainer(), PrefabsPath);
        // Each template field is filled from the template registered under its own name, so an area adds a template
        // by registering it, without touching this list.
        foreach (var field in typeof(PrefabsContainer).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(Template) && Resources.Exists(PrefabsFolder + field.Name))
                field.SetValue(prefabs, Resources.Load<Template>(PrefabsFolder + field.Name));
        }
        prefabs.skinPrefabs.AddRange(Resources.LoadAll<Template>(PrefabsFolder + nameof(PrefabsContainer.skinPrefabs)));
        prefabs.boostersIco.AddRange(Resources.LoadAll<Template>(PrefabsFolder + nameof(PrefabsContainer.boostersIco)));
        return prefabs;
    }

    private static SkinsContainer BuildSkins()
    {
        var skins = Named(new SkinsContainer(), SkinsPath);
        foreach (var group in Enum.GetValues<SkinsGroup>()) skins.skinsCards.Add(CardPicture(group));
        skins.cardsSettings.AddRange(Resources.LoadAll<SkinSettingsContainer>("Skins"));
        return skins;
    }

    /// <summary>A card face in the group's colour: a lighter rim around a body that darkens towards the bottom.</summary>
    private static Sprite CardPicture(SkinsGroup group)
    {
        const int width = 96, height = 144, rim = 4;
        var colour = group switch
        {
            SkinsGroup.Blue => Color.FromHex("#3D7BE0"),
            SkinsGroup.Green => Color.FromHex("#45B864"),
            SkinsGroup.Orange => Color.FromHex("#F0962A"),
            SkinsGroup.Violet => Color.FromHex("#9357D1"),
            _ => Color.FromHex("#E3BC34"),
        };
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var onRim = x < rim || y < rim || x >= width - rim || y >= height - rim;
                var shade = onRim ? Color.Lerp(colour, Color.white, 0.45f) : colour * (1f - 0.3f * y / height);
                var (r, g, b, _) = shade.ToBytes();
                var i = (y * width + x) * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = 255;
            }
        }
        return new Sprite(group.ToString(), width, height, pixels);
    }

    private static T Named<T>(T asset, string name) where T : ScriptableObject
    {
        asset.name = name;
        return asset;
    }
}
