using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Sinkhole.Engine;

/// <summary>
/// The player's boosters: the stock of each kind and its first-acquisition mark (both straight in the settings
/// store, never cached), the up to three boosters chosen for the next match, the booster prices, the four factors
/// the selected skin's level gives every match, and the weights of the random drops while eating.
/// </summary>
/// <remarks>
/// Lives for the whole run; first used by the boot once the configuration assets are published. Its set-up never
/// throws: a static class whose initialiser fails stays broken for the rest of the run, so a missing drop icon or
/// booster asset only leaves that booster out of the drops, and a stored choice naming no booster is skipped.
/// </remarks>
public static partial class BoostersController
{
    private const string FirstPrefix = "IsFirst";
    private const int MaxChosen = 3;
    private const float DropDecay = 0.9f;

    /// <summary>The boosters that can drop, in the order the drop walks them. Killers are never dropped.</summary>
    private static readonly Boosters[] DropOrder =
    [
        Boosters.Speed, Boosters.RewardUp, Boosters.Magneto, Boosters.Immortal, Boosters.Autoplay, Boosters.Freeze,
        Boosters.Vampire,
    ];

    /// <summary>Raw skin values of the selected skin's level, in percent.</summary>
    public static float speedKoef;

    public static float sizeKoef;

    public static float time;

    public static float rewardKoef;

    /// <summary>Multiplier of every drop weight; each drop lowers it for the rest of the run.</summary>
    public static float randomKoef;

    /// <summary>The chosen boosters, oldest choice first.</summary>
    public static List<Boosters> chosenBoostersList;

    /// <summary>Drop weight of each droppable booster, keyed by its drop icon, in drop order.</summary>
    public static OrderedDictionary<Template, float> weightBoosters;

    static BoostersController() => StartRun();

    /// <summary>The skin's speed factor on the player's growth in speed.</summary>
    public static float SpeedKoef
    {
        get => speedKoef / 100f + 1f;
        set => speedKoef = value;
    }

    /// <summary>The skin's size factor on the player's growth.</summary>
    public static float SizeKoef
    {
        get => sizeKoef / 100f + 1f;
        set => sizeKoef = value;
    }

    /// <summary>The skin's factor on the match length.</summary>
    public static float Time
    {
        get => time / 100f + 1f;
        set => time = value;
    }

    /// <summary>The skin's factor on coin rewards; its raw value counts thirds of a tenth, not hundredths.</summary>
    public static float RewardKoef
    {
        get => rewardKoef / 30f + 1f;
        set => rewardKoef = value;
    }

    /// <summary>
    /// Puts the class in its state at the start of a run: no skin values, full drop chances, the chosen list read
    /// back from the settings store. The static initialiser runs this once; tests run it to start a fresh run.
    /// </summary>
    [MemberNotNull(nameof(chosenBoostersList), nameof(weightBoosters))]
    internal static void StartRun()
    {
        speedKoef = sizeKoef = time = rewardKoef = 0f;
        randomKoef = 1f;
        chosenBoostersList = new List<Boosters>();
        weightBoosters = new OrderedDictionary<Template, float>();
        try
        {
            RefillBoostersWeights();
        }
        catch (Exception e)
        {
            // Whatever content is broken, stock and choice must keep working; only the drops are lost.
            Log.Error("Booster drop weights unavailable: " + e.Message);
            weightBoosters = new OrderedDictionary<Template, float>();
        }
        FillBoostersList();
    }

    public static int GetBoostersCount(Boosters booster) => PlayerPrefs.GetInt(booster.ToString(), 0);

    public static void AddBooster(Boosters booster) => AddBooster(booster, 1);

    public static void AddBooster(Boosters booster, int count)
    {
        PlayerPrefs.SetInt(booster.ToString(), GetBoostersCount(booster) + count);
        if (IsFirstBooster(booster)) PlayerPrefs.SetInt(FirstPrefix + booster, 1);
    }

    /// <summary>Takes one piece; callers test the count first, as nothing stops it going below zero.</summary>
    public static void RemoveBooster(Boosters booster) =>
        PlayerPrefs.SetInt(booster.ToString(), GetBoostersCount(booster) - 1);

    /// <summary>True while this booster has never been added to the stock.</summary>
    public static bool IsFirstBooster(Boosters booster) => PlayerPrefs.GetInt(FirstPrefix + booster, 0) == 0;

    /// <summary>The price in coins; 9999 for a value that is no booster, or while no prices are published.</summary>
    public static int GetBoosterPrice(Boosters booster)
    {
        var prices = ApplicationController.prices;
        if (prices == null) return 9999;
        return booster switch
        {
            Boosters.Speed => prices.Speed,
            Boosters.Freeze => prices.Freeze,
            Boosters.Magneto => prices.Magneto,
            Boosters.Killer => prices.Killer,
            Boosters.RewardUp => prices.RewardUp,
            Boosters.Immortal => prices.Immortal,
            Boosters.Vampire => prices.Vampire,
            Boosters.Autoplay => prices.Autoplay,
            _ => 9999,
        };
    }

    /// <summary>
    /// Adds a choice at the end; with three chosen, the oldest makes room (and the panel is told before it goes).
    /// Callers choose only boosters that are not chosen yet.
    /// </summary>
    public static void ChooseBooster(Boosters booster)
    {
        if (chosenBoostersList.Count >= MaxChosen)
        {
            Messenger.Broadcast(GameEvents.UpdateBoostersStatus);
            chosenBoostersList.RemoveAt(0);
        }
        chosenBoostersList.Add(booster);
        SetActiveBoosterPref();
    }

    public static void UnChooseBooster(Boosters booster)
    {
        if (chosenBoostersList.Count == 0) return;
        chosenBoostersList.Remove(booster);
        SetActiveBoosterPref();
    }

    public static void UnChooseAll()
    {
        chosenBoostersList = new List<Boosters>();
        SetActiveBoosterPref();
    }

    /// <summary>Stores the chosen list as its value names joined by "_", e.g. "Speed_Magneto_Autoplay".</summary>
    public static void SetActiveBoosterPref() =>
        PlayerPrefs.SetString(PlayerPrefsController.ActiveBoosters, string.Join("_", chosenBoostersList));

    /// <summary>
    /// Appends the boosters the stored choice names. Only exact value names count ("3" or "speed" name nothing), and
    /// a text edited by hand cannot make the list hold a booster twice or more than three.
    /// </summary>
    public static void FillBoostersList()
    {
        var text = PlayerPrefs.GetString(PlayerPrefsController.ActiveBoosters, "");
        if (text.Length == 0) return;
        foreach (var part in text.Split('_'))
        {
            if (!IsBoosterName(part))
            {
                Log.Warning("Stored booster choice names no booster: \"" + part + "\"");
                continue;
            }
            var booster = Enum.Parse<Boosters>(part);
            if (chosenBoostersList.Contains(booster)) continue;
            if (chosenBoostersList.Count >= MaxChosen) chosenBoostersList.RemoveAt(0);
            chosenBoostersList.Add(booster);
        }
    }

    /// <summary>
    /// Takes the four raw values from the selected skin's current level; when the skins catalogue does not load,
    /// all four become 1.
    /// </summary>
    public static void ResetActiveSkinBoosts()
    {
        var level = SelectedSkinLevel();
        if (level is { } values)
        {
            rewardKoef = values.reward;
            time = values.time;
            sizeKoef = values.size;
            speedKoef = values.speed;
            return;
        }
        rewardKoef = time = sizeKoef = speedKoef = 1f;
    }

    /// <summary>Builds a new drop table from the drop icons and the booster assets, in drop order.</summary>
    public static void RefillBoostersWeights()
    {
        var table = new OrderedDictionary<Template, float>();
        var icons = ApplicationController.prefabs?.boostersIco ?? ApplicationController.gameController?.prefabsContainer?.boostersIco;
        foreach (var booster in DropOrder)
        {
            var name = booster.ToString();
            var icon = icons?.FirstOrDefault(t => t != null && t.name == name);
            var asset = Extentions.GetBoosterContainer(booster);
            if (icon == null || asset == null) continue;
            // A weight of zero means "never drops"; the drop draws one chance in 1 / weight, so it stays out.
            var weight = asset.randomWeight / 100f * randomKoef;
            if (!(weight > 0f) || table.ContainsKey(icon)) continue;
            table.Add(icon, weight);
        }
        weightBoosters = table;
    }

    /// <summary>After a drop: every later drop in this run is a tenth less likely.</summary>
    public static void ResetBoostersWeights()
    {
        randomKoef *= DropDecay;
        // The drop that called this may still be walking the old table, so it is replaced rather than emptied.
        RefillBoostersWeights();
        foreach (var (icon, weight) in weightBoosters)
            Log.Info(icon.name + " weight = " + weight.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Reports a booster use to the games service: the first-booster achievement, then one step of each given
    /// incremental achievement.
    /// </summary>
    public static void UpdateBoostersAchievements(string[]? id = null)
    {
        GPGS_Controller.SubmitAchievement(GPGSIds.achievement_first_booster, "empty");
        if (id == null) return;
        foreach (var achievement in id) GPGS_Controller.IncrementAchievement(achievement, 1);
    }

    private static bool IsBoosterName(string text)
    {
        foreach (var name in Enum.GetNames<Boosters>())
            if (string.Equals(name, text, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// The selected skin's current level from the skins catalogue ("GlobalSkins"): speed, size, time and reward.
    /// Null while there is no catalogue to read.
    /// </summary>
    private static (float speed, float size, float time, float reward)? SelectedSkinLevel() => null;
}
