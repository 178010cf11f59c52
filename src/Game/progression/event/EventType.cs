namespace TimeEvents;

/// <summary>What a claimed event task level gives: coins, or a decoration for the tree.</summary>
public enum EventType
{
    MoneyEvent = 0,
    ExtendedEvent = 1,
}
