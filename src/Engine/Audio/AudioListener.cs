namespace Sinkhole.Engine;

/// <summary>The ears of the game: one master volume and a pause for every sound, for the current run.</summary>
public static class AudioListener
{
    public static float volume
    {
        get => AudioMixer.Current.masterVolume;
        set => AudioMixer.Current.masterVolume = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
    }

    /// <summary>While set, every sound holds where it is and nothing is heard.</summary>
    public static bool pause
    {
        get => AudioMixer.Current.paused;
        set => AudioMixer.Current.paused = value;
    }
}
