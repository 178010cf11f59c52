using System.Diagnostics.CodeAnalysis;
using Sinkhole.Engine;

/// <summary>
/// The application's state for the whole run: the configuration assets the boot publishes, the current location,
/// skin and scene, the screen in front, the last match's result flags, a few scene objects other scenes reach, and
/// the roulette's card pools.
/// </summary>
/// <remarks>
/// The review client's handles take their places here as their types come into being.
/// </remarks>
public static class ApplicationController
{
    /// <summary>The current location's asset; replaced whenever another location is selected.</summary>
    public static GameController? gameController;

    public static ModeContainer? modeController;

    public static SoundsContainer? soundsController;

    public static PricesMainContainer? prices;

    /// <summary>Prices of the current location; replaced whenever another location is selected.</summary>
    public static PricesModesContainer? pricesModes;

    public static PrefabsContainer? prefabs;

    public static BoostersContainer? boostersContainer;

    public static BonusContainer? bonusContainer;

    public static SkinsContainer? skinsContainer;

    public static AdditionalSettingsContainer? settingsContainer;

    /// <summary>The skins catalogue ("GlobalSkins").</summary>
    public static GameSkins.SkinsDataBase? skinsData;

    public static Locations currentLocation;

    /// <summary>Build index of the scene to load next, and of the scene before the last load.</summary>
    public static int sceneIndex;

    public static int prevSceneIndex;

    public static string? currentSkin;

    public static SystemButtonStatus backButtonStatus;

    /// <summary>The last match's result; cleared when a match is set up.</summary>
    public static bool isWin;

    public static bool isTie;

    /// <summary>A card menu (locations or skins) is open.</summary>
    public static bool isOpenCards;

    /// <summary>The zen mode is on.</summary>
    public static bool isDzen;

    /// <summary>The next scene is large, so the fader shows its loading text; the fader clears it.</summary>
    public static bool isLargeLocation;

    /// <summary>The music player of the whole run, set when the boot scene is made.</summary>
    public static AudioSource? backMusic;

    /// <summary>Release moment of the new content; "new" marks show until it has passed.</summary>
    public static DateTime newDate;

    /// <summary>The coin icon that flying coins aim at.</summary>
    public static GameObject? hoinIco;

    public static GameObject? mainCanvas;

    public static GameObject? uiCanvas;

    /// <summary>The open rate-us form.</summary>
    public static GameObject? rateForm;

    /// <summary>The review client of the run, and its review-flow request (made at start, used by the rate-us form).</summary>
    public static ReviewClient? _reviewManager;

    public static ReviewOperation? requestFlowOperation;

    /// <summary>Share of the tasks after which the task refresh is offered.</summary>
    public static float resetTasksKoef;

    /// <summary>Completed tasks needed for the task refresh.</summary>
    public static int goalResetTasks;

    /// <summary>The roulette's card pool for the next spin.</summary>
    public static List<Template> bonusTypes;

    /// <summary>Every card the roulette may show, each repeated by its tier's copy count.</summary>
    public static List<Template> bonusFullList;

    static ApplicationController() => Reset();

    /// <summary>Puts every field back to its value at the start of a run (a new run, or a test).</summary>
    [MemberNotNull(nameof(bonusTypes), nameof(bonusFullList))]
    public static void Reset()
    {
        gameController = null;
        modeController = null;
        soundsController = null;
        prices = null;
        pricesModes = null;
        prefabs = null;
        boostersContainer = null;
        bonusContainer = null;
        skinsContainer = null;
        settingsContainer = null;
        skinsData = null;
        currentLocation = Locations.Town;
        sceneIndex = 0;
        prevSceneIndex = 0;
        currentSkin = null;
        backButtonStatus = SystemButtonStatus.Start;
        isWin = false;
        isTie = false;
        isOpenCards = false;
        isDzen = false;
        isLargeLocation = false;
        backMusic = null;
        newDate = default;
        hoinIco = null;
        mainCanvas = null;
        uiCanvas = null;
        rateForm = null;
        _reviewManager = null;
        requestFlowOperation = null;
        resetTasksKoef = 0f;
        goalResetTasks = 0;
        bonusTypes = new List<Template>();
        bonusFullList = new List<Template>();
    }
}
