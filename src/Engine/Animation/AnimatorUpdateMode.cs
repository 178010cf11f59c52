namespace Sinkhole.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stands still while the time scale is 0.</summary>
    Normal,

    /// <summary>Real time: runs while the game is paused.</summary>
    UnscaledTime,
}
