/*
 * Checks the object model: transforms and hierarchies, cloning and templates, searches, shared
 * resources and the seeded random source. Most tests build a few objects and check them at once
 * without running a frame, since these operations take effect immediately. The host must exist
 * while objects are made and is disposed after each test. Resources and RandomSource are static,
 * so tests detach the listeners they add and set the seed before they draw.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class ObjectModelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Allows a distance of 1e-4, because rotations and scales leave small rounding errors that an
    /// exact comparison would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ReparentingKeepsTheWorldPoseOrTheLocalValuesAsAsked()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.localScale = new Vector3(2, 2, 2);
        parent.localEulerAngles = new Vector3(0, 90, 0);

        var keep = new GameObject("keep").transform;
        keep.position = new Vector3(1, 2, 3);
        keep.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), keep.position);
        // Keeping the world size under a parent scaled by 2 needs a local scale of 1 / 2 = 0.5.
        Near(Vector3.One * 0.5f, keep.localScale);

        var local = new GameObject("local").transform;
        local.localPosition = new Vector3(1, 0, 0);
        local.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), local.localPosition);
        // One unit along the parent's +X, turned 90 degrees about Y and doubled, lands 2 units towards -Z.
        Near(new Vector3(10, 0, -2), local.position);
    }

    [Fact]
    public void ForwardTurnsFromZTowardsXWithPositiveYaw()
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.forward);
        // The target lies straight down -Z from the origin, so this also shows that LookAt
        // replaces the earlier yaw instead of adding to it.
        t.LookAt(new Vector3(0, 0, -5));
        Near(-Vector3.UnitZ, t.forward);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(-20, 270, 10)]
    [InlineData(80, 180, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        // Compares rotations and not angles, since different angle triples can describe the same
        // rotation. The absolute value is taken because q and -q are the same rotation, so a dot
        // product near -1 is as good as one near 1.
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void ChildrenKeepTheirSiblingOrderAndAreFoundByNameAndPath()
    {
        var root = new GameObject("root").transform;
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var deep = new GameObject("deep").transform;
        a.SetParent(root);
        b.SetParent(root);
        deep.SetParent(b);
        // Moves b ahead of a, so b takes index 0 and a shifts to index 1.
        b.SetAsFirstSibling();
        Assert.Same(b, root.GetChild(0));
        Assert.Same(a, root.GetChild(1));
        Assert.Equal(1, a.GetSiblingIndex());
        Assert.Same(deep, root.Find("b/deep"));
        // deep is a child of b, so a path through a must fail even though the name exists in the
        // tree.
        Assert.Null(root.Find("a/deep"));
        Assert.Same(deep.gameObject, GameObject.Find("root/b/deep"));
        // deep is a descendant of root, and accepting it as root's parent would close the
        // hierarchy into a loop.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(deep));
    }

    /// <summary>
    /// Holds the kinds of reference a clone must treat differently: one object inside the
    /// hierarchy, a list of parts inside it, and a material outside it.
    /// </summary>
    private sealed class Holder : MonoBehaviour
    {
        public GameObject? inner;
        public List<Transform> parts = new();
        public Material shared = new(Color.red);
    }

    [Fact]
    public void ACloneIsNamedAfterItsOriginalAndPointsAtItsOwnParts()
    {
        var original = new GameObject("Car");
        var wheel = new GameObject("wheel");
        wheel.transform.SetParent(original.transform, false);
        var holder = original.AddComponent<Holder>();
        holder.inner = wheel;
        holder.parts.Add(wheel.transform);

        var copy = EngineObject.Instantiate(original);
        var copyHolder = copy.GetComponent<Holder>()!;
        Assert.Equal("Car(Clone)", copy.name);
        Assert.NotSame(holder, copyHolder);
        // References to parts of the original are redirected to the matching parts of the copy.
        // The list itself is a new one, or adding a part to one car would change the other.
        Assert.Same(copy.transform.GetChild(0).gameObject, copyHolder.inner);
        Assert.Same(copy.transform.GetChild(0), copyHolder.parts[0]);
        Assert.NotSame(holder.parts, copyHolder.parts);
        // The material is not part of the cloned hierarchy, so both holders keep the same
        // instance.
        Assert.Same(holder.shared, copyHolder.shared);
    }

    [Fact]
    public void ATemplateBuildsAWholeHierarchyBeforeAnyAwake()
    {
        Recorder.Journal.Clear();
        var template = new Template("Coin", () =>
        {
            var r = Recorder.On("coin");
            // The label is set after the component is added. The journal shows
            // "shine-filled.Awake", so waking waited until the builder had returned.
            Recorder.On("shine", r.transform).label = "shine-filled";
            return r.gameObject;
        });
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(5, 0, 0);
        var made = EngineObject.Instantiate(template, parent);
        // The name comes from the template, "Coin", and replaces the "coin" that the builder gave
        // its object.
        Assert.Equal("Coin(Clone)", made.name);
        Assert.Same(parent, made.transform.parent);
        // The new object sits at the parent's origin, so its world position is the parent's.
        Assert.Equal(new Vector3(5, 0, 0), made.transform.position);
        Assert.Equal(new[] { "coin.Awake", "coin.OnEnable", "shine-filled.Awake", "shine-filled.OnEnable" }, Recorder.Journal);
    }

    [Fact]
    public void FindsSkipInactiveAndDestroyedObjects()
    {
        // Three objects share the tag: a is active, b is inactive and c is destroyed. Searches by
        // name and by tag must both come down to a alone.
        var a = new GameObject("x") { tag = "obj" };
        var b = new GameObject("x") { tag = "obj" };
        b.SetActive(false);
        var c = new GameObject("y") { tag = "obj" };
        // No frame is run afterwards, so the search has to skip an object that is marked as
        // destroyed but not yet removed.
        EngineObject.Destroy(c);
        Assert.Same(a, GameObject.Find("x"));
        Assert.Equal(new[] { a }, GameObject.FindGameObjectsWithTag("obj"));
        Assert.Single(EngineObject.FindObjectsOfType<Transform>(), t => t.name == "x");
        // Including inactive objects adds b to a. The third object is named "y" and would not
        // match in any case.
        Assert.Equal(2, EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Count(t => t.name == "x"));
    }

    [Fact]
    public void ResourcesShareOneInstancePerPathAndAnswerNullOtherwise()
    {
        var built = 0;
        var missed = new List<string>();
        void Missed(string path, Type type) => missed.Add(type.Name + " " + path);
        Resources.Missed += Missed;
        // The factory counts its runs. Two loads must leave the count at 1, which shows that the
        // result is kept.
        Resources.Register("Config/Prices", () => { built++; return new List<int> { 1, 2 }; });
        var first = Resources.Load<List<int>>("Config/Prices");
        var second = Resources.Load<List<int>>("Config/Prices");
        Assert.Same(first, second);
        Assert.Equal(1, built);
        // Changes the shared instance, so a later load sees three items where the factory made
        // two.
        first!.Add(3);
        Assert.Equal(3, Resources.Load<List<int>>("Config/Prices")!.Count);
        // The path exists but holds a list, so asking for a string answers null and is reported
        // like a missing path.
        Assert.Null(Resources.Load<string>("Config/Prices"));
        Assert.Null(Resources.Load<List<int>>("Config/Missing"));
        Assert.Equal("Config/Prices", Resources.PathOf(first));
        Resources.Missed -= Missed;
        // Only the two loads that answered null are reported, with the type they asked for.
        Assert.Equal(["String Config/Prices", "List`1 Config/Missing"], missed);
    }

    [Fact]
    public void EveryLoadThatAnswersNullIsReportedButAFolderLoadSkipsOtherTypesQuietly()
    {
        Resources.Register("Cards/A", "card");
        Resources.Register("Cards/B", new List<int>());
        var missed = new List<(string, Type)>();
        void Record(string path, Type type) => missed.Add((path, type));
        // Missed is a static event, so the handler is detached in the finally block even when an
        // assertion fails. Otherwise it would go on hearing the loads of other tests.
        Resources.Missed += Record;
        try
        {
            // The folder also holds a list at Cards/B. It is passed over without a report, while
            // asking for that path directly as a string below is reported.
            Assert.Equal(new[] { "card" }, Resources.LoadAll<string>("Cards"));
            Assert.NotNull(Resources.Load<string>("Cards/A"));
            Assert.Null(Resources.Load<string>("Cards/B"));
            Assert.Null(Resources.Load<string>("Cards/C"));
        }
        finally
        {
            Resources.Missed -= Record;
        }

        Assert.Equal(new[] { ("Cards/B", typeof(string)), ("Cards/C", typeof(string)) }, missed);
    }

    [Fact]
    public void TheRandomSourceRepeatsForASeedAndKeepsItsRanges()
    {
        // Setting the same seed again must restart the sequence, so both runs of twenty draws have
        // to match.
        RandomSource.InitState(7);
        var first = Enumerable.Range(0, 20).Select(_ => RandomSource.Range(0, 3)).ToArray();
        RandomSource.InitState(7);
        var second = Enumerable.Range(0, 20).Select(_ => RandomSource.Range(0, 3)).ToArray();
        Assert.Equal(first, second);
        // The upper bound of the integer range is excluded, so Range(0, 3) gives 0, 1 or 2.
        Assert.All(first, v => Assert.InRange(v, 0, 2));
        // An empty range, with both bounds equal, answers that bound for integers and for floats.
        Assert.Equal(5, RandomSource.Range(5, 5));
        Assert.Equal(2f, RandomSource.Range(2f, 2f));
    }
}
