/*
 * Guards the event names by reflection: each public static field of GameEvents must hold its own
 * name as text. A second test shows that names and literal texts meet in the messenger.
 */
using System.Reflection;

namespace Sinkhole.Game.Tests.Foundation;

public sealed class GameEventsTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private static FieldInfo[] Names() => typeof(GameEvents).GetFields(BindingFlags.Public | BindingFlags.Static);

    [Fact]
    public void Every_event_name_holds_its_own_text()
    {
        var names = Names();

        Assert.All(names, f => Assert.Equal(f.Name, (string?)f.GetValue(null)));
        // Readonly fields and constants are counted apart, so adding a name or changing its kind
        // means updating a count.
        Assert.Equal(74, names.Count(f => f.IsInitOnly));
        Assert.Equal(8, names.Count(f => f.IsLiteral));
    }

    [Fact]
    public void A_listener_added_under_a_name_hears_a_broadcast_of_the_literal_text()
    {
        var heard = 0;
        Messenger.AddListener(GameEvents.Fade, () => heard++);
        Messenger.AddListener<object, int>(GameEvents.NetworkHoleRespawn, (_, n) => heard += n);

        Messenger.Broadcast("Fade");
        Messenger.Broadcast<object, int>("NetworkHoleRespawn", "hole", 10);

        // "Fade" gives 1 and the respawn broadcast gives 10.
        Assert.Equal(11, heard);
    }
}
