namespace Sinkhole.Engine;

/// <summary>One clip of an <see cref="Animation"/> and how far it has played.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
        wrapMode = clip.wrapMode;
    }

    public string name { get; }

    public AnimationClip clip { get; }

    /// <summary>Seconds played (running time: it goes past the length while looping).</summary>
    public float time { get; set; }

    public float speed { get; set; } = 1f;

    public WrapMode wrapMode { get; set; }

    public float length => clip.length;

    public float normalizedTime
    {
        get => clip.length > 0f ? time / clip.length : 0f;
        set => time = value * clip.length;
    }

    /// <summary>Whether this clip is playing.</summary>
    public bool enabled { get; internal set; }

    /// <summary>The running time events were last sent up to.</summary>
    internal float eventTime;
}
