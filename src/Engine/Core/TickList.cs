namespace Sinkhole.Engine;

/// <summary>A list of behaviours to call each frame that can change while it is being walked.</summary>
internal sealed class TickList
{
    private readonly List<Behaviour> items = new();
    private Behaviour[] snapshot = Array.Empty<Behaviour>();
    private bool changed;

    public void Add(Behaviour b)
    {
        items.Add(b);
        changed = true;
    }

    public void Remove(Behaviour b)
    {
        if (items.Remove(b)) changed = true;
    }

    public Behaviour[] Snapshot()
    {
        if (changed)
        {
            snapshot = items.ToArray();
            changed = false;
        }
        return snapshot;
    }
}
