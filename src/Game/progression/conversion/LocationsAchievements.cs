namespace GameTasks.Refactored;

/// <summary>Reports the open locations to the games service.</summary>
public static class LocationsAchievements
{
    /// <summary>The achievement of each map that has one, by the map's text key.</summary>
    private static readonly (string map, string achievement)[] table =
    [
        ("TOWN", "achievement_town"),
        ("MILITARY", "achievement_military"),
        ("HOUSE", "achievement_house"),
        ("FOREST", "achievement_forest"),
        ("CITY", "achievement_city"),
        ("CANDY", "achievement_candy"),
        ("PARK", "achievement_park"),
        ("PARIS", "achievement_dreamtown"),
        ("WESTERN", "achievement_wild_west"),
    ];

    /// <summary>Submits the achievement of every open map that has one, in map order.</summary>
    public static void Check()
    {
        for (var m = 0; m < MapsDataBase.mapsCount; m++)
        {
            var map = MapsDataBase.GetMap(m);
            if (!map.isOpen) continue;
            foreach (var (name, achievement) in table)
                if (name == map.sceneLocalizeName) Submit(achievement);
        }
    }

    /// <summary>What <see cref="Check"/> submitted, in order; tests read it.</summary>
    internal static Action<string>? submitted;

    private static void Submit(string achievement) => submitted?.Invoke(achievement);
}
