using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The game's sounds, made in code at start-up and registered as resources under "Sounds/": a button click, an
/// object swallowed, a level gained, a coin collected, a countdown tick and a music loop.
/// </summary>
public static class GameSounds
{
    public const string Folder = "Sounds/";
    public const string Click = Folder + "click";
    public const string Eat = Folder + "eat";
    public const string LevelUp = Folder + "levelUp";
    public const string Coin = Folder + "coin";
    public const string Tick = Folder + "tick";
    public const string Music = Folder + "music";

    /// <summary>Registers every sound; each is built the first time it is loaded.</summary>
    public static void Register()
    {
        Resources.Register(Click, MakeClick);
        Resources.Register(Eat, MakeEat);
        Resources.Register(LevelUp, MakeLevelUp);
        Resources.Register(Coin, MakeCoin);
        Resources.Register(Tick, MakeTick);
        Resources.Register(Music, MakeMusic);
    }

    public static AudioClip MakeClick()
    {
        var s = Synth.Silence(0.06f);
        Synth.AddTone(s, 0f, 0.05f, 1400f, 900f, Waveform.Square, 0.4f, 0.001f, 0.04f);
        Synth.AddNoise(s, 0f, 0.015f, 0.3f, 0.001f, 0.01f, seed: 11);
        return Synth.ToClip("click", s, 0.7f);
    }

    /// <summary>A soft falling pop with a little rustle.</summary>
    public static AudioClip MakeEat()
    {
        var s = Synth.Silence(0.2f);
        Synth.AddTone(s, 0f, 0.18f, 420f, 110f, Waveform.Sine, 1f, 0.004f, 0.12f);
        Synth.AddTone(s, 0f, 0.1f, 840f, 300f, Waveform.Triangle, 0.3f, 0.002f, 0.08f);
        Synth.AddNoise(s, 0f, 0.05f, 0.2f, 0.001f, 0.04f, seed: 23);
        return Synth.ToClip("eat", s, 0.8f);
    }

    /// <summary>A rising major arpeggio ending on a held note.</summary>
    public static AudioClip MakeLevelUp()
    {
        var s = Synth.Silence(0.75f);
        int[] steps = { 3, 7, 10, 15 };
        for (var i = 0; i < steps.Length; i++)
        {
            var hz = Synth.Note(steps[i]);
            var length = i == steps.Length - 1 ? 0.4f : 0.12f;
            Synth.AddTone(s, i * 0.11f, length, hz, hz, Waveform.Square, 0.35f, 0.005f, length * 0.6f);
            Synth.AddTone(s, i * 0.11f, length, hz * 2f, hz * 2f, Waveform.Sine, 0.2f, 0.005f, length * 0.6f);
        }
        return Synth.ToClip("levelUp", s, 0.8f);
    }

    /// <summary>Two bright notes, the second a fourth higher.</summary>
    public static AudioClip MakeCoin()
    {
        var s = Synth.Silence(0.3f);
        Synth.AddTone(s, 0f, 0.08f, Synth.Note(14), Synth.Note(14), Waveform.Square, 0.3f, 0.002f, 0.03f);
        Synth.AddTone(s, 0.07f, 0.22f, Synth.Note(19), Synth.Note(19), Waveform.Square, 0.3f, 0.002f, 0.18f);
        return Synth.ToClip("coin", s, 0.7f);
    }

    public static AudioClip MakeTick()
    {
        var s = Synth.Silence(0.04f);
        Synth.AddTone(s, 0f, 0.03f, 1900f, 1700f, Waveform.Sine, 1f, 0.001f, 0.025f);
        Synth.AddNoise(s, 0f, 0.006f, 0.4f, 0.0005f, 0.005f, seed: 5);
        return Synth.ToClip("tick", s, 0.6f);
    }

    /// <summary>
    /// Eight bars at 120 beats a minute (16 seconds): a bass line, a plucked melody and soft off-beat hats. Every
    /// note ends before the bar line, so the loop joins without a click.
    /// </summary>
    public static AudioClip MakeMusic()
    {
        const float beat = 0.5f;
        var s = Synth.Silence(32 * beat);
        int[] roots = { -24, -24, -19, -19, -21, -21, -17, -17 };
        int[] melody = { 3, 7, 10, 7, 5, 8, 12, 8, 0, 3, 7, 3, 2, 5, 10, 5 };
        for (var bar = 0; bar < 8; bar++)
        {
            var start = bar * 4 * beat;
            var root = roots[bar];
            for (var b = 0; b < 4; b++)
            {
                var hz = Synth.Note(root + (b % 2 == 0 ? 0 : 7));
                Synth.AddTone(s, start + b * beat, beat * 0.9f, hz, hz, Waveform.Triangle, 0.5f, 0.01f, 0.15f);
                Synth.AddNoise(s, start + b * beat + beat / 2f, 0.04f, 0.06f, 0.001f, 0.035f, seed: 100 + bar * 4 + b);
            }
            for (var n = 0; n < 2; n++)
            {
                var note = melody[(bar * 2 + n) % melody.Length];
                var hz = Synth.Note(note);
                Synth.AddTone(s, start + n * 2 * beat, beat * 1.6f, hz, hz, Waveform.Sine, 0.3f, 0.01f, 0.5f);
                Synth.AddTone(s, start + n * 2 * beat + beat, beat * 0.8f, hz * 1.5f, hz * 1.5f, Waveform.Sine, 0.15f, 0.01f, 0.3f);
            }
        }
        return Synth.ToClip("music", s, 0.6f);
    }
}
