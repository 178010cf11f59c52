using Sinkhole.Engine;

/// <summary>A small button that opens and closes a note.</summary>
public sealed class InfoButton : MonoBehaviour
{
    public GameObject? info;

    public void DoOpenInfo()
    {
        if (info is { IsAlive: true }) info.SetActive(true);
    }

    public void DoCloseInfo()
    {
        if (info is { IsAlive: true }) info.SetActive(false);
    }
}
