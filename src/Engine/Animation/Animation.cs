namespace Sinkhole.Engine;

/// <summary>
/// A simple clip player: clips by name, one playing at a time, its tracks posing this object's hierarchy and its
/// events sent to this object. Clips advance after the frame's Update and routines, in game time.
/// </summary>
public sealed class Animation : Behaviour
{
    private Clips clips = new(null);

    /// <summary>
    /// The clips and their progress, in a holder that names its owner: a clone shares the holder at first and
    /// takes its own copy (clips kept, progress reset) the first time it looks.
    /// </summary>
    private sealed class Clips(Animation? owner)
    {
        public Animation? owner = owner;
        public readonly List<AnimationState> states = new();
        public readonly Dictionary<string, Transform?> bound = new();
        public bool autoPlayed;

        public Clips CopyFor(Animation newOwner)
        {
            var copy = new Clips(newOwner);
            foreach (var s in states)
                copy.states.Add(new AnimationState(s.name, s.clip) { speed = s.speed, wrapMode = s.wrapMode });
            return copy;
        }
    }

    private Clips Own
    {
        get
        {
            if (clips.owner == null) clips.owner = this;
            else if (!ReferenceEquals(clips.owner, this)) clips = clips.CopyFor(this);
            return clips;
        }
    }

    private List<AnimationState> states => Own.states;

    /// <summary>The clip <see cref="Play()"/> and <see cref="playAutomatically"/> use.</summary>
    public AnimationClip? clip { get; set; }

    public bool playAutomatically { get; set; } = true;

    public int clipCount => states.Count;

    public bool isPlaying => states.Any(s => s.enabled);

    public AnimationState? this[string name] => states.FirstOrDefault(s => s.name == name);

    public void AddClip(AnimationClip added, string? name = null)
    {
        var key = name ?? added.name;
        states.RemoveAll(s => s.name == key);
        states.Add(new AnimationState(key, added));
    }

    public void RemoveClip(string name) => states.RemoveAll(s => s.name == name);

    public bool IsPlaying(string name) => this[name]?.enabled ?? false;

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => clip != null && Play(clip.name);

    /// <summary>Plays a clip by name from its start, stopping the others; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        var state = this[name];
        if (state == null && clip != null && clip.name == name)
        {
            AddClip(clip);
            state = this[name];
        }
        if (state == null) return false;
        foreach (var s in states) s.enabled = false;
        state.time = 0f;
        state.eventTime = -1e-6f;
        state.enabled = true;
        return true;
    }

    public void Stop()
    {
        foreach (var s in states) s.enabled = false;
    }

    public void Stop(string name)
    {
        if (this[name] is { } s) s.enabled = false;
    }

    /// <summary>Poses the hierarchy at every playing clip's current time without moving time on.</summary>
    public void Sample()
    {
        var own = Own;
        foreach (var s in own.states)
            if (s.enabled) s.clip.Sample(gameObject, s.time, own.bound);
    }

    private AnimationState[] ticking = Array.Empty<AnimationState>();

    internal void Tick(float deltaTime)
    {
        var own = Own;
        if (playAutomatically && !own.autoPlayed && clip != null)
        {
            // Like a script's Start: by then the builder has filled the fields.
            own.autoPlayed = true;
            Play(clip.name);
        }
        // A copy, as an event may add or remove clips; kept between ticks so ticking allocates nothing.
        var count = own.states.Count;
        if (ticking.Length < count) ticking = new AnimationState[Math.Max(count, ticking.Length * 2)];
        own.states.CopyTo(ticking);
        for (var i = 0; i < count; i++)
        {
            var s = ticking[i];
            if (!s.enabled) continue;
            s.time += deltaTime * s.speed;
            var ends = s.wrapMode == WrapMode.Once && s.time >= s.length;
            if (ends) s.time = s.length;
            s.clip.Sample(gameObject, s.time, own.bound);
            var from = s.eventTime;
            s.eventTime = s.time;
            s.clip.FireEvents(gameObject, from, s.time);
            if (ends) s.enabled = false;
        }
    }

    protected internal override void OnEnable()
    {
        if (clip != null && this[clip.name] == null) AddClip(clip);
        Runtime.Current.GetModule<AnimationModule>().Add(this);
    }

    protected internal override void OnDisable() => Runtime.Current.FindModule<AnimationModule>()?.Remove(this);
}
