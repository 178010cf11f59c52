using Sinkhole.Engine;

/// <summary>
/// The games service for achievements and leaderboards. This build has none, so every operation does nothing; the
/// game calls it where achievements are earned and scores posted, so a real service can be put behind it.
/// </summary>
public static class GPGS_Controller
{
    public static bool isLoaded;

    public static bool isLogined;

    public static bool isSaving;

    public static bool IsLoaded => PlayerPrefs.GetInt(PlayerPrefsController.ServerIsLoaded, 0) == 1 || isLoaded;

    public static void Login()
    {
    }

    public static void SendResultToLeaderboard(long result, string id)
    {
    }

    public static void ShowLeaderboard()
    {
    }

    public static void ShowAchievements()
    {
    }

    public static void SubmitAchievement(string id, string name)
    {
    }

    public static void SubmitAchievement(string id, double progress, string name)
    {
    }

    public static void IncrementAchievement(string id, int count)
    {
    }

    /// <summary>Always complete, so code that grants an achievement only when it is not complete grants nothing here.</summary>
    public static bool GetAchievementCompliteStatus(string id) => true;
}
