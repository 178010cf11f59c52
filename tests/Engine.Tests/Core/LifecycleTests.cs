/*
 * Checks when components receive their lifecycle callbacks as objects are built, activated,
 * disabled and destroyed. Recorder components write entries such as "one.Awake" to a shared static
 * journal, and the tests compare its contents and order. The constructor clears that journal
 * before each test. Some callbacks come at once from a call such as SetActive, while others, such
 * as Start and OnDestroy, wait for the host to run a frame.
 */
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LifecycleTests() => Recorder.Journal.Clear();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SceneObjectsWakeInCreationOrderAfterTheBuilderFilledThem()
    {
        var seen = new List<string>();
        SceneManager.Register(new SceneDefinition(0, "A", "Scenes/A", () =>
        {
            var first = Recorder.On("first");
            var second = Recorder.On("second");
            // Fields set after AddComponent must already be in place when Awake runs.
            first.label = "one";
            second.label = "two";
        }));
        // Runs the registered builder to its end and then wakes what it made. The journal
        // therefore shows the labels set late in the builder, not the names given at creation.
        host.Runtime.LoadSceneNow(0);
        Assert.Equal(new[] { "one.Awake", "one.OnEnable", "two.Awake", "two.OnEnable" }, Recorder.Journal);

        host.Frame();
        // Both Starts come before the first Update. Skipping four passes over the waking calls
        // checked above.
        Assert.Equal(new[] { "one.Start", "two.Start", "one.Update", "two.Update" }, Recorder.Journal.Skip(4));
    }

    [Fact]
    public void StartComesBeforeTheFirstUpdateEvenWhenAddedDuringAFrame()
    {
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        host.Frame();
        Assert.NotNull(spawner.made);
        // Drops the Awake and OnEnable entries written when the spawner made the object. What
        // remains to be seen is that Start still comes before Update in the following frame.
        Recorder.Journal.Clear();
        host.Frame();
        Assert.Equal(new[] { "late.Start", "late.Update" }, Recorder.Journal);
    }

    private sealed class Spawner : MonoBehaviour
    {
        public Recorder? made;

        protected internal override void Update()
        {
            // Update runs again in the second frame, and the check keeps it from making another
            // object that would add to the journal.
            if (made == null) made = Recorder.On("late");
        }
    }

    [Fact]
    public void InactiveObjectsWakeOnlyWhenActivatedAndDisableWithTheirParent()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        // Created under an inactive parent, so the child gets no callback, not even Awake, until
        // the parent is activated.
        var child = Recorder.On("child", parent.transform);
        Assert.Empty(Recorder.Journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "child.Awake", "child.OnEnable" }, Recorder.Journal);

        parent.SetActive(false);
        Assert.Equal("child.OnDisable", Recorder.Journal.Last());
        // The child was not switched off itself. It counts as inactive because its parent is.
        Assert.False(child.isActiveAndEnabled);
        host.Frame();
        Assert.DoesNotContain("child.Update", Recorder.Journal);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameButIsAliveTurnsFalseAtOnce()
    {
        var r = Recorder.On("doomed");
        host.Frame();
        EngineObject.Destroy(r.gameObject);
        // Destroy marks the object and its components as dead straight away and hides them from
        // Find. The callbacks and the removal from the runtime's list wait for the next frame.
        Assert.False(r.IsAlive);
        Assert.False(r.gameObject.IsAlive);
        Assert.DoesNotContain("doomed.OnDestroy", Recorder.Journal);
        Assert.Null(GameObject.Find("doomed"));

        host.Frame();
        // An enabled component is disabled before it is destroyed, so OnDisable comes first.
        Assert.Equal(new[] { "doomed.OnDisable", "doomed.OnDestroy" }, Recorder.Journal.TakeLast(2));
        Assert.DoesNotContain(r.gameObject, host.Runtime.Objects);
    }

    [Fact]
    public void DestroyingOthersDuringUpdateNeverBreaksTheLoop()
    {
        var victims = Enumerable.Range(0, 5).Select(i => Recorder.On($"v{i}")).ToList();
        var killer = new GameObject("killer").AddComponent<Killer>();
        killer.victims = victims;
        host.Frame();
        // A second frame shows that the loop still works after the removals. The count of five
        // then proves that each victim got OnDestroy once and not again.
        host.Frame();
        Assert.All(victims, v => Assert.False(v.IsAlive));
        Assert.Equal(5, Recorder.Journal.Count(e => e.EndsWith(".OnDestroy")));
    }

    /// <summary>
    /// Destroys other objects and itself and creates a new one, all from inside Update, so the
    /// loop's collection of objects changes while it is in use.
    /// </summary>
    private sealed class Killer : MonoBehaviour
    {
        public List<Recorder> victims = new();

        protected internal override void Update()
        {
            foreach (var v in victims) Destroy(v.gameObject);
            Destroy(gameObject);
            _ = new GameObject("born during the loop");
        }
    }

    [Fact]
    public void DestroyAfterADelayCountsGameSeconds()
    {
        var r = Recorder.On("timed");
        EngineObject.Destroy(r.gameObject, 1f);
        host.Seconds(0.5f);
        Assert.True(r.IsAlive);
        // Two real seconds pass with game time standing still, so the delay does not advance. The
        // count goes 0.5, still 0.5, then 1.1, which passes the 1 second limit.
        Time.timeScale = 0f;
        host.Seconds(2f);
        Assert.True(r.IsAlive);
        Time.timeScale = 1f;
        host.Seconds(0.6f);
        Assert.False(r.IsAlive);
    }

    [Fact]
    public void DisablingABehaviourStopsItsUpdatesAndEnablingResumesThem()
    {
        var r = Recorder.On("toggled");
        host.Frame();
        r.enabled = false;
        Recorder.Journal.Clear();
        host.Frame();
        Assert.Empty(Recorder.Journal);
        r.enabled = true;
        host.Frame();
        // Enabling again repeats OnEnable but not Awake or Start, which a component gets once.
        Assert.Equal(new[] { "toggled.OnEnable", "toggled.Update" }, Recorder.Journal);
    }

    [Fact]
    public void SendMessageReachesEveryComponentWithThatMethod()
    {
        var go = new GameObject("card");
        var a = go.AddComponent<Receiver>();
        var b = go.AddComponent<OtherReceiver>();
        go.SendMessage("DoBonusReaction");
        // No component has this method, and the call must pass without an exception.
        go.SendMessage("Missing");
        go.SendMessage("Take", 5);
        Assert.Equal(1, a.calls);
        Assert.Equal(1, b.calls);
        Assert.Equal(5, a.taken);
    }

    private sealed class Receiver : MonoBehaviour
    {
        public int calls;
        public int taken;
        /// <summary>
        /// Private, yet it must be reached, so the lookup is not limited to public methods.
        /// </summary>
        private void DoBonusReaction() => calls++;
        private void Take(int amount) => taken += amount;
    }

    private sealed class OtherReceiver : MonoBehaviour
    {
        public int calls;
        public void DoBonusReaction() => calls++;
    }
}
