/*
 * Pins down when the messenger's table is emptied during a scene load, and that the object doing
 * it is kept across loads but replaced with a new run. Two small scenes are registered by hand:
 * Boot creates a kept probe that reacts to scene loads, and Next creates a probe that adds
 * listeners in Awake, OnEnable and Start. Each probe copies the table's names at its own step, and
 * the test compares those copies with what is left at the end.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Foundation;

public sealed class MessengerSceneLoadTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Stands in for the fader: kept across loads, it handles every scene load and listens again then.</summary>
    private sealed class FaderProbe : MonoBehaviour
    {
        public readonly List<string[]> namesSeenAtLoad = new();

        protected override void Awake()
        {
            DontDestroyOnLoad(gameObject);
            // Awake runs while Boot is still being built, so this handler also hears Boot's own
            // load, which becomes entry 0 of namesSeenAtLoad.
            SceneManager.sceneLoaded += OnSceneLoaded;
            Messenger.AddListener("FaderAwake", () => { });
        }

        private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
        {
            // ToArray takes a copy before "UnFade" is added; holding on to the live key collection
            // would show later changes instead of this moment.
            namesSeenAtLoad.Add(Messenger.eventTable.Keys.ToArray());
            Messenger.AddListener("UnFade", () => { });
        }
    }

    /// <summary>A component of the new scene that listens at each step of its start-up.</summary>
    private sealed class ListenerProbe : MonoBehaviour
    {
        public string[] namesSeenAtStart = [];

        protected override void Awake() => Messenger.AddListener("FromAwake", () => { });

        protected override void OnEnable() => Messenger.AddListener("FromEnable", () => { });

        protected override void Start()
        {
            namesSeenAtStart = Messenger.eventTable.Keys.ToArray();
            Messenger.AddListener("FromStart", () => { });
        }
    }

    private FaderProbe? fader;
    private ListenerProbe? probe;

    private void RegisterScenes()
    {
        SceneManager.Register(new SceneDefinition(0, "Boot", "Scenes/Boot", () =>
        {
            fader = new GameObject("Fader").AddComponent<FaderProbe>();
        }));
        SceneManager.Register(new SceneDefinition(1, "Next", "Scenes/Next", () =>
        {
            probe = new GameObject("Probe").AddComponent<ListenerProbe>();
        }));
    }

    [Fact]
    public void A_scene_load_clears_the_messenger_after_the_new_objects_wake_and_before_the_fader_and_any_start()
    {
        RegisterScenes();
        game.Host.Runtime.LoadSceneNow(0);
        game.Host.Frame();
        Messenger.AddListener("OldScene", () => { });

        SceneManager.LoadScene(1);
        game.Host.Frame();
        game.Host.Frame();

        // The fader's handler found the table empty: the listeners of the old scene, of the kept fader and of the
        // new scene's creation callbacks were all gone before it ran.
        Assert.Equal(2, fader!.namesSeenAtLoad.Count);
        // Entry 1 belongs to the load of Next. "OldScene", "FromAwake" and "FromEnable" had been
        // added by then, so an empty entry means they were cleared.
        Assert.Empty(fader.namesSeenAtLoad[1]);
        Assert.Equal(new[] { "UnFade" }, probe!.namesSeenAtStart);
        // Sorted by name, so the check does not rest on the table's own order. "UnFade" is here
        // because the fader added it after the clearing.
        Assert.Equal(new[] { "FromStart", "UnFade" }, Messenger.eventTable.Keys.Order());
    }

    [Fact]
    public void The_hook_is_one_kept_object_that_outlives_every_load()
    {
        RegisterScenes();
        game.Host.Runtime.LoadSceneNow(0);
        // The loop visits scenes 1, 0 and 1, so it covers both a new scene and a return to an
        // earlier one.
        for (var i = 0; i < 3; i++)
        {
            SceneManager.LoadScene(i % 2 == 0 ? 1 : 0);
            game.Host.Frame();
        }

        var helpers = EngineObject.FindObjectsOfType<MessengerHelper>();
        Assert.Single(helpers);
        Assert.Same(Messenger.messengerHelper, helpers[0]);
        Assert.Equal("MessengerHelper", helpers[0].gameObject.name);
        Assert.Equal("DontDestroyOnLoad", helpers[0].gameObject.scene.name);
    }

    [Fact]
    public void A_new_run_starts_with_no_listeners_and_its_own_hook()
    {
        var oldRunCalls = 0;
        Messenger.AddListener("E", () => oldRunCalls++);
        var oldHelper = Messenger.messengerHelper;
        // Ends the first run in the middle of the test. The test class disposes the host again
        // afterwards, so that Dispose has to accept a second call.
        game.Dispose();

        using var next = new HeadlessHost();
        Messenger.Broadcast("E");
        Assert.Equal(0, oldRunCalls);
        Assert.NotSame(oldHelper, Messenger.messengerHelper);

        SceneManager.Register(new SceneDefinition(0, "Only", "Scenes/Only", () => { }));
        Messenger.AddListener("E", () => oldRunCalls++);
        // With a listener added in the second run, an empty table after this load shows that the
        // new run's hook does its work too.
        next.Runtime.LoadSceneNow(0);
        Assert.Empty(Messenger.eventTable);
    }
}
