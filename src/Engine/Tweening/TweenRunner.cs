namespace Sinkhole.Engine;

/// <summary>Plays every tween of a run once per frame, after the frame's routines.</summary>
internal sealed class TweenRunner : IEngineModule
{
    private readonly List<Tween> playing = new();
    private readonly List<Tween> snapshot = new();

    public static TweenRunner Current => Runtime.Current.GetModule<TweenRunner>();

    public TweenRunner()
    {
        // Shakes draw from their own generator so visual noise never shifts the game's random draws.
        random = new System.Random(RandomSource.seed);
    }

    internal readonly System.Random random;

    public int Order => 0;

    public IReadOnlyList<Tween> Playing => playing;

    public void Add(Tween tween)
    {
        tween.createdFrame = Time.frameCount;
        playing.Add(tween);
    }

    /// <summary>A tween put into a sequence is played by the sequence from then on.</summary>
    public void Adopt(Tween tween) => playing.Remove(tween);

    public void AfterRoutines()
    {
        snapshot.Clear();
        snapshot.AddRange(playing);
        foreach (var tween in snapshot)
        {
            if (tween.killed) continue;
            if (tween.IsTargetDead())
            {
                tween.killed = true;
                continue;
            }
            var delta = tween.createdFrame == Time.frameCount ? 0f : tween.isRealTime ? Time.unscaledDeltaTime : Time.deltaTime;
            tween.Advance(delta);
        }
        playing.RemoveAll(t => t.killed);
    }

    public IEnumerable<Tween> Matching(object targetOrId) =>
        playing.Where(t => !t.killed && (ReferenceEquals(t.target, targetOrId) || Equals(t.id, targetOrId))).ToList();
}
