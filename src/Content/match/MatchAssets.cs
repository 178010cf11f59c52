using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The match's configuration assets, registered under their resource paths: for every location with a map its
/// location asset ("LocationControllers/"), the rules of each mode on it ("Modes/") and its prices ("Prices/"), and
/// the eight booster assets ("Boosters/").
/// </summary>
/// <remarks>
/// Every asset is built on first load, so it can pick up what other areas registered: the templates of the
/// prefabs container (whose first skin model is the boss's look) and the rivals' looks.
/// </remarks>
public static class MatchAssets
{
    public const string LocationsFolder = "LocationControllers/";
    public const string ModesFolder = "Modes/";
    public const string PricesFolder = "Prices/";
    public const string BoostersFolder = "Boosters/";

    /// <summary>The locations that have a map, in campaign order: all but the "coming soon" and "all" entries.</summary>
    public static readonly IReadOnlyList<Locations> Playable =
        Enum.GetValues<Locations>().Where(l => l != Locations.Soon && l != Locations.All).ToArray();

    /// <summary>The order the locations' prices rise in: the Farm, where every player starts, is the one free location.</summary>
    public static readonly List<Locations> PriceOrder = Playable.OrderBy(l => l == Locations.Farm ? 0 : 1).ToList();

    /// <summary>The modes a level can be played in; each playable location has rules for all of them.</summary>
    public static IReadOnlyList<GameModes> PlayedModes => ModeRules.Played;

    public static string LocationPath(Locations location) => LocationsFolder + location;

    public static string ModePath(Locations location, GameModes mode) => ModesFolder + location + "/" + mode;

    public static string PricesPath(Locations location) => PricesFolder + location;

    public static string BoosterPath(Boosters booster) => BoostersFolder + booster;

    public static void Register()
    {
        for (var i = 0; i < Playable.Count; i++)
        {
            var location = Playable[i];
            var campaignIndex = PriceOrder.IndexOf(location);
            Resources.Register(LocationPath(location), () => BuildLocation(location));
            Resources.Register(PricesPath(location), () => LocationPrices.Build(location, campaignIndex));
            foreach (var mode in ModeRules.Played)
                Resources.Register(ModePath(location, mode), () => BuildMode(location, mode));
        }
        foreach (var booster in Enum.GetValues<Boosters>())
            Resources.Register(BoosterPath(booster), () => BoosterSettings.Build(booster));
    }

    private static GameController BuildLocation(Locations location)
    {
        var prefabs = Resources.Load<PrefabsContainer>(FoundationAssets.PrefabsPath);
        var look = LocationLook.Of(location);
        return new GameController
        {
            path = LocationPath(location),
            location = location,
            prefabsContainer = prefabs,
            soundsContainer = Resources.Load<SoundsContainer>(SoundAssets.SoundsPath),
            // The boot and the menus set the mode before any match; the classic race keeps a map scene that is
            // loaded on its own playable.
            modeContainer = Resources.Load<ModeContainer>(ModePath(location, GameModes.Classic)),
            cameraSizeUpKoef = LocationTables.CameraSizeUpKoef,
            holeSizeUpKoef = LocationTables.HoleSizeUpKoef,
            holeSpeedUpKoef = LocationTables.HoleSpeedUpKoef,
            scoreEatFood = LocationTables.FoodScores(),
            scoreEatEnemy = LocationTables.EnemyScores(),
            scoreInLevel = LocationTables.LevelScores(),
            levelsLimits = LocationTables.Limits(),
            enemiesSkins = MapHoleLooks.RivalLooks(location),
            pattern = look.Pattern(),
            header = look.Header(),
            shineColor = look.Shine,
            closeColor = look.Close,
            patternColor = look.PatternTint,
            nameColor = look.Name,
            icoColor = look.Icon,
        };
    }

    private static ModeContainer BuildMode(Locations location, GameModes mode)
    {
        var rules = ModeRules.Build(location, mode);
        rules.backSound = Resources.Load<AudioClip>(GameSounds.Music);
        if (mode == GameModes.PvP)
            rules.pvpEnemySkin = MapHoleLooks.Boss(location)
                ?? Resources.Load<PrefabsContainer>(FoundationAssets.PrefabsPath)?.skinPrefabs.FirstOrDefault()
                ?? HoleTemplates.RivalLooks().FirstOrDefault();
        return rules;
    }
}
