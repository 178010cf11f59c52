namespace Sinkhole.Engine;

/// <summary>One sound being played: a clip, who plays it, and how far it has got.</summary>
internal sealed class AudioVoice(AudioClip clip, AudioSource? source, float volumeScale, bool oneShot)
{
    public readonly AudioClip clip = clip;
    public readonly AudioSource? source = source;
    public readonly float volumeScale = volumeScale;
    public readonly bool oneShot = oneShot;

    /// <summary>Position in samples of one channel.</summary>
    public double position;

    public bool paused;
    public bool finished;

    public bool Looping => !oneShot && source is { loop: true };

    public float Pitch => source?.pitch ?? 1f;

    public float Gain => source == null ? volumeScale : source.mute ? 0f : source.volume * volumeScale;

    /// <summary>Moves on by <paramref name="samples"/>, wrapping when looping; answers false once it has ended.</summary>
    public bool Advance(double samples)
    {
        if (finished) return false;
        if (paused) return true;
        position += samples;
        var count = clip.sampleCount;
        if (position < count) return true;
        if (Looping && count > 0)
        {
            position %= count;
            return true;
        }
        position = count;
        finished = true;
        return false;
    }
}
