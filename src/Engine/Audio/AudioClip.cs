namespace Sinkhole.Engine;

/// <summary>A sound as samples from -1 to 1, interleaved by channel, at a sample rate.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels = 1, int frequency = 22050)
    {
        if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels), "a clip needs at least one channel");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "a clip needs a sample rate");
        if (samples.Length % channels != 0) throw new ArgumentException("the samples do not fill every channel", nameof(samples));
        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }

    public float[] samples { get; }

    public int channels { get; }

    /// <summary>Samples per second of each channel.</summary>
    public int frequency { get; }

    /// <summary>Samples of one channel.</summary>
    public int sampleCount => samples.Length / channels;

    /// <summary>Seconds the clip lasts at normal pitch.</summary>
    public float length => (float)sampleCount / frequency;

    /// <summary>The sample of one channel at a position in samples, read between samples linearly.</summary>
    public float Sample(double position, int channel)
    {
        var count = sampleCount;
        if (count == 0) return 0f;
        channel = Math.Min(channel, channels - 1);
        var i = (int)Math.Floor(position);
        var frac = (float)(position - i);
        if (i < 0 || i >= count) return 0f;
        var a = samples[i * channels + channel];
        var b = i + 1 < count ? samples[(i + 1) * channels + channel] : a;
        return a + (b - a) * frac;
    }

    public override string ToString() => name;
}
