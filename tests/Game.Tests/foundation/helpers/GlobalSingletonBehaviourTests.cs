/*
 * Checks the life of a run-wide singleton through Probe, a small subclass that logs its own awake
 * and destroy calls. The first component made becomes the instance, a later one is removed with
 * its object, and reading the instance when there is none creates it under a shared holder.
 * Destruction and scene loads take effect as the host advances, so the tests step frames before
 * they look at the result.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests;

public sealed class GlobalSingletonBehaviourTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private sealed class Probe : GlobalSingletonBehaviour<Probe>
    {
        public static readonly List<string> log = new();
        public static Probe? seenDuringDestroy = null;

        protected override void DoAwake() => log.Add("awake " + gameObject.name);

        protected override void DoDestroy()
        {
            log.Add("destroy " + gameObject.name);
            // Reads the property from inside the destruction, where it must not create a
            // replacement.
            seenDuringDestroy = instance;
        }
    }

    /// <summary>
    /// Probe's log and field are static and outlive a test, so they are reset before each one.
    /// </summary>
    public GlobalSingletonBehaviourTests()
    {
        Probe.log.Clear();
        Probe.seenDuringDestroy = null;
    }

    [Fact]
    public void TheFirstInstanceWinsAndASecondTakesItsObjectAway()
    {
        var first = new GameObject("first").AddComponent<Probe>();
        var second = new GameObject("second").AddComponent<Probe>();
        game.Host.Frame();

        Assert.Same(first, Probe.instance);
        Assert.False(second.gameObject.IsAlive);
        // The second one never reaches DoAwake, so set-up placed there runs only for the instance
        // that stays.
        Assert.Equal(new[] { "awake first" }, Probe.log);
    }

    [Fact]
    public void WithoutOneAnInstanceIsMadeUnderTheRunWideHolderAndOutlivesSceneLoads()
    {
        SceneManager.Register(new SceneDefinition(0, "A", "Scenes/A", () => { }));
        SceneManager.Register(new SceneDefinition(1, "B", "Scenes/B", () => { }));
        game.Host.Runtime.LoadSceneNow(0);

        // This read creates the object; no Probe has been added to the scene.
        var made = Probe.instance!;
        SceneManager.LoadScene(1);
        // The load is carried out while frames run, and the instance has to outlive the scene it
        // was made in.
        game.Host.Frames(2);

        Assert.Same(made, Probe.instance);
        Assert.True(made.IsAlive);
        Assert.Equal("_autoGlobal_Probe", made.gameObject.name);
        Assert.Equal(GlobalSingletonBehaviour<Probe>.HolderName, made.transform.parent!.gameObject.name);
        Assert.True(Probe.Run(forceActivateObject: false));
    }

    [Fact]
    public void DuringItsDestructionTheInstanceReadsNullAndAfterwardsANewOneIsMade()
    {
        var first = new GameObject("first").AddComponent<Probe>();

        // With justComponent false the whole game object goes and not only the component.
        Probe.Release(justComponent: false);
        game.Host.Frame();

        Assert.Equal(new[] { "awake first", "destroy first" }, Probe.log);
        // Null is also the field's starting value; the destroy entry in the log shows that
        // DoDestroy did run.
        Assert.Null(Probe.seenDuringDestroy);
        Assert.NotSame(first, Probe.instance);
    }

    [Fact]
    public void RunActivatesAnInactiveInstanceWhenAsked()
    {
        var go = new GameObject("probe");
        go.AddComponent<Probe>();
        go.SetActive(false);

        Assert.True(Probe.Run(forceActivateObject: true));

        Assert.True(go.activeSelf);
    }
}
