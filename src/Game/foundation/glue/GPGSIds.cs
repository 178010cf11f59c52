/// <summary>
/// The games service's identifiers of the achievements and leaderboards. The desktop has no games service, so the
/// values only need to be distinct; a real service would give its own.
/// </summary>
public static class GPGSIds
{
    /// <summary>
    /// Each value is "sinkhole." followed by the constant's own name, which keeps the values
    /// distinct; a new entry should follow the same pattern. Constants are copied into the code
    /// that uses them at compile time, so a changed value reaches another assembly only when that
    /// assembly is rebuilt.
    /// </summary>
    public const string achievement_100_magneto_boosters = "sinkhole.achievement_100_magneto_boosters";
    public const string achievement_forest = "sinkhole.achievement_forest";
    public const string achievement_first_booster = "sinkhole.achievement_first_booster";
    public const string achievement_3000_points = "sinkhole.achievement_3000_points";
    /// <summary>
    /// Leaderboard and achievement ids are both plain strings, so the compiler accepts either one
    /// in GPGS_Controller.SendResultToLeaderboard and SubmitAchievement; only the prefix in the
    /// name tells them apart.
    /// </summary>
    public const string leaderboard_overall_play_count = "sinkhole.leaderboard_overall_play_count";
    /// <summary>
    /// The number is just part of the text: nothing here compares a star count with 125, so the
    /// threshold has to be tested by whoever submits the id. Star ids exist for 5, 25, 50, 75, 100,
    /// 125 and 150, declared in no numeric order.
    /// </summary>
    public const string achievement_125_stars = "sinkhole.achievement_125_stars";
    public const string achievement_win_10_times = "sinkhole.achievement_win_10_times";
    public const string achievement_1500_points = "sinkhole.achievement_1500_points";
    /// <summary>
    /// Point ids run from 1000 to 3500 in steps of 500, but their endings differ ("poins",
    /// "points", "point"). An id therefore cannot be built from the number: 2500 plus "_points"
    /// gives a text that no constant here holds.
    /// </summary>
    public const string achievement_1000_poins = "sinkhole.achievement_1000_poins";
    public const string achievement_50_stars = "sinkhole.achievement_50_stars";
    public const string achievement_candy = "sinkhole.achievement_candy";
    public const string achievement_ground = "sinkhole.achievement_ground";
    public const string achievement_2000_points = "sinkhole.achievement_2000_points";
    public const string achievement_100_reward_up_boosters = "sinkhole.achievement_100_reward_up_boosters";
    public const string achievement_2500_point = "sinkhole.achievement_2500_point";
    /// <summary>
    /// The magneto, speed_up and reward_up boosters each have an id for 10 and one for 100.
    /// GPGS_Controller.IncrementAchievement takes a count but has an empty body, so no running
    /// total is kept there.
    /// </summary>
    public const string achievement_10_magneto_boosters = "sinkhole.achievement_10_magneto_boosters";
    public const string leaderboard_stars = "sinkhole.leaderboard_stars";
    /// <summary>
    /// SendResultToLeaderboard takes the score first and the id second, while SubmitAchievement
    /// takes the id first.
    /// </summary>
    public const string leaderboard_kills_count = "sinkhole.leaderboard_kills_count";
    public const string achievement_100_speed_up_boosters = "sinkhole.achievement_100_speed_up_boosters";
    public const string achievement_acid = "sinkhole.achievement_acid";
    public const string achievement_skyrel = "sinkhole.achievement_skyrel";
    public const string achievement_win_50_times = "sinkhole.achievement_win_50_times";
    public const string achievement_city = "sinkhole.achievement_city";
    public const string achievement_3500_points = "sinkhole.achievement_3500_points";
    public const string achievement_10_reward_up_boosters = "sinkhole.achievement_10_reward_up_boosters";
    public const string achievement_blood = "sinkhole.achievement_blood";
    public const string achievement_75_stars = "sinkhole.achievement_75_stars";
    public const string achievement_electricity = "sinkhole.achievement_electricity";
    public const string achievement_50_enemies = "sinkhole.achievement_50_enemies";
    public const string achievement_house = "sinkhole.achievement_house";
    public const string achievement_shadow = "sinkhole.achievement_shadow";
    public const string achievement_sparkle = "sinkhole.achievement_sparkle";
    public const string achievement_town = "sinkhole.achievement_town";
    public const string achievement_100_enemies = "sinkhole.achievement_100_enemies";
    /// <summary>
    /// The other win ids carry a number (10, 50, 100); this one does not, so choosing an id by win
    /// count needs its own case for 1.
    /// </summary>
    public const string achievement_first_win = "sinkhole.achievement_first_win";
    public const string achievement_100_stars = "sinkhole.achievement_100_stars";
    public const string achievement_fire = "sinkhole.achievement_fire";
    public const string achievement_water = "sinkhole.achievement_water";
    public const string achievement_25_stars = "sinkhole.achievement_25_stars";
    public const string achievement_military = "sinkhole.achievement_military";
    public const string achievement_win_100_times = "sinkhole.achievement_win_100_times";
    public const string achievement_nekro = "sinkhole.achievement_nekro";
    public const string achievement_park = "sinkhole.achievement_park";
    public const string achievement_5_stars = "sinkhole.achievement_5_stars";
    public const string achievement_150_stars = "sinkhole.achievement_150_stars";
    public const string achievement_dreamtown = "sinkhole.achievement_dreamtown";
    public const string achievement_wild_west = "sinkhole.achievement_wild_west";
    public const string achievement_10_speed_up_boosters = "sinkhole.achievement_10_speed_up_boosters";
}
