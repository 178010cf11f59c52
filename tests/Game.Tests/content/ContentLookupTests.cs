using System.Reflection;
using System.Text.RegularExpressions;
using GameSkins;
using GameTasks.Refactored;
using Pelmar.UI.Energy;
using Pelmar.UI.Energy.Scriptables;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Content;

/// <summary>
/// Every asset and template the game's code asks for by path answers with the shipped content: the fixed paths and
/// those composed from a location, a mode, a booster or a skin, the template fields of the prefab list, and what
/// each scene a player can reach loads while it is built, played and left, with the texts of its terms.
/// </summary>
public sealed class ContentLookupTests : IDisposable
{
    private readonly GameTestHost game = new(registerContent: true);
    private readonly List<string> missed = new();

    public ContentLookupTests()
    {
        MapsDataBase.Reset();
        BoostersController.StartRun();
        Resources.Missed += Record;
    }

    public void Dispose()
    {
        Resources.Missed -= Record;
        game.Dispose();
    }

    private void Record(string path, Type type) => missed.Add($"{path} as {type.Name}");

    /// <summary>The paths the game loads by a fixed name, with the type it asks for.</summary>
    public static TheoryData<string, Type> FixedLookups() => new()
    {
        { "AdditionalSettingsContainer", typeof(AdditionalSettingsContainer) },
        { "BonusContainer", typeof(BonusContainer) },
        { "PrefabsContainer", typeof(PrefabsContainer) },
        { MapsDataBase.GlobalSkinsPath, typeof(SkinsDataBase) },
        { MapsDataLoader._OLD_BASE_PATH, typeof(GlobalGameData) },
        { GameEnergy.SettingsResource, typeof(EnergySettingsContainer) },
        { RSController.EnergySettingsResource, typeof(IEnergyRemoteDefaults) },
    };

    [Theory]
    [MemberData(nameof(FixedLookups))]
    public void Each_fixed_path_the_game_loads_answers_with_the_type_it_asks_for(string path, Type type)
    {
        var asset = typeof(Resources).GetMethod(nameof(Resources.Load))!.MakeGenericMethod(type).Invoke(null, [path]);

        Assert.True(asset != null, $"{path} answers nothing as {type.Name}");
    }

    [Fact]
    public void Every_composed_lookup_answers_for_each_map_the_mode_of_each_of_its_levels_each_booster_and_each_skin()
    {
        MapsDataBase.EnsureInitialized();
        var skins = Resources.Load<SkinsDataBase>(MapsDataBase.GlobalSkinsPath)!;

        for (var m = 0; m < MapsDataBase.mapsCount; m++)
        {
            var map = MapsDataBase.GetMap(m);
            var location = map.gameController!.location;
            Assert.NotNull(Extentions.GetLocationContainer(location.ToString()));
            Assert.NotNull(Extentions.GetPricesModesSettingsContainer(location.ToString()));
            for (var l = 0; l < map.levelsCount; l++)
                Assert.NotNull(Extentions.GetModeByLocContainer(map.GetLevel(l).gameModes.ToString(), location.ToString()));
        }
        foreach (var booster in Enum.GetValues<Boosters>()) Assert.NotNull(Extentions.GetBoosterContainer(booster));
        foreach (var skin in skins.data)
        {
            Assert.NotNull(Extentions.GetSkinContainer(skin.name));
            Assert.All(skin.levelData, level => Assert.NotNull(level.prefab));
        }

        Assert.True(missed.Count == 0, "answered nothing: " + string.Join(", ", missed.Distinct()));
    }

    /// <summary>
    /// Fields of the prefab list that nothing creates, so nothing registers them: the extra-time offer is the result
    /// form's own third child, the click answer is a shake of the pressed button, the speed booster and the praise
    /// texts show nothing of their own, and the network modes are not played here.
    /// </summary>
    private static readonly string[] NeverCreated =
    [
        "rewardForm", "click", "speedUpEffect", "compliment", "complimentNoTimeScale",
        "multiplayerEnemyExample", "multiplayerStartTimer", "multiplayerPauser",
    ];

    [Fact]
    public void Every_template_of_the_prefab_list_the_game_creates_is_filled_and_builds()
    {
        var prefabs = Resources.Load<PrefabsContainer>("PrefabsContainer")!;
        var fields = typeof(PrefabsContainer).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(Template)).ToList();
        var templates = fields.Where(f => !NeverCreated.Contains(f.Name))
            .Select(f => (name: f.Name, template: (Template?)f.GetValue(prefabs)))
            .Concat(prefabs.skinPrefabs.Concat(prefabs.boostersIco).Select(t => (name: t.name, template: (Template?)t)))
            .ToList();

        Assert.All(NeverCreated, name => Assert.Contains(fields, f => f.Name == name));
        Assert.All(templates, t => Assert.True(t.template != null, $"the template {t.name} is not registered"));
        Assert.NotEmpty(prefabs.skinPrefabs);
        Assert.NotEmpty(prefabs.boostersIco);
        // Some take themselves away at once outside a match; building each must not fail.
        foreach (var (_, template) in templates) EngineObject.Destroy(EngineObject.Instantiate(template!));
        game.Host.Frame();
        Assert.True(missed.Count == 0, "answered nothing: " + string.Join(", ", missed.Distinct()));
    }

    [Fact]
    public void No_game_code_reads_a_template_field_that_nothing_registers()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Sinkhole.sln"))) root = root.Parent!;
        var gameCode = Path.Combine(root.FullName, "src", "Game");
        // A read of the field on the prefab list, not of the match's own offer object (LocalInformation.rewardForm).
        var readers = Directory.EnumerateFiles(gameCode, "*.cs", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != "PrefabsContainer.cs")
            .SelectMany(f => NeverCreated.Where(name => Regex.IsMatch(File.ReadAllText(f), @"(?<!LocalInformation)\??\." + name + @"\b"))
                .Select(name => $"{Path.GetFileName(f)} reads {name}: register its template and take it off the list of those nothing creates"))
            .ToList();

        Assert.Empty(readers);
    }

    public static TheoryData<string> PlayerScenes() => new(GameScenes.All().Select(s => s.name));

    [Theory]
    [MemberData(nameof(PlayerScenes))]
    public void Each_scene_a_player_reaches_finds_everything_it_loads_while_it_is_built_played_and_left(string scene)
    {
        foreach (var definition in GameScenes.All()) SceneManager.Register(definition);
        var errors = new List<string>();
        Log.MessageLogged += (level, text) =>
        {
            if (level >= LogLevel.Error) errors.Add(text);
        };

        game.Host.Runtime.LoadSceneNow(scene);
        var expected = scene;
        if (scene == BootScene.Name)
        {
            // A new player: the age question, then the start-up runs on to the first map's match.
            Assert.True(game.Host.RunUntil(() => EngineObject.FindObjectOfType<MeetAccept>()?.form is { activeInHierarchy: true }, 5f), "no age question");
            var accept = EngineObject.FindObjectOfType<MeetAccept>()!;
            game.Host.Click(accept.inputField!.rectTransform);
            game.Host.TypeText("25");
            game.Host.Click((RectTransform)accept.transform);
            Assert.True(game.Host.RunUntil(() => SceneManager.GetActiveScene().name == FarmScene.Name, 15f), "the start-up never reached the first match");
            expected = FarmScene.Name;
        }
        if (EngineObject.FindObjectOfType<GameManager>() == null)
        {
            game.Host.Seconds(3f);
        }
        else
        {
            // A match: the countdown, some seconds of play on its own, then the end button and its result form.
            Assert.True(game.Host.RunUntil(() => Time.timeScale == 1f, 10f), "the countdown never ended");
            Extentions.autoplayBoosterContainer!.isAutoplay = true;
            game.Host.Seconds(4f);
            Messenger.Broadcast(GameEvents.GameOver);
            game.Host.Seconds(4f);
        }

        Assert.Equal(expected, SceneManager.GetActiveScene().name);
        Assert.True(missed.Count == 0, "answered nothing: " + string.Join(", ", missed.Distinct()));
        Assert.Empty(errors);
        // Every text the scene binds to a term has it, shown or not (both languages hold the same terms).
        var untranslated = EngineObject.FindObjectsOfType<LocalizedLabel>(includeInactive: true)
            .Select(l => l.term).Where(t => t.Length > 0 && !Localization.HasTerm(t)).Distinct().ToList();
        Assert.True(untranslated.Count == 0, "no text for " + string.Join(", ", untranslated));
    }
}
