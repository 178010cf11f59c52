using Sinkhole.Engine;

/// <summary>A button that adds nothing: the place of a coin shop that is not there.</summary>
public sealed class AddHoins : MonoBehaviour
{
    public void DoAddHoins()
    {
    }
}
