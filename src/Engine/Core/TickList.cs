namespace Sinkhole.Engine;

/// <summary>A list of behaviours to call each frame that can change while it is being walked.</summary>
internal sealed class TickList
{
    private readonly List<Behaviour> items = new();
    private Behaviour[] snapshot = Array.Empty<Behaviour>();
    private int snapshotCount;
    private bool changed;
    private int walking;

    public void Add(Behaviour b)
    {
        items.Add(b);
        changed = true;
    }

    public void Remove(Behaviour b)
    {
        if (items.Remove(b)) changed = true;
    }

    /// <summary>
    /// The behaviours as they are now, to walk while the list may change; end every walk with
    /// <see cref="EndWalk"/>. Objects come and go all through a match, so the copy is made again in the same
    /// storage unless a walk of it is still going on.
    /// </summary>
    public Behaviour[] BeginWalk(out int count)
    {
        if (changed)
        {
            changed = false;
            if (walking > 0 || snapshot.Length < items.Count)
                snapshot = new Behaviour[Math.Max(items.Count, snapshot.Length)];
            items.CopyTo(snapshot);
            if (snapshotCount > items.Count) Array.Clear(snapshot, items.Count, snapshotCount - items.Count);
            snapshotCount = items.Count;
        }
        walking++;
        count = snapshotCount;
        return snapshot;
    }

    public void EndWalk() => walking--;
}
