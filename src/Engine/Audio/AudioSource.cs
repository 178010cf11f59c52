namespace Sinkhole.Engine;

/// <summary>
/// Plays a clip: volume, pitch, looping and mute, play, pause, stop and one-shots of other clips. Sounds play on
/// real time (they go on while the game's time scale is 0) and end by themselves when their clip runs out. With no
/// sound device every source is silent but keeps time, so <see cref="isPlaying"/> and <see cref="time"/> read as
/// they would with one.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    internal AudioVoice? voice;

    public AudioClip? clip { get; set; }

    public float volume
    {
        get => volumeValue;
        set => volumeValue = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Playback speed (and so pitch); at least 0.01.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = MathF.Max(0.01f, float.IsNaN(value) ? 1f : value);
    }

    public bool loop { get; set; }

    /// <summary>A muted source keeps playing, unheard.</summary>
    public bool mute { get; set; }

    /// <summary>Starts playing when the source becomes enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    public bool isPlaying => voice is { paused: false, finished: false };

    /// <summary>Seconds into the clip of the sound playing (or paused).</summary>
    public float time
    {
        get => voice == null || clip == null ? 0f : (float)(voice.position / clip.frequency);
        set
        {
            if (voice != null && clip != null) voice.position = Math.Clamp(value, 0f, clip.length) * clip.frequency;
        }
    }

    public void Play()
    {
        if (!Runtime.HasCurrent || clip == null) return;
        var mixer = AudioMixer.Current;
        if (voice != null) mixer.Remove(voice);
        voice = mixer.Add(new AudioVoice(clip, this, 1f, oneShot: false));
    }

    public void Stop()
    {
        if (voice == null) return;
        if (Runtime.HasCurrent) AudioMixer.Current.Remove(voice);
        voice = null;
    }

    public void Pause()
    {
        if (voice != null) voice.paused = true;
    }

    public void UnPause()
    {
        if (voice != null) voice.paused = false;
    }

    /// <summary>Plays another clip once over whatever this source plays, at this source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (!Runtime.HasCurrent) return;
        AudioMixer.Current.Add(new AudioVoice(oneShot, this, Math.Clamp(volumeScale, 0f, 1f), oneShot: true));
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip != null && !isPlaying) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        if (Runtime.HasCurrent) AudioMixer.Current.RemoveOneShotsOf(this);
    }
}
