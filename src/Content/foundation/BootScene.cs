using System.Numerics;
using GameSkins;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The boot scene, build index 0, named "Loading" (the name the start-up's watchdog loads it by): the start-up
/// component with every asset it publishes, the boot screen with the game's name and a loading ring, the run-wide
/// holder (inactive until the start-up wakes it) with the fader, the debug console and the run's lifecycle, the watchdog, and the age
/// question, made after the start-up component so that its creation step runs second.
/// </summary>
public static class BootScene
{
    public const int BuildIndex = 0;
    public const string Name = LogoReloader.LoadingScene;
    public const string Path = "Scenes/" + Name;

    public const string HolderName = "DontDestroy";

    public static readonly Color Background = Color.FromHex("#172235");

    public static SceneDefinition Definition() => new(BuildIndex, Name, Path, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().backgroundColor = Background;

        var screen = Canvas.Create("BootCanvas");
        FormKit.Text("Title", screen.transform, new Vector2(0f, 120f), new Vector2(1400f, 220f), "", 180f, Color.white).text = "Sinkhole";
        var loadingIco = FormKit.Spinner("LoadingIco", screen.transform, new Vector2(0f, -390f), 120f, FormKit.Primary).gameObject;
        loadingIco.SetActive(false);

        var holder = new GameObject(HolderName);
        holder.AddComponent<DontDestroyOnLoad>();
        FaderTemplate.Build(holder.transform);
        var console = DebugConsole.Build(holder.transform);
        holder.AddComponent<SystemBackButton>();
        var music = holder.AddComponent<AudioSource>();
        music.clip = Resources.Load<AudioClip>(GameSounds.Music);
        music.loop = true;
        music.playOnAwake = false;
        holder.SetActive(false);

        var settings = new GameObject("MainSettings").AddComponent<MainSettings>();
        settings.loadingIco = loadingIco;
        settings.debugConsole = console;
        settings.soundsContainer = Resources.Load<SoundsContainer>(SoundAssets.SoundsPath);
        settings.prices = Resources.Load<PricesMainContainer>(FoundationAssets.PricesMainPath);
        settings.prefabs = Resources.Load<PrefabsContainer>(FoundationAssets.PrefabsPath);
        settings.boostersContainer = Resources.Load<BoostersContainer>(FoundationAssets.BoostersPath);
        settings.bonusContainer = Resources.Load<BonusContainer>(FoundationAssets.BonusPath);
        settings.skinsContainer = Resources.Load<SkinsContainer>(FoundationAssets.SkinsPath);
        settings.additionalSettings = Resources.Load<AdditionalSettingsContainer>(FoundationAssets.AdditionalSettingsPath);
        settings.skinsData = Resources.Load<SkinsDataBase>(SkinCatalogue.Path);
        settings.backMusic = music;
        settings.dontDestroy = holder;

        new GameObject("LogoReloader").AddComponent<LogoReloader>();

        AgeFormTemplate.Build();
    }
}
