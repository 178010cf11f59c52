using System.Collections;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Foundation.Fader;

/// <summary>
/// A run with the game's fader alive across loads, as the boot leaves it, and three scenes to move between: a plain
/// scene, a menu-map scene and a map scene. The map scenes say they are set up <see cref="setUpSeconds"/> real
/// seconds after they start. Every event the fader deals in is recorded with the moment it was heard.
/// </summary>
internal sealed class FaderRun : IDisposable
{
    public const int Plain = 1, MenuMap = 2, Map = 5;

    private readonly GameTestHost game = new();

    public FaderRun()
    {
        instance = this;
        SceneManager.Register(new SceneDefinition(Plain, "Plain", "Scenes/Plain", BuildScene));
        SceneManager.Register(new SceneDefinition(MenuMap, "Map", "Scenes/Map", BuildScene));
        SceneManager.Register(new SceneDefinition(Map, "Farm", "Scenes/Locations/Farm", BuildScene));
        // As at boot: the fader wakes inside a scene, well before the first change.
        Host.Runtime.LoadSceneNow(Plain);
        var holder = new GameObject("DontDestroy");
        EngineObject.DontDestroyOnLoad(holder);
        Fader = FaderTemplate.Build(holder.transform);
        // Added after the fader's handler, so it sees what the fader's step left.
        SceneManager.sceneLoaded += AfterFaderStep;
        Host.Frame();
    }

    public HeadlessHost Host => game.Host;

    public ScenesLoader Fader { get; }

    public float FadeAlpha => Fader.fade!.color.a;

    public float setUpSeconds = 2f;

    /// <summary>"Faded", "UnFade" and "UnFaded" in the order heard, with the real time of each; each scene listens again when it starts.</summary>
    public List<(string name, float at)> heard { get; } = new();

    /// <summary>What the messenger held right after the fader's own scene-loaded step, per load.</summary>
    public List<string[]> namesAfterFaderStep { get; } = new();

    /// <summary>Asks for a change to <paramref name="buildIndex"/> as a requester does: listens for "Faded", then "Fade".</summary>
    public void Request(int buildIndex)
    {
        Callback load = null!;
        load = () =>
        {
            Messenger.RemoveListener(GameEvents.Faded, load);
            SceneManager.LoadScene(buildIndex);
        };
        Messenger.AddListener(GameEvents.Faded, load);
        Messenger.Broadcast(GameEvents.Fade);
    }

    /// <summary>Records the event from now on (until the next scene load forgets the listener).</summary>
    public void Hear(string name) => Messenger.AddListener(name, () => heard.Add((name, Time.unscaledTime)));

    public float At(string name) => heard.First(h => h.name == name).at;

    public void Dispose()
    {
        instance = null;
        game.Dispose();
    }

    private static FaderRun? instance;

    private static void BuildScene()
    {
        new GameObject("SetUp").AddComponent<SceneSetUp>();
    }

    private void AfterFaderStep(Scene scene, LoadSceneMode mode) => namesAfterFaderStep.Add(Messenger.eventTable.Keys.ToArray());

    /// <summary>A scene's set-up: it listens again for what the test records, and a map scene says when it is ready.</summary>
    private sealed class SceneSetUp : MonoBehaviour
    {
        protected override void Start()
        {
            var run = instance!;
            foreach (var name in new[] { GameEvents.Faded, GameEvents.UnFade, GameEvents.UnFaded }) run.Hear(name);
            var path = SceneManager.GetActiveScene().path;
            if (path.Contains("/Map") || path.Contains("/Locations/")) StartRoutine(SayReady(run.setUpSeconds));
        }

        private static IEnumerator SayReady(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            Messenger.Broadcast(GameEvents.UnFade);
        }
    }
}
