using Sinkhole.Engine;

/// <summary>A row of the result form with its two badges: the best record (a label as its first child) and "new record".</summary>
public sealed class ScoresObjectsContainer : MonoBehaviour
{
    public GameObject? bestGO;

    public GameObject? newGO;
}
