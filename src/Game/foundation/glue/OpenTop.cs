using Sinkhole.Engine;

/// <summary>The leaderboard button: it reports the press; the games service has no view to open.</summary>
public sealed class OpenTop : MonoBehaviour
{
    public bool isExp;

    public void DoOpenTop() => BaseAnalyticsController.SendCustom("ShowLeaderboard", [("Action", "Open")]);
}
