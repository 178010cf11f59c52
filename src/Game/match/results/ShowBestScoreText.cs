using Sinkhole.Engine;

/// <summary>
/// The best records of the result form. When the form shows, the match's values are held against the records of
/// this location and mode (settings keys "&lt;location&gt;/&lt;mode&gt;/&lt;record&gt;"), a beaten record is
/// stored, and each of the mode's rows shows either the new-record badge or the record as it now stands.
/// </summary>
/// <remarks>
/// <para>
/// Points, kills and the share eaten are better when higher; places and times when lower. The best place is counted
/// from the holes left where holes leave the match (stored at first against 30) or by rank (against 15).
/// </para>
/// <para>
/// Times follow the clock of the endless mode: the first one is stored without a badge, a faster one is badged and
/// stored only above a minute, and a stored time of under a minute is replaced by whatever comes next. The clock's
/// text is read as minutes and seconds however many minutes it shows, so a match of over an hour keeps its record.
/// </para>
/// </remarks>
public sealed class ShowBestScoreText : MonoBehaviour
{
    public const int PlaceByHolesLeftDefault = 30;
    public const int PlaceByRankDefault = 15;
    public const float TimeDefault = 600f;

    /// <summary>Below this a stored best time is not trusted as a record and the next time replaces it.</summary>
    public const float ShortestTime = 60f;

    public const string BestTerm = "Results/Best";

    public GameController? controller;

    public GameObject? kills;

    public GameObject? time;

    public GameObject? place;

    public GameObject? points;

    public GameObject? percent;

    protected override void OnEnable()
    {
        controller = ApplicationController.gameController;
        if (controller?.modeContainer is not { } rules) return;
        var location = controller.location;
        var mode = rules.mode;
        var player = LocalInformation.playerGO;
        var score = player != null && LocalInformation.scores.TryGetValue(player, out var s) ? s : 0;
        var playerKills = player != null && LocalInformation.enemiesKills.TryGetValue(player, out var k) ? k : 0;

        switch (mode)
        {
            case GameModes.Classic:
            case GameModes.MultiplayerDeathmatch:
            case GameModes.MultiplayerPvp:
            {
                var scoreKey = UpdateHigher(location, mode, PlayerPrefsController.BestScores, score, out var newScore);
                var placeKey = UpdatePlaceByRank(location, mode, LocalInformation.scores, out var newPlace);
                FillInt(points, scoreKey, newScore);
                FillInt(place, placeKey, newPlace);
                break;
            }
            case GameModes.DeathMatch:
            {
                var scoreKey = UpdateHigher(location, mode, PlayerPrefsController.BestScores, score, out var newScore);
                var placeKey = UpdatePlaceByRank(location, mode, LocalInformation.enemiesKills, out var newPlace);
                var killsKey = UpdateHigher(location, mode, PlayerPrefsController.BestKills, playerKills, out var newKills);
                FillInt(kills, killsKey, newKills);
                FillInt(points, scoreKey, newScore);
                FillInt(place, placeKey, newPlace);
                break;
            }
            case GameModes.BattleRoyale:
            {
                var scoreKey = UpdateHigher(location, mode, PlayerPrefsController.BestScores, score, out var newScore);
                var placeKey = UpdatePlaceByHolesLeft(location, mode, LocalInformation.enemiesKills, out var newPlace);
                var killsKey = UpdateHigher(location, mode, PlayerPrefsController.BestKills, playerKills, out var newKills);
                FillInt(kills, killsKey, newKills);
                FillInt(points, scoreKey, newScore);
                FillInt(place, placeKey, newPlace);
                break;
            }
            case GameModes.Elimination:
            {
                var scoreKey = UpdateHigher(location, mode, PlayerPrefsController.BestScores, score, out var newScore);
                var placeKey = UpdatePlaceByHolesLeft(location, mode, LocalInformation.scores, out var newPlace);
                FillInt(points, scoreKey, newScore);
                FillInt(place, placeKey, newPlace);
                break;
            }
            case GameModes.Solo:
            {
                var percentKey = UpdatePercent(location, mode, LocalInformation.percent, out var newPercent);
                var scoreKey = UpdateHigher(location, mode, PlayerPrefsController.BestScores, score, out var newScore);
                FillInt(points, scoreKey, newScore);
                Fill(percent, ResultText.Float(PlayerPrefs.GetFloat(percentKey, 0f)), "%", newPercent);
                break;
            }
            case GameModes.Unlimited:
            {
                var scoreKey = UpdateHigher(location, mode, PlayerPrefsController.BestScores, score, out var newScore);
                var clock = LocalInformation.timeText is { IsAlive: true } label ? label.text : null;
                var timeKey = UpdateTime(location, mode, clock, out var newTime);
                FillInt(points, scoreKey, newScore);
                Fill(time, ResultText.Duration(PlayerPrefs.GetFloat(timeKey, 0f)), "", newTime);
                break;
            }
        }
    }

    /// <summary>The settings key of a best record: "Farm/DeathMatch/BestScores".</summary>
    public static string Key(Locations location, GameModes mode, string record) => location + "/" + mode + "/" + record;

    /// <summary>The best share eaten on the current location and mode.</summary>
    public static float StoredBestPercent()
    {
        var controller = ApplicationController.gameController;
        if (controller?.modeContainer is not { } rules) return 0f;
        return PlayerPrefs.GetFloat(Key(controller.location, rules.mode, PlayerPrefsController.BestPercent), 0f);
    }

    /// <summary>Stores <paramref name="value"/> when it is above the record (an integer record that starts at 0).</summary>
    public static string UpdateHigher(Locations location, GameModes mode, string record, int value, out bool isNew)
    {
        var key = Key(location, mode, record);
        isNew = PlayerPrefs.GetInt(key, 0) < value;
        if (isNew) PlayerPrefs.SetInt(key, value);
        return key;
    }

    public static string UpdatePercent(Locations location, GameModes mode, float value, out bool isNew)
    {
        var key = Key(location, mode, PlayerPrefsController.BestPercent);
        isNew = PlayerPrefs.GetFloat(key, 0f) < value;
        if (isNew) PlayerPrefs.SetFloat(key, value);
        return key;
    }

    /// <summary>The place as the number of holes still in <paramref name="table"/>; fewer is better.</summary>
    public static string UpdatePlaceByHolesLeft(Locations location, GameModes mode, OrderedDictionary<GameObject, int> table, out bool isNew) =>
        UpdateLower(location, mode, table.Count, PlaceByHolesLeftDefault, out isNew);

    /// <summary>The place as the player's rank in <paramref name="table"/>, from 1.</summary>
    public static string UpdatePlaceByRank(Locations location, GameModes mode, OrderedDictionary<GameObject, int> table, out bool isNew) =>
        UpdateLower(location, mode, GameControllerInstance.GetPlayerPlace(table) + 1, PlaceByRankDefault, out isNew);

    private static string UpdateLower(Locations location, GameModes mode, int value, int missing, out bool isNew)
    {
        var key = Key(location, mode, PlayerPrefsController.BestPlace);
        isNew = value < PlayerPrefs.GetInt(key, missing);
        if (isNew) PlayerPrefs.SetInt(key, value);
        return key;
    }

    /// <summary>
    /// Holds the match clock's text against the best time. A text that is not a clock leaves the record alone.
    /// </summary>
    public static string UpdateTime(Locations location, GameModes mode, string? clock, out bool isNew)
    {
        var key = Key(location, mode, PlayerPrefsController.BestTime);
        isNew = false;
        if (!ResultText.TryParseClock(clock, out var seconds)) return key;
        var stored = PlayerPrefs.GetFloat(key, TimeDefault);
        if (!PlayerPrefs.HasKey(key) || stored < ShortestTime)
        {
            PlayerPrefs.SetFloat(key, seconds);
        }
        else if (stored > seconds)
        {
            if (seconds > ShortestTime) PlayerPrefs.SetFloat(key, seconds);
            isNew = true;
        }
        return key;
    }

    private static void FillInt(GameObject? row, string key, bool isNew) =>
        Fill(row, ResultText.Int(PlayerPrefs.GetInt(key, 0)), "", isNew);

    /// <summary>Shows the row's new-record badge, or its best-record badge reading "Best·" with the record.</summary>
    public static void Fill(GameObject? row, string value, string suffix, bool isNew)
    {
        if (row?.GetComponent<ScoresObjectsContainer>() is not { } badges) return;
        if (isNew)
        {
            badges.bestGO?.SetActive(false);
            badges.newGO?.SetActive(true);
            return;
        }
        if (badges.bestGO is { } best)
        {
            if (best.transform.childCount > 0 && best.transform.GetChild(0).gameObject.GetComponent<Label>() is { } label)
                label.text = Localization.Get(BestTerm) + value + suffix;
            best.SetActive(true);
        }
        badges.newGO?.SetActive(false);
    }
}
