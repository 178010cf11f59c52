using Sinkhole.Engine;

/// <summary>The match clock as it stopped, on the result form.</summary>
public sealed class ShowTime : MonoBehaviour
{
    public GameObject? bestGO;

    public GameObject? newGO;

    protected override void OnEnable()
    {
        var clock = LocalInformation.timeText is { IsAlive: true } label ? label.text : "";
        ResultText.Write(GetComponent<Label>(), clock);
    }
}
