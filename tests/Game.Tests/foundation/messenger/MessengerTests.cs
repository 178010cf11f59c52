/*
 * Describes the messenger's contract through its public calls and its event table: signature
 * checks, call order, changes made during a broadcast, failures, clean-up and the printed table.
 * Handlers write a short text to the shared calls list, so a test can compare both who ran and in
 * what order. The messenger is static, so the tests share it through the class itself, and each
 * test instance creates a GameTestHost and disposes it when done. Signature mistakes are
 * table-driven: a named case supplies the steps, and one theory runs them.
 */
namespace Sinkhole.Game.Tests.Foundation;

public sealed class MessengerTests : IDisposable
{
    /// <summary>
    /// The expected exception texts spell this name out as "E", so changing the value means
    /// changing them as well.
    /// </summary>
    private const string Event = "E";

    private readonly GameTestHost game = new();
    private readonly List<string> calls = new();

    public void Dispose() => game.Dispose();

    private void None() => calls.Add("none");

    /// <summary>
    /// The word tells which handler ran and the rest what it received: a broadcast of 7 leaves "int
    /// 7", while the flag handler would leave "flag True".
    /// </summary>
    private void Int(int value) => calls.Add("int " + value);

    private void Flag(bool value) => calls.Add("flag " + value);

    private void Obj(object value) => calls.Add("object " + value);

    private void ObjInt(object value, int number) => calls.Add("object+int " + value + " " + number);

    /// <summary>
    /// One signature mistake: arrange adds the rightful listener, act makes the mistaken call, and
    /// exception and message say how it must fail. originalBroadcast then sends the matching
    /// signature, and originalCall is the text the rightful listener must record. The delegates
    /// take the test instance because the table is static and has no handlers or calls list of its
    /// own.
    /// </summary>
    private sealed record SignatureCase(
        Action<MessengerTests> arrange,
        Action<MessengerTests> act,
        Type exception,
        string message,
        Action<MessengerTests> originalBroadcast,
        string originalCall);

    /// <summary>
    /// Every case arranges its listener under Event, even where act uses another name, because the
    /// theory reads that entry before and after the mistake. A new case has to do the same.
    /// </summary>
    private static readonly Dictionary<string, SignatureCase> SignatureCases = new()
    {
        ["add an int listener to a no-argument name"] = new(
            t => Messenger.AddListener(Event, t.None),
            t => Messenger.AddListener<int>(Event, t.Int),
            typeof(Messenger.ListenerException),
            "Attempting to add listener with inconsistent signature for event type E. Current listeners have type Callback and listener being added has type Callback<Int32>",
            _ => Messenger.Broadcast(Event), "none"),
        ["add a flag listener to an int name"] = new(
            t => Messenger.AddListener<int>(Event, t.Int),
            t => Messenger.AddListener<bool>(Event, t.Flag),
            typeof(Messenger.ListenerException),
            "Attempting to add listener with inconsistent signature for event type E. Current listeners have type Callback<Int32> and listener being added has type Callback<Boolean>",
            _ => Messenger.Broadcast(Event, 7), "int 7"),
        ["add a two-argument listener to a one-argument name"] = new(
            t => Messenger.AddListener<object>(Event, t.Obj),
            t => Messenger.AddListener<object, int>(Event, t.ObjInt),
            typeof(Messenger.ListenerException),
            "Attempting to add listener with inconsistent signature for event type E. Current listeners have type Callback<Object> and listener being added has type Callback<Object, Int32>",
            _ => Messenger.Broadcast<object>(Event, "x"), "object x"),
        ["remove a listener of the wrong type"] = new(
            t => Messenger.AddListener<int>(Event, t.Int),
            t => Messenger.RemoveListener<bool>(Event, t.Flag),
            typeof(Messenger.ListenerException),
            "Attempting to remove listener with inconsistent signature for event type E. Current listeners have type Callback<Int32> and listener being removed has type Callback<Boolean>",
            _ => Messenger.Broadcast(Event, 7), "int 7"),
        ["remove from a name that has no listeners"] = new(
            t => Messenger.AddListener<int>(Event, t.Int),
            t => Messenger.RemoveListener("Other", t.None),
            typeof(Messenger.ListenerException),
            "Attempting to remove listener for type \"Other\" but Messenger doesn't know about this event type.",
            _ => Messenger.Broadcast(Event, 7), "int 7"),
        ["broadcast a flag to int listeners"] = new(
            t => Messenger.AddListener<int>(Event, t.Int),
            _ => Messenger.Broadcast(Event, true),
            typeof(Messenger.BroadcastException),
            "Broadcasting message \"E\" but listeners have a different signature than the broadcaster.",
            _ => Messenger.Broadcast(Event, 7), "int 7"),
        ["broadcast nothing to int listeners"] = new(
            t => Messenger.AddListener<int>(Event, t.Int),
            _ => Messenger.Broadcast(Event),
            typeof(Messenger.BroadcastException),
            "Broadcasting message \"E\" but listeners have a different signature than the broadcaster.",
            _ => Messenger.Broadcast(Event, 7), "int 7"),
        ["broadcast an int to no-argument listeners"] = new(
            t => Messenger.AddListener(Event, t.None),
            _ => Messenger.Broadcast(Event, 1),
            typeof(Messenger.BroadcastException),
            "Broadcasting message \"E\" but listeners have a different signature than the broadcaster.",
            _ => Messenger.Broadcast(Event), "none"),
        ["broadcast two arguments to one-argument listeners"] = new(
            t => Messenger.AddListener<object>(Event, t.Obj),
            _ => Messenger.Broadcast<object, int>(Event, "x", 1),
            typeof(Messenger.BroadcastException),
            "Broadcasting message \"E\" but listeners have a different signature than the broadcaster.",
            _ => Messenger.Broadcast<object>(Event, "x"), "object x"),
        // The argument type is the one the broadcaster names, not the object's own: a text sent to object
        // listeners must be sent as an object.
        ["broadcast a text to object listeners"] = new(
            t => Messenger.AddListener<object>(Event, t.Obj),
            _ => Messenger.Broadcast(Event, "x"),
            typeof(Messenger.BroadcastException),
            "Broadcasting message \"E\" but listeners have a different signature than the broadcaster.",
            _ => Messenger.Broadcast<object>(Event, "x"), "object x"),
    };

    /// <summary>
    /// Only the names go to the theory, which looks the case up again; this gives readable test
    /// names and keeps delegates out of the theory data.
    /// </summary>
    public static TheoryData<string> SignatureCaseNames() => new(SignatureCases.Keys);

    [Theory]
    [MemberData(nameof(SignatureCaseNames))]
    public void A_mismatched_signature_throws_its_text_and_leaves_the_listeners_as_they_were(string name)
    {
        var c = SignatureCases[name];
        c.arrange(this);
        // The stored delegate's type is the signature the name is bound to, so comparing it before
        // and after shows whether the mistake rebound the name.
        var typeBefore = Messenger.eventTable[Event]!.GetType();

        // Assert.Throws wants exactly this type; a derived exception would fail the test.
        var thrown = Assert.Throws(c.exception, () => c.act(this));

        Assert.Equal(c.message, thrown.Message);
        Assert.Empty(calls);
        // Also catches a name left behind by a failed call, such as "Other" in the case that
        // removes from an unknown name.
        Assert.Equal(new[] { Event }, Messenger.eventTable.Keys);
        Assert.Equal(typeBefore, Messenger.eventTable[Event]!.GetType());
        // The type alone cannot reveal a lost or doubled listener. One matching broadcast can: it
        // must leave exactly one text in calls.
        c.originalBroadcast(this);
        Assert.Equal(new[] { c.originalCall }, calls);
    }

    /// <summary>
    /// "ABCA" without "A" must give "ABC"; taking the first equal one would give "BCA". Removing
    /// "C" from "AB" finds no match and is accepted quietly, because the name is known and the
    /// delegate type fits. An empty expected text means that the last listener has gone.
    /// </summary>
    [Theory]
    [InlineData("ABC", "", "ABC")]
    [InlineData("ABCA", "", "ABCA")]
    [InlineData("ABCA", "A", "ABC")]
    [InlineData("ABA", "A", "AB")]
    [InlineData("AB", "C", "AB")]
    [InlineData("ABC", "BAC", "")]
    public void Listeners_run_in_the_order_added_and_a_remove_takes_the_last_equal_one(string adds, string removes, string expected)
    {
        // Adding and removing both look the delegate up here, so a letter stands for the same
        // delegate each time and a repeated letter adds a true duplicate.
        var listeners = new Dictionary<char, Callback>
        {
            ['A'] = () => calls.Add("A"),
            ['B'] = () => calls.Add("B"),
            ['C'] = () => calls.Add("C"),
        };
        foreach (var l in adds) Messenger.AddListener(Event, listeners[l]);
        foreach (var l in removes) Messenger.RemoveListener(Event, listeners[l]);

        Messenger.Broadcast(Event);

        Assert.Equal(expected, string.Concat(calls));
        // The name stays in the table exactly as long as it has a listener; an entry holding null
        // would fail here.
        Assert.Equal(expected.Length > 0, Messenger.eventTable.ContainsKey(Event));
    }

    /// <summary>
    /// Removing the last listener drops the name and with it the int signature. That is why the
    /// flag and two-argument broadcasts below do not throw, although they would have while Int was
    /// listening.
    /// </summary>
    [Fact]
    public void Once_the_last_listener_is_gone_a_broadcast_of_any_signature_does_nothing()
    {
        Messenger.AddListener<int>(Event, Int);
        Messenger.RemoveListener<int>(Event, Int);

        Messenger.Broadcast(Event);
        Messenger.Broadcast(Event, true);
        Messenger.Broadcast<object, int>(Event, "x", 1);
        Messenger.Broadcast("Nobody");

        Assert.Empty(calls);
        Assert.Empty(Messenger.eventTable);
    }

    /// <summary>
    /// The first broadcast works on a list of one, so count becomes 1 while the list grows to two.
    /// The second calls both copies, giving 1 + 2 = 3, and the copies they add wait for a later
    /// broadcast.
    /// </summary>
    [Fact]
    public void A_listener_that_adds_itself_is_called_once_now_and_twice_next_time()
    {
        var count = 0;
        // Declared before it is assigned so that the lambda can refer to itself; by the time it is
        // called, the variable holds the finished delegate.
        Callback? self = null;
        self = () =>
        {
            count++;
            Messenger.AddListener(Event, self!);
        };
        Messenger.AddListener(Event, self);

        Messenger.Broadcast(Event);
        Assert.Equal(1, count);

        Messenger.Broadcast(Event);
        Assert.Equal(3, count);
    }

    /// <summary>
    /// The first broadcast records "self" and then "after", so removing the running listener does
    /// not make the next one be skipped. The second finds only "after".
    /// </summary>
    [Fact]
    public void A_listener_that_removes_itself_is_still_called_this_time_and_not_again()
    {
        Callback? self = null;
        self = () =>
        {
            calls.Add("self");
            Messenger.RemoveListener(Event, self!);
        };
        Messenger.AddListener(Event, self);
        Messenger.AddListener(Event, () => calls.Add("after"));

        Messenger.Broadcast(Event);
        Messenger.Broadcast(Event);

        Assert.Equal(new[] { "self", "after", "after" }, calls);
    }

    /// <summary>
    /// During the first broadcast the table changes from first, later to first, added, but the call
    /// still runs the list it started with. So "later" is heard once more although it has just been
    /// removed, and "added" is not heard until the second broadcast.
    /// </summary>
    [Fact]
    public void Changes_made_during_a_broadcast_apply_from_the_next_one()
    {
        Callback later = () => calls.Add("later");
        Callback added = () => calls.Add("added");
        Messenger.AddListener(Event, () =>
        {
            calls.Add("first");
            // Runs again in the second broadcast, when later is already gone; removing an absent
            // listener of the right type under a known name does nothing.
            Messenger.RemoveListener(Event, later);
            Messenger.AddListener(Event, added);
        });
        Messenger.AddListener(Event, later);

        Messenger.Broadcast(Event);
        Assert.Equal(new[] { "first", "later" }, calls);

        calls.Clear();
        Messenger.Broadcast(Event);
        // "first" ran again and added a second copy of "added" after the broadcast had taken its list.
        Assert.Equal(new[] { "first", "added" }, calls);
    }

    /// <summary>
    /// The outer call with 1 records "A1" and at once sends 2, which passes through all three
    /// listeners as "A2", "B2" and "inner2". Only then does the outer call continue with "B1" and
    /// "inner1". The last listener sends under a second name, so nesting across names is covered
    /// too.
    /// </summary>
    [Fact]
    public void A_broadcast_from_inside_a_listener_finishes_before_the_outer_one_goes_on()
    {
        var depth = 0;
        Messenger.AddListener<int>(Event, level =>
        {
            calls.Add("A" + level);
            // Only the very first call sends again. Without this guard each nested call would
            // start another, and the recursion would not end.
            if (depth++ == 0) Messenger.Broadcast(Event, level + 1);
        });
        Messenger.AddListener<int>(Event, level => calls.Add("B" + level));
        Messenger.AddListener<int>("Inner", level => calls.Add("inner" + level));
        Messenger.AddListener<int>(Event, level => Messenger.Broadcast("Inner", level));

        Messenger.Broadcast(Event, 1);

        Assert.Equal(new[] { "A1", "A2", "B2", "inner2", "B1", "inner1" }, calls);
    }

    /// <summary>
    /// The listener's own exception must arrive unwrapped. "A" has already run and stays recorded,
    /// while "C", added after the failing listener, is not called.
    /// </summary>
    [Fact]
    public void An_exception_in_a_listener_stops_the_broadcast_and_reaches_the_broadcaster()
    {
        Messenger.AddListener(Event, () => calls.Add("A"));
        Messenger.AddListener(Event, () => throw new InvalidOperationException("listener failed"));
        Messenger.AddListener(Event, () => calls.Add("C"));

        var thrown = Assert.Throws<InvalidOperationException>(() => Messenger.Broadcast(Event));

        Assert.Equal("listener failed", thrown.Message);
        Assert.Equal(new[] { "A" }, calls);
    }

    [Fact]
    public void A_null_listener_is_refused_and_changes_nothing()
    {
        Assert.Throws<ArgumentNullException>(() => Messenger.AddListener(Event, (Callback)null!));
        // The refusal must come before the name is entered, otherwise an entry without a listener
        // would be left here.
        Assert.Empty(Messenger.eventTable);

        Messenger.AddListener<int>(Event, Int);
        Assert.Throws<ArgumentNullException>(() => Messenger.AddListener<int>(Event, null!));
        Assert.Throws<ArgumentNullException>(() => Messenger.RemoveListener<int>(Event, null!));

        // Int is heard once with 3, so neither refused call touched the listener that was already
        // there.
        Messenger.Broadcast(Event, 3);
        Assert.Equal(new[] { "int 3" }, calls);
    }

    [Fact]
    public void Cleanup_forgets_every_name_but_the_permanent_ones()
    {
        // The mark belongs to the name, not to a listener, and may be set before the name has one.
        Messenger.MarkAsPermanent("Kept");
        Messenger.AddListener("Kept", None);
        Messenger.AddListener<int>(Event, Int);

        Messenger.Cleanup();

        Assert.Equal(new[] { "Kept" }, Messenger.eventTable.Keys);
        Messenger.Broadcast("Kept");
        // Sends a flag where int listeners used to be. It passes in silence only because Cleanup
        // dropped the old signature together with the name.
        Messenger.Broadcast(Event, true);
        Assert.Equal(new[] { "none" }, calls);
    }

    [Fact]
    public void The_event_table_prints_one_line_per_name_between_a_heading_and_an_empty_line()
    {
        Messenger.AddListener<int>(Event, Int);
        Messenger.AddListener("Other", None);
        var lines = new List<string>();
        Sinkhole.Engine.Log.MessageLogged += (_, text) => lines.Add(text);

        // Types are printed in the runtime's own notation, Callback`1[System.Int32], and not as
        // the Callback<Int32> used in the exception texts. The closing empty line is a logged
        // message too, so four are expected for two names.
        Messenger.PrintEventTable();

        Assert.Equal(new[]
        {
            "\t\t\t=== MESSENGER PrintEventTable ===",
            "\t\t\tE\t\tCallback`1[System.Int32]",
            "\t\t\tOther\t\tCallback",
            "",
        }, lines);
    }
}
