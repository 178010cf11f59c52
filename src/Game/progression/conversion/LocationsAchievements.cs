namespace GameTasks.Refactored;

/// <summary>Reports the open locations to the games service.</summary>
public static class LocationsAchievements
{
    /// <summary>The achievement of each map that has one, by the map's text key.</summary>
    private static readonly (string map, string id, string achievement)[] table =
    [
        ("TOWN", GPGSIds.achievement_town, "achievement_town"),
        ("MILITARY", GPGSIds.achievement_military, "achievement_military"),
        ("HOUSE", GPGSIds.achievement_house, "achievement_house"),
        ("FOREST", GPGSIds.achievement_forest, "achievement_forest"),
        ("CITY", GPGSIds.achievement_city, "achievement_city"),
        ("CANDY", GPGSIds.achievement_candy, "achievement_candy"),
        ("PARK", GPGSIds.achievement_park, "achievement_park"),
        ("PARIS", GPGSIds.achievement_dreamtown, "achievement_dreamtown"),
        ("WESTERN", GPGSIds.achievement_wild_west, "achievement_wild_west"),
    ];

    /// <summary>Submits the achievement of every open map that has one, in map order.</summary>
    public static void Check()
    {
        for (var m = 0; m < MapsDataBase.mapsCount; m++)
        {
            var map = MapsDataBase.GetMap(m);
            if (!map.isOpen) continue;
            foreach (var (name, id, achievement) in table)
            {
                if (name != map.sceneLocalizeName) continue;
                GPGS_Controller.SubmitAchievement(id, achievement);
                submitted?.Invoke(achievement);
            }
        }
    }

    /// <summary>Told every achievement <see cref="Check"/> submits, in order; the games service itself does nothing here.</summary>
    internal static Action<string>? submitted;
}
