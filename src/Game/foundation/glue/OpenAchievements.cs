using Sinkhole.Engine;

/// <summary>The achievements button: it reports the press; the games service has no view to open.</summary>
public sealed class OpenAchievements : MonoBehaviour
{
    public void DoOpenAchievements() => BaseAnalyticsController.SendCustom("ShowAchievements", [("Action", "Open")]);
}
