namespace Sinkhole.Engine;

/// <summary>Small tools for making sounds in code: tones that glide, noise, each with a rise and a fall.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public static float[] Silence(float seconds) => new float[Math.Max(0, (int)MathF.Round(seconds * SampleRate))];

    /// <summary>
    /// Adds a tone from <paramref name="startHz"/> gliding to <paramref name="endHz"/>, starting at
    /// <paramref name="at"/> seconds, rising over <paramref name="attack"/> and falling over <paramref name="release"/>.
    /// </summary>
    public static void AddTone(float[] buffer, float at, float seconds, float startHz, float endHz, Waveform wave, float volume,
        float attack = 0.005f, float release = 0.05f)
    {
        var first = (int)(at * SampleRate);
        var count = (int)(seconds * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            if (first + i < 0) continue;
            var t = (float)i / SampleRate;
            var hz = startHz + (endHz - startHz) * (t / MathF.Max(seconds, 1e-6f));
            phase += hz / SampleRate;
            buffer[first + i] += Wave(wave, phase) * volume * Envelope(t, seconds, attack, release);
        }
    }

    /// <summary>Adds white noise from a fixed seed, so the same sound comes out every run.</summary>
    public static void AddNoise(float[] buffer, float at, float seconds, float volume, float attack = 0.002f, float release = 0.05f, int seed = 1)
    {
        var random = new System.Random(seed);
        var first = (int)(at * SampleRate);
        var count = (int)(seconds * SampleRate);
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            if (first + i < 0) continue;
            var t = (float)i / SampleRate;
            buffer[first + i] += (float)(random.NextDouble() * 2.0 - 1.0) * volume * Envelope(t, seconds, attack, release);
        }
    }

    /// <summary>Scales the loudest sample to <paramref name="peak"/> and makes the clip.</summary>
    public static AudioClip ToClip(string name, float[] samples, float peak = 0.9f)
    {
        var loudest = 0f;
        foreach (var s in samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest > 0f)
            for (var i = 0; i < samples.Length; i++) samples[i] *= peak / loudest;
        return new AudioClip(name, samples, 1, SampleRate);
    }

    /// <summary>The note <paramref name="semitones"/> above A4 (440 Hz).</summary>
    public static float Note(int semitones) => 440f * MathF.Pow(2f, semitones / 12f);

    private static float Wave(Waveform wave, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            _ => 2f * p - 1f,
        };
    }

    private static float Envelope(float t, float length, float attack, float release)
    {
        var rise = attack <= 0f ? 1f : MathF.Min(1f, t / attack);
        var fall = release <= 0f ? 1f : MathF.Min(1f, (length - t) / release);
        return MathF.Max(0f, MathF.Min(rise, fall));
    }
}
