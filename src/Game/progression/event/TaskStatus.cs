namespace TimeEvents;

/// <summary>Where an event task stands.</summary>
public enum TaskStatus
{
    /// <summary>In progress on its current level.</summary>
    enabled = 0,

    /// <summary>The level's target is reached; its reward waits to be claimed.</summary>
    complated = 1,

    /// <summary>Every level is claimed.</summary>
    disabled = 2,
}
