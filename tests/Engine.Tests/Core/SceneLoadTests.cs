/*
 * Checks how scenes replace one another: the order of callbacks, objects kept across a load,
 * delayed activation and bad scene names. The constructor registers two small scenes whose
 * builders create Recorder objects, so loading one leaves a readable trail in the shared journal.
 * Tests enter Boot with LoadSceneNow, then request Map and step the host, because a requested load
 * takes effect during a frame.
 */
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class SceneLoadTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SceneLoadTests()
    {
        // The journal is static and outlives each test instance, so entries of an earlier test
        // have to go first.
        Recorder.Journal.Clear();
        SceneManager.Register(new SceneDefinition(0, "Boot", "Scenes/Boot", () => Recorder.On("boot")));
        SceneManager.Register(new SceneDefinition(1, "Map", "Scenes/Map", () =>
        {
            Recorder.On("map1");
            Recorder.On("map2");
        }));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ALoadRunsInTheDocumentedOrder()
    {
        host.Runtime.LoadSceneNow(0);
        // Both handlers are added after Boot has loaded, so they report Map alone; they must run
        // in the order they were added.
        SceneManager.sceneLoaded += (scene, _) => Recorder.Journal.Add($"loaded:{scene.name}");
        SceneManager.sceneLoaded += (_, _) => Recorder.Journal.Add("second handler");
        // This frame gets Boot's own Start out of the way before the journal is cleared.
        host.Frame();
        Recorder.Journal.Clear();

        SceneManager.LoadScene("Map");
        // LoadScene only queues the change, so Boot stays active until the next frame.
        Assert.Equal("Boot", SceneManager.GetActiveScene().name);
        host.Frame();
        host.Frame();

        // Boot may still update before it is replaced, so leading boot.Update entries are skipped.
        // Take(12) covers teardown, build, handlers and the first Start and Update, and cuts off
        // later updates.
        Assert.Equal(new[]
        {
            "boot.OnDisable", "boot.OnDestroy",
            "map1.Awake", "map1.OnEnable", "map2.Awake", "map2.OnEnable",
            "loaded:Map", "second handler",
            "map1.Start", "map2.Start", "map1.Update", "map2.Update",
        }, Recorder.Journal.SkipWhile(e => e == "boot.Update").Take(12));
        Assert.Equal(new Scene("Map", 1, "Scenes/Map"), SceneManager.GetActiveScene());
    }

    [Fact]
    public void ObjectsKeptAcrossLoadsSurviveAndKeepRunning()
    {
        host.Runtime.LoadSceneNow(0);
        var kept = Recorder.On("kept");
        var child = Recorder.On("keptChild", kept.transform);
        // Only the parent is marked; the child has to survive through its place in the hierarchy.
        EngineObject.DontDestroyOnLoad(kept.gameObject);
        host.Frame();

        SceneManager.LoadScene(1);
        host.Frame();
        Recorder.Journal.Clear();
        host.Frame();

        Assert.True(kept.IsAlive);
        Assert.True(child.IsAlive);
        Assert.Contains("kept.Update", Recorder.Journal);
        Assert.Contains("keptChild.Update", Recorder.Journal);
        Assert.Null(GameObject.Find("boot"));
        Assert.NotNull(GameObject.Find("map1"));
    }

    [Fact]
    public void AnAsynchronousLoadTakesSeveralFramesAndWaitsForActivation()
    {
        host.Runtime.LoadSceneNow(0);
        var op = SceneManager.LoadSceneAsync(1);
        op.allowSceneActivation = false;
        host.Frames(10);
        Assert.False(op.isDone);
        // While activation is held back, progress stops at 0.9 and isDone stays false, however
        // many frames pass.
        Assert.Equal(0.9f, op.progress, 3);
        Assert.Equal("Boot", SceneManager.GetActiveScene().name);

        var completed = 0;
        op.completed += _ => completed++;
        op.allowSceneActivation = true;
        // The loading work is already done, so one frame after activation is allowed is enough to
        // switch scenes and raise completed once.
        host.Frame();
        Assert.True(op.isDone);
        Assert.Equal(1, completed);
        Assert.Equal("Map", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void AnUnknownSceneIsAClearError()
    {
        var e = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
        // Only indices 0 and 1 are registered, so 42 must fail in the same way as an unknown name.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene(42));
    }

    [Fact]
    public void AnOldScenesPendingDelayedDestroyDoesNotFireInTheNewScene()
    {
        host.Runtime.LoadSceneNow(0);
        var boot = GameObject.Find("boot")!;
        EngineObject.Destroy(boot, 0.5f);
        SceneManager.LoadScene(1);
        // The load destroys boot before its 0.5 s are up. Running to 1 s passes the old due time,
        // when the leftover request must not hit an object of the new scene.
        host.Seconds(1f);
        Assert.NotNull(GameObject.Find("map1"));
    }
}
