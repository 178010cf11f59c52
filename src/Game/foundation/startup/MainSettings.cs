using System.Collections;
using GameSkins;
using GameTasks.Refactored;
using Sinkhole.Engine;
using TesmerGames.AppADS;

/// <summary>
/// The boot scene's one component: it readies everything the later scenes rely on, then loads the first playable
/// scene, the first map's match on a first game (the tutorial match) and the menu map otherwise.
/// </summary>
/// <remarks>
/// <para>When it is made it sets the frame rate and the time scale and hands the remote defaults over. Its routine
/// then waits one real second, asks for fresh remote values, and goes on one step per game second: the first-run
/// settings with the progress load and the published assets; the task-refresh goal, the advertising layer, the
/// run-wide objects and the last map and level; then, two seconds on, notifications, the tutorial skip, logging,
/// and the next scene. That is one real second and five game seconds in all.</para>
/// <para>Game seconds stand still at time scale 0, so on a first launch, while the age question holds the time,
/// the routine waits after the fetch until the question is answered.</para>
/// </remarks>
public sealed class MainSettings : MonoBehaviour
{
    /// <summary>Build index of the menu map.</summary>
    public const int MenuMapScene = 2;

    public const float RealWait = 1f;

    /// <summary>Game seconds between the steps after the fetch; five such waits in all.</summary>
    public const float StepWait = 1f;

    public const string NotificationChannelName = "pelmar_game";
    public const string NotificationChannelDescription = "Warning!";

    /// <summary>The tutorial's stage keys; 100 marks a stage done.</summary>
    public static readonly string[] TutorialKeys = ["AFTERGAME", "MAIN_MENU", "RULETTE", "MAIN_MENU_TWO"];

    private const int TutorialDone = 100;
    private const string DateSeparator = "/";
    private const string TimeSeparator = ":";

    /// <summary>Shown when the component is made.</summary>
    public GameObject? loadingIco;

    /// <summary>Shown, with the log on, when <see cref="isEnableDebug"/> is set.</summary>
    public GameObject? debugConsole;

    public SoundsContainer? soundsContainer;

    public PricesMainContainer? prices;

    public PrefabsContainer? prefabs;

    /// <summary>Its booster list also gives the boosters the player starts with one of.</summary>
    public BoostersContainer? boostersContainer;

    public BonusContainer? bonusContainer;

    public SkinsContainer? skinsContainer;

    public AdditionalSettingsContainer? additionalSettings;

    public SkinsDataBase? skinsData;

    public AudioSource? backMusic;

    /// <summary>The skin owned from the start.</summary>
    public string defaultSkin = "Black";

    /// <summary>Holder of the objects that live for the whole run (the fader among them); inactive until the routine's fourth step.</summary>
    public GameObject? dontDestroy;

    /// <summary>Release day of the new content, day/month/year, and its time of day.</summary>
    public string newDate = "01/09/2019";

    public string newTime = "15:10:00";

    /// <summary>When 1 or more, replaces the computed goal of the task refresh (for testing the refresh).</summary>
    public int goalResetTasks;

    public bool isEnableDebug;

    /// <summary>The boot's own card lists of the roulette's four tiers, cheapest first; empty in the scene.</summary>
    public List<Template> blue = new();

    public List<Template> deepBlue = new();

    public List<Template> lightViolet = new();

    public List<Template> violet = new();

    /// <summary>The skins catalogue, looked up by name at the first-run step.</summary>
    public SkinsDataBase? skinsBase;

    protected override void Awake()
    {
        Time.timeScale = 1f;
        Application.targetFrameRate = 60;
        ApplicationController.backMusic = backMusic;
        loadingIco?.SetActive(true);
        RSController.RSFirebaseSetUp();
    }

    protected override void Start() => StartRoutine(IStartSettings());

    private IEnumerator IStartSettings()
    {
        yield return new WaitForSecondsRealtime(RealWait);
        _ = RSController.FetchDataAsync();
        yield return new WaitForSeconds(StepWait);

        yield return new WaitForSeconds(StepWait);

        FullDataUpdate();
        yield return new WaitForSeconds(StepWait);

        SetResetTasksGoal();
        if (PlayerPrefs.GetInt(PlayerPrefsController.MeetAccepted, 0) == 1) GameADS.Init();
        dontDestroy?.SetActive(true);
        LoadSkinsAndLocationData();
        yield return new WaitForSeconds(StepWait);

        yield return new WaitForSeconds(StepWait);

        LocalNotificationWrapper.CreateNotificationsChanel(NotificationChannels.MainNotifications, NotificationChannelName, NotificationChannelDescription);
        LocalNotificationWrapper.RemoveAllNotifications();
        if (RSController.RSGetFirebaseBool(RemoteKeysContainer.isSkipedTutorial)) SkipTutorial();
        Log.enabled = isEnableDebug;
        if (isEnableDebug) debugConsole?.SetActive(true);
        LoadNextScene();
    }

    public void FullDataUpdate()
    {
        SetFirstPrefs(out var currentLocationStr);
        SetContainers();
        ApplicationController.gameController = Extentions.GetLocationContainer(currentLocationStr);
        ApplicationController.pricesModes = Extentions.GetPricesModesSettingsContainer(currentLocationStr);
    }

    /// <summary>The current location and skin, and every first-run value the settings store lacks.</summary>
    public void SetFirstPrefs(out string currentLocationStr)
    {
        var settings = Resources.Load<AdditionalSettingsContainer>("AdditionalSettingsContainer");

        // The first use of the progress store loads all progress.
        var firstLocation = GetEnumName(MapsDataBase.GetMap(0).sceneLocalizeName);
        currentLocationStr = PlayerPrefs.GetString(PlayerPrefsController.CurrentLocation, firstLocation);
        if (!IsLocationName(currentLocationStr))
        {
            // A damaged store must not stop every launch from here on: the first map's location stands in.
            Log.Warning($"Start-up: stored location '{currentLocationStr}' is no location; using {firstLocation}");
            currentLocationStr = firstLocation;
        }
        if (!IsLocationName(currentLocationStr))
            throw new InvalidOperationException($"the first map's location '{currentLocationStr}' is no location name");
        ApplicationController.currentLocation = Enum.Parse<Locations>(currentLocationStr);

        ApplicationController.currentSkin = PlayerPrefs.GetString(PlayerPrefsController.CurrentSkin, defaultSkin);
        skinsBase = Resources.Load<SkinsDataBase>(MapsDataBase.GlobalSkinsPath)
            ?? throw new InvalidOperationException($"the skins catalogue '{MapsDataBase.GlobalSkinsPath}' is missing");
        skinsBase.LoadData();

        SetIfMissing(Locations.Farm.ToString(), 1);
        SetIfMissing(defaultSkin, 1);
        SetIfMissing(PlayerPrefsController.Sounds, 1);
        SetIfMissing(PlayerPrefsController.Music, 1);
        if (!PlayerPrefs.HasKey(PlayerPrefsController.Joystick))
            PlayerPrefs.SetInt(PlayerPrefsController.Joystick, RSController.RSGetFirebaseBool(RemoteKeysContainer.isDefaultJoystick) ? 1 : 0);
        if (!PlayerPrefs.HasKey(PlayerPrefsController.Vibro))
            PlayerPrefs.SetInt(PlayerPrefsController.Vibro, RSController.RSGetFirebaseBool(RemoteKeysContainer.isDefaultVibro) ? 1 : 0);
        if (!PlayerPrefs.HasKey("Hoins")) PlayerPrefs.SetInt("Hoins", RSController.RSGetFirebaseInt(RemoteKeysContainer.isDefaultHoins));
        SetIfMissing("MultiplayerXP", 0);

        // One full delay in the past, so the gifts and the roulette are ready on the first launch.
        var now = Clock.Now;
        var minutes = settings ?? new AdditionalSettingsContainer();
        SetDateIfMissing(PlayerPrefsController.IapBonusTime, now.AddMinutes(-minutes.iapGiftTime));
        SetDateIfMissing(PlayerPrefsController.GiftTime, now.AddMinutes(-minutes.mapGiftTime));
        SetDateIfMissing(PlayerPrefsController.RateUsShowDate, now.AddHours(-100));
        SetDateIfMissing(PlayerPrefsController.RouletteTime, now.AddMinutes(-minutes.rouletteTime));

        if (boostersContainer != null)
            foreach (var booster in boostersContainer.boosters) SetIfMissing(booster.booster.ToString(), 1);

        PlayerPrefs.Save();
    }

    /// <summary>Publishes the editor's assets and the release moment of the new content.</summary>
    public void SetContainers()
    {
        ApplicationController.newDate = ReleaseMoment(newDate, newTime);
        ApplicationController.soundsController = soundsContainer;
        ApplicationController.prices = prices;
        ApplicationController.prefabs = prefabs;
        ApplicationController.boostersContainer = boostersContainer;
        ApplicationController.bonusContainer = bonusContainer;
        ApplicationController.skinsContainer = skinsContainer;
        ApplicationController.settingsContainer = additionalSettings;
        ApplicationController.skinsData = skinsData;
    }

    /// <summary>The map and level played last (or the pair picked for the next match), with that level's mode.</summary>
    public void LoadSkinsAndLocationData()
    {
        int map, level;
        if (PlayerPrefs.GetInt("LastPlay", 0) == 1)
        {
            map = (byte)PlayerPrefs.GetInt("SelectedPlayerMap", 0);
            level = PlayerPrefs.GetInt("SelectedPlayerLevel", 0);
            PlayerPrefs.SetInt("LastPlayerMap", map);
            PlayerPrefs.SetInt("LastPlayerLevel", (byte)level);
        }
        else
        {
            map = PlayerPrefs.GetInt("LastPlayerMap", 0);
            level = PlayerPrefs.GetInt("LastPlayerLevel", 0);
        }
        if (map < 0 || map >= MapsDataBase.mapsCount || level < 0 || level >= MapsDataBase.GetMap(map).levelsCount)
        {
            // A pair that names no level would stop every launch; the first level stands in.
            Log.Warning($"Start-up: stored map {map}, level {level} names no level; using the first one");
            map = 0;
            level = 0;
        }

        var mapData = MapsDataBase.GetMap(map);
        var mode = mapData.GetLevel(level).gameModes;
        if (ApplicationController.gameController is { } location)
            location.modeContainer = Extentions.GetModeByLocContainer(mode.ToString(), CurrentLocationName());
        MapsDataBase.globalPlayerPosition = (ushort)(level + map * mapData.levelsCount + 1);
        LocationsAchievements.Check();
        ApplicationController.skinsData?.CheckSkinsAchievements();
    }

    /// <summary>True while no match has made the player's hole, or the first game's set-up has not run.</summary>
    public bool IsFirstGame() =>
        PlayerPrefs.GetInt(PlayerPrefsController.IsNotFirstGame, 0) == 0 || PlayerPrefs.GetInt(PlayerPrefsController.IsFirstLoaded, 0) == 0;

    /// <summary>On a first game, the three starting boosters and their stocks; otherwise the tutorial is skipped.</summary>
    public void LoadNextScene()
    {
        if (IsFirstGame())
        {
            if (BoostersController.chosenBoostersList.Count == 0 && !PlayerPrefs.HasKey("LastMode/" + CurrentLocationName()))
            {
                BoostersController.ChooseBooster(Boosters.Speed);
                BoostersController.ChooseBooster(Boosters.Magneto);
                BoostersController.ChooseBooster(Boosters.Autoplay);
                // The first-run values gave one of each, so the stocks become the remote counts.
                BoostersController.AddBooster(Boosters.Autoplay, RSController.RSGetFirebaseInt(RemoteKeysContainer.defaultAutoboosterCount) - 1);
                BoostersController.AddBooster(Boosters.Speed, RSController.RSGetFirebaseInt(RemoteKeysContainer.defaultSpeedboosterCount) - 1);
                BoostersController.AddBooster(Boosters.Magneto, RSController.RSGetFirebaseInt(RemoteKeysContainer.defaultMagnetoboosterCount) - 1);
                PlayerPrefs.SetInt(PlayerPrefsController.IsFirstLoaded, 1);
                if (RSController.RSGetFirebaseBool(RemoteKeysContainer.isFirstReward)) PlayerPrefs.SetInt(PlayerPrefsController.IsFirstSpined, 1);
            }
        }
        else
        {
            SkipTutorial();
        }
        LoadLevel();
    }

    /// <summary>Fills the roulette's pools, then loads the first map's scene on a first game, else the menu map.</summary>
    public void LoadLevel()
    {
        GetBonusInfo();
        SceneManager.LoadScene(IsFirstGame() ? MapsDataBase.GetMap(0).sceneId : MenuMapScene);
    }

    public void SkipTutorial()
    {
        foreach (var key in TutorialKeys) PlayerPrefs.SetInt(key, TutorialDone);
        PlayerPrefs.SetInt(PlayerPrefsController.IsFirstSpined, 1);
        PlayerPrefs.SetInt(PlayerPrefsController.IsSkippedAds, 1);
    }

    /// <summary>"FARM" gives "Farm": the text in lower case with its first character in upper case.</summary>
    public static string GetEnumName(string text)
    {
        if (text.Length == 0) return text;
        var lower = text.ToLowerInvariant();
        return char.ToUpperInvariant(lower[0]) + lower[1..];
    }

    /// <summary>The roulette's first pools, from the boot's tier lists, by the roulette's own rules.</summary>
    public void GetBonusInfo()
    {
        if (bonusContainer == null) return;
        RouletteController.FillPools([blue, deepBlue, lightViolet, violet], bonusContainer);
    }

    /// <summary>The task-refresh goal: the remote share of all tasks, rounded half to even, down to a multiple of 5.</summary>
    private void SetResetTasksGoal()
    {
        ApplicationController.resetTasksKoef = RSController.RSGetFirebaseFloat(RemoteKeysContainer.resetTasksKoef);
        ApplicationController.goalResetTasks = ResetTasksGoal(ApplicationController.resetTasksKoef, MapsDataBase.GetMaxTaskCount());
        if (goalResetTasks < 1) return;
        ApplicationController.goalResetTasks = goalResetTasks;
        Log.Error("TEST Restet tasks count");
    }

    public static int ResetTasksGoal(float koef, int maxTaskCount)
    {
        var r = (int)Math.Round((double)(koef * maxTaskCount), MidpointRounding.ToEven);
        return r - r % 5;
    }

    internal static DateTime ReleaseMoment(string date, string time)
    {
        var day = date.Split(DateSeparator);
        var clock = time.Split(TimeSeparator);
        return new DateTime(int.Parse(day[2]), int.Parse(day[1]), int.Parse(day[0]),
            int.Parse(clock[0]), int.Parse(clock[1]), int.Parse(clock[2]), DateTimeKind.Local);
    }

    /// <summary>The location the prices and modes are read for.</summary>
    private static string CurrentLocationName() =>
        (ApplicationController.pricesModes?.location ?? ApplicationController.currentLocation).ToString();

    private static bool IsLocationName(string text) => Enum.GetNames<Locations>().Contains(text);

    private static void SetIfMissing(string key, int value)
    {
        if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetInt(key, value);
    }

    private static void SetDateIfMissing(string key, DateTime moment)
    {
        if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetString(key, DateText.Write(moment));
    }
}
