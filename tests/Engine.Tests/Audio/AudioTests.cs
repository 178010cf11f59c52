/*
 * Checks sound playback, mixing and synthesis without a sound device. Clips are synthesised in
 * memory and played through sources. Time then passes either by stepping the host or by asking the
 * shared mixer to fill a buffer, and both move a source's position on. The mixer is reached
 * through AudioMixer.Current, so its voice count covers the sources a test has started.
 */
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes a 440 Hz sine at full amplitude, so a mix at full volume has a peak near 1.
    /// </summary>
    private static AudioClip Beep(float seconds = 0.5f)
    {
        var samples = Synth.Silence(seconds);
        Synth.AddTone(samples, 0f, seconds, 440f, 440f, Waveform.Sine, 1f);
        return Synth.ToClip("beep", samples);
    }

    private static AudioSource Source(AudioClip clip, bool loop = false)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        // Switched off so that a test decides when the sound starts and can set volume or mute
        // first.
        source.playOnAwake = false;
        source.clip = clip;
        source.loop = loop;
        return source;
    }

    [Fact]
    public void WithoutADeviceASoundPlaysForItsLengthAndStops()
    {
        var clip = Beep(0.5f);
        Assert.Equal(0.5f, clip.length, 1e-3f);
        var source = Source(clip);
        source.Play();
        host.Seconds(0.25f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.25f, source.time, 0.02f);
        // Brings the total to 0.6 seconds, past the 0.5 second clip, so the source has stopped by
        // itself and its voice has been released.
        host.Seconds(0.35f);
        Assert.False(source.isPlaying);
        Assert.Equal(0, AudioMixer.Current.voiceCount);
    }

    [Fact]
    public void ALoopingSoundGoesOnAndRunsWhileTheTimeScaleIsZero()
    {
        var source = Source(Beep(0.5f), loop: true);
        // Playback follows real time, so a game time scale of zero does not hold it.
        Time.timeScale = 0f;
        source.Play();
        host.Seconds(1.3f);
        Assert.True(source.isPlaying);
        // After 1.3 seconds a 0.5 second loop has gone round twice, which leaves 1.3 - 1.0 = 0.3.
        Assert.Equal(0.3f, source.time, 0.03f);
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void PausingHoldsTheSoundWhereItIs()
    {
        var source = Source(Beep(1f));
        source.Play();
        host.Seconds(0.2f);
        source.Pause();
        // Longer than the 0.8 seconds left in the clip, so a pause that failed to hold would have
        // run to the end.
        host.Seconds(1f);
        Assert.False(source.isPlaying);
        Assert.Equal(0.2f, source.time, 0.02f);
        source.UnPause();
        Assert.True(source.isPlaying);
    }

    [Theory]
    [InlineData(false, 1f, 1f, true)]
    [InlineData(true, 1f, 1f, false)]
    [InlineData(false, 0f, 1f, false)]
    [InlineData(false, 1f, 0f, false)]
    public void TheMixIsSilentWhenMutedOrTurnedDown(bool mute, float volume, float master, bool heard)
    {
        var source = Source(Beep(1f));
        source.mute = mute;
        source.volume = volume;
        AudioListener.volume = master;
        source.Play();
        AudioMixer.Current.deviceAttached = true;

        // Room for 4410 frames of two channels, which at 44100 frames a second is a tenth of a
        // second. The silent cases must advance by that amount too, so muting does not stop the
        // clock of a sound.
        var buffer = new float[2 * 4410];
        AudioMixer.Current.Mix(buffer, 2, 44100);
        var loudest = buffer.Max(MathF.Abs);
        Assert.Equal(heard, loudest > 0.5f);
        Assert.True(loudest <= 1f);
        // The mix moved the sound on by what it mixed: a tenth of a second.
        Assert.Equal(0.1f, source.time, 0.001f);
    }

    [Fact]
    public void HalfTheVolumeGivesHalfTheSignal()
    {
        var loud = new float[1000];
        var soft = new float[1000];
        var a = Source(Beep(1f));
        a.Play();
        AudioMixer.Current.Mix(loud, 1, 22050);
        // The first source is stopped so that it adds nothing to the second mix. Both beeps are
        // then mixed from their beginning, and the two peaks differ by the volume alone.
        a.Stop();
        var b = Source(Beep(1f));
        b.volume = 0.5f;
        b.Play();
        AudioMixer.Current.Mix(soft, 1, 22050);
        Assert.Equal(loud.Max(MathF.Abs) / 2f, soft.Max(MathF.Abs), 1e-3f);
    }

    [Fact]
    public void OneShotsPlayOverTheSourceAndEndWithIt()
    {
        var music = Source(Beep(2f), loop: true);
        music.Play();
        music.PlayOneShot(Beep(0.1f), 0.5f);
        // The looping music and the one-shot take a voice each. After 0.2 seconds the 0.1 second
        // one-shot is gone and the music remains.
        Assert.Equal(2, AudioMixer.Current.voiceCount);
        host.Seconds(0.2f);
        Assert.Equal(1, AudioMixer.Current.voiceCount);
        music.PlayOneShot(Beep(1f));
        EngineObject.Destroy(music.gameObject);
        // Destruction takes effect during a frame, so the voices are counted after one. The new
        // one-shot has nearly a second left and goes because its source does.
        host.Frame();
        Assert.Equal(0, AudioMixer.Current.voiceCount);
    }

    [Fact]
    public void ASourceWithPlayOnAwakeStartsWhenEnabledAndStopsWhenDisabled()
    {
        var go = new GameObject("music");
        // The object is inactive while the source is added, so the clip is in place before the
        // source is enabled. playOnAwake is left at its default, which starts the sound on
        // activation.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = Beep(1f);
        go.SetActive(true);
        Assert.True(source.isPlaying);
        go.SetActive(false);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void SynthesisedSoundsAreRepeatableAndWithinRange()
    {
        var a = Synth.Silence(0.2f);
        var b = Synth.Silence(0.2f);
        // The same seed must give the same samples, which the comparison of the two arrays checks
        // value by value.
        Synth.AddNoise(a, 0f, 0.2f, 1f, seed: 7);
        Synth.AddNoise(b, 0f, 0.2f, 1f, seed: 7);
        Assert.Equal(a, b);
        // Conversion scales the samples so that the loudest reaches the requested peak of 0.8.
        var clip = Synth.ToClip("noise", a, peak: 0.8f);
        Assert.Equal(0.8f, clip.samples.Max(MathF.Abs), 1e-4f);
        // Twelve semitones are one octave, and 880 Hz is an octave above 440 Hz.
        Assert.Equal(880f, Synth.Note(12), 1e-2f);
    }

    [Fact]
    public void AClipWithoutSamplesIsSilentAndEndsAtOnce()
    {
        var source = Source(new AudioClip("empty", Array.Empty<float>()));
        source.Play();
        host.Frame();
        Assert.False(source.isPlaying);
        // Three samples cannot be divided evenly between two channels, so the constructor refuses
        // them.
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[3], channels: 2));
    }
}
