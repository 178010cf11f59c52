/*
 * Checks that broadcasting allocates no managed memory on the calling thread, for the four
 * argument shapes used here and for a name without listeners. The handlers share one counter,
 * which proves that the measured broadcasts really reached them. Listeners are added and the
 * warm-up is run before the first byte reading, so their own allocations stay out of the
 * difference.
 */
namespace Sinkhole.Game.Tests.Foundation;

public sealed class MessengerAllocationTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly object hole = new();
    private int heard;

    public void Dispose() => game.Dispose();

    private void Zero() => heard++;

    private void One(int value) => heard += value;

    private void Two(object target, int value) => heard += value;

    private void Three(int value, bool flag, float amount) => heard += value;

    private void BroadcastEveryForm(int i)
    {
        Messenger.Broadcast("Zero");
        Messenger.Broadcast("One", i);
        Messenger.Broadcast("Two", hole, i);
        Messenger.Broadcast("Three", i, true, 0.5f);
        Messenger.Broadcast("Nobody", i);
    }

    [Fact]
    public void Broadcasting_allocates_nothing()
    {
        for (var i = 0; i < 3; i++)
        {
            Messenger.AddListener("Zero", Zero);
            Messenger.AddListener<int>("One", One);
            Messenger.AddListener<object, int>("Two", Two);
            Messenger.AddListener<int, bool, float>("Three", Three);
        }
        // Warm up so the measured loop runs compiled code only.
        for (var i = 0; i < 2000; i++) BroadcastEveryForm(i);
        heard = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++) BroadcastEveryForm(1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A measured round sends 1, so the four handlers add 1 each; with three copies of each
        // that is 12 a round and 120,000 in total.
        Assert.Equal(10_000 * 3 * 4, heard);
    }
}
