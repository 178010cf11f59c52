namespace Sinkhole.Engine;

/// <summary>Where the frame's input comes from: the window, or a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="state"/> with what is held now and what happened since the last poll.</summary>
    void Poll(InputState state);
}
