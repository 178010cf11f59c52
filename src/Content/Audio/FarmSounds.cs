using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The Farm's background sounds, made in code: a cow's low moo, a pig's grunts, a rooster's call, and the short
/// shout of a person who sees a hole coming.
/// </summary>
public static class FarmSounds
{
    public const string Folder = "Sounds/Farm/";
    public const string Moo = Folder + "moo";
    public const string Oink = Folder + "oink";
    public const string Rooster = Folder + "rooster";
    public const string Shout = Folder + "shout";

    public static void Register()
    {
        Resources.Register(Moo, MakeMoo);
        Resources.Register(Oink, MakeOink);
        Resources.Register(Rooster, MakeRooster);
        Resources.Register(Shout, MakeShout);
    }

    /// <summary>The background clips, in a fixed order.</summary>
    public static AudioClip[] Background() =>
        new[] { Moo, Oink, Rooster }.Select(Resources.Load<AudioClip>).OfType<AudioClip>().ToArray();

    /// <summary>A long low tone that rises and sags, with a breathy edge.</summary>
    public static AudioClip MakeMoo()
    {
        var s = Synth.Silence(1.3f);
        Synth.AddTone(s, 0f, 1.25f, 110f, 150f, Waveform.Saw, 0.5f, 0.15f, 0.5f);
        Synth.AddTone(s, 0.5f, 0.75f, 150f, 100f, Waveform.Triangle, 0.4f, 0.05f, 0.5f);
        Synth.AddNoise(s, 0f, 1.2f, 0.05f, 0.2f, 0.6f, seed: 31);
        return Synth.ToClip("moo", s, 0.5f);
    }

    /// <summary>Three quick nasal grunts.</summary>
    public static AudioClip MakeOink()
    {
        var s = Synth.Silence(0.7f);
        for (var i = 0; i < 3; i++)
        {
            Synth.AddTone(s, i * 0.2f, 0.14f, 260f, 180f, Waveform.Square, 0.35f, 0.01f, 0.08f);
            Synth.AddNoise(s, i * 0.2f, 0.12f, 0.15f, 0.01f, 0.08f, seed: 41 + i);
        }
        return Synth.ToClip("oink", s, 0.45f);
    }

    /// <summary>Four rising and falling calls, the last held.</summary>
    public static AudioClip MakeRooster()
    {
        var s = Synth.Silence(1.3f);
        float[] starts = { 0f, 0.18f, 0.36f, 0.56f };
        for (var i = 0; i < starts.Length; i++)
        {
            var length = i == starts.Length - 1 ? 0.7f : 0.16f;
            Synth.AddTone(s, starts[i], length, 700f + i * 60f, 900f - i * 80f, Waveform.Saw, 0.3f, 0.01f, length * 0.5f);
        }
        return Synth.ToClip("rooster", s, 0.4f);
    }

    /// <summary>A short high "hey!".</summary>
    public static AudioClip MakeShout()
    {
        var s = Synth.Silence(0.35f);
        Synth.AddTone(s, 0f, 0.3f, 520f, 700f, Waveform.Triangle, 0.5f, 0.02f, 0.15f);
        Synth.AddTone(s, 0f, 0.3f, 1040f, 1400f, Waveform.Sine, 0.2f, 0.02f, 0.15f);
        return Synth.ToClip("shout", s, 0.5f);
    }
}
