namespace Sinkhole.Engine;

/// <summary>
/// A games service for achievements and leaderboards. The desktop has none, so every call does nothing and nobody
/// is ever signed in.
/// </summary>
public static class GamesService
{
    public static bool isAuthenticated => false;

    public static void Authenticate()
    {
    }

    public static void ReportScore(long score, string leaderboardId)
    {
    }

    public static void ReportProgress(string achievementId, double percent)
    {
    }

    public static void ShowAchievements()
    {
    }

    public static void ShowLeaderboard()
    {
    }
}
