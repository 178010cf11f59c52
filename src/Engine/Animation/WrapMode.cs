namespace Sinkhole.Engine;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Plays once and stops, holding its last pose.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Goes back and forth.</summary>
    PingPong,

    /// <summary>Holds its last pose and keeps playing.</summary>
    ClampForever,
}
