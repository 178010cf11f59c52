namespace Sinkhole.Engine;

/// <summary>
/// Every sound of a run. Without a device it keeps their time on the frame's real time. A window host with a
/// sound device sets <see cref="deviceAttached"/> and calls <see cref="Mix"/> on the main thread whenever the
/// device wants more samples; the sounds then move on with what is mixed.
/// </summary>
public sealed class AudioMixer : IEngineModule
{
    private readonly List<AudioVoice> voices = new();

    internal float masterVolume = 1f;
    internal bool paused;

    public static AudioMixer Current => Runtime.Current.GetModule<AudioMixer>();

    /// <summary>Set by a host that plays the mix; the mix then drives the sounds' time.</summary>
    public bool deviceAttached { get; set; }

    /// <summary>Sounds playing now, paused ones included.</summary>
    public int voiceCount => voices.Count;

    /// <summary>Adds the sounds playing now into <paramref name="output"/> (interleaved, -1 to 1) and moves them on.</summary>
    public void Mix(Span<float> output, int channels, int sampleRate)
    {
        output.Clear();
        if (channels <= 0 || sampleRate <= 0 || paused) return;
        var frames = output.Length / channels;
        var master = masterVolume;
        foreach (var v in voices.ToArray())
        {
            if (v.paused || v.finished) continue;
            var step = (double)v.clip.frequency / sampleRate * v.Pitch;
            var gain = v.Gain * master;
            for (var f = 0; f < frames; f++)
            {
                if (gain > 0f)
                {
                    for (var c = 0; c < channels; c++)
                    {
                        var s = v.clip.channels == 1 ? v.clip.Sample(v.position, 0)
                            : channels == 1 ? (v.clip.Sample(v.position, 0) + v.clip.Sample(v.position, 1)) / 2f
                            : v.clip.Sample(v.position, c);
                        output[f * channels + c] += s * gain;
                    }
                }
                if (!v.Advance(step)) break;
            }
        }
        for (var i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
        Sweep();
    }

    int IEngineModule.Order => 1000;

    void IEngineModule.EndOfFrame()
    {
        if (!deviceAttached && !paused)
        {
            var dt = Time.unscaledDeltaTime;
            foreach (var v in voices) v.Advance(dt * v.clip.frequency * v.Pitch);
        }
        Sweep();
    }

    internal AudioVoice Add(AudioVoice voice)
    {
        voices.Add(voice);
        return voice;
    }

    internal void Remove(AudioVoice voice) => voices.Remove(voice);

    internal void RemoveOneShotsOf(AudioSource source) => voices.RemoveAll(v => v.oneShot && v.source == source);

    /// <summary>Drops ended sounds and those whose source is gone.</summary>
    private void Sweep() => voices.RemoveAll(v => v.finished || (v.source != null && !v.source.IsAlive));
}
