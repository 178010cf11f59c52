/// <summary>
/// A card's promise to grant at most once: a collect and a watched double both take it, and a double under way
/// keeps a second double from starting. A double that ended without a reward leaves the card to be collected.
/// </summary>
public sealed class RewardCardGrant
{
    private bool doubling;

    public bool isTaken { get; private set; }

    public bool TryTake()
    {
        if (isTaken) return false;
        isTaken = true;
        return true;
    }

    public bool TryStartDouble()
    {
        if (isTaken || doubling) return false;
        doubling = true;
        return true;
    }

    public void DoubleEnded() => doubling = false;
}
