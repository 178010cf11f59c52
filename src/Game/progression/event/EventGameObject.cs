using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>Marks an event object of a map with its kind, which the event tasks count.</summary>
public sealed class EventGameObject : MonoBehaviour
{
    public enum EventObjectType
    {
        pumpkins = 0,
        cauldrons = 1,
        devils = 2,
        santa = 3,
        snowman = 4,
        santa_hat = 5,
    }

    public EventObjectType currentType;
}
