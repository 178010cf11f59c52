using Sinkhole.Engine;

/// <summary>
/// The facts row of a mode: whether the match has a clock (and how long), whether rival holes fight the player,
/// and whether the player has one life. Each fact has two faces, its first and second child; a mode shows one of
/// each.
/// </summary>
/// <remarks>
/// On its own the row shows <see cref="gameMode"/> on the last-played map. The level map's task panel, where it
/// shares the object, shows its selected level instead through <see cref="UpdateMatchStatus(int, GameModes)"/>.
/// </remarks>
public sealed class MatchStatusDisplay : MonoBehaviour
{
    public GameObject? matchTime;

    public GameObject? pvpStatus;

    public GameObject? playerHealth;

    public GameModes gameMode;

    public void UpdateMatchStatus() =>
        UpdateMatchStatus((byte)PlayerPrefs.GetInt(GameTaskController.LastPlayerMapKey, 0), gameMode);

    /// <summary>The facts of <paramref name="mode"/> as played on map <paramref name="map"/>; a missing map or mode asset changes nothing.</summary>
    public void UpdateMatchStatus(int map, GameModes mode)
    {
        if (map < 0 || map >= MapsDataBase.mapsCount) return;
        var container = Extentions.GetModeByLocContainer(mode.ToString(), LocationWord(MapsDataBase.GetMap(map).sceneLocalizeName));
        if (container != null) UpdateMatchStatus(mode, container);
    }

    /// <summary>The map's location name as the mode assets spell it: "FARM" is "Farm".</summary>
    public static string LocationWord(string sceneLocalizeName) =>
        sceneLocalizeName.Length == 0 ? "" : sceneLocalizeName[..1] + sceneLocalizeName[1..].ToLowerInvariant();

    public void UpdateMatchStatus(GameModes mode, ModeContainer container)
    {
        var time = container.roundTime + "s";
        switch (mode)
        {
            case GameModes.Classic:
            case GameModes.Elimination:
            case GameModes.Solo:
                Show(matchTime, second: true, time);
                Show(pvpStatus, second: true);
                Show(playerHealth, second: false);
                break;
            case GameModes.DeathMatch:
            case GameModes.MultiplayerDeathmatch:
            case GameModes.MultiplayerPvp:
            case GameModes.PvP:
                Show(matchTime, second: true, time);
                Show(pvpStatus, second: false);
                Show(playerHealth, second: false);
                break;
            case GameModes.BattleRoyale:
                Show(matchTime, second: false);
                Show(pvpStatus, second: false);
                Show(playerHealth, second: true, "1");
                break;
            case GameModes.Unlimited:
                Show(matchTime, second: false);
                Show(pvpStatus, second: true);
                Show(playerHealth, second: false);
                break;
        }
    }

    private static void Show(GameObject? fact, bool second, string? text = null)
    {
        if (fact == null || fact.transform.childCount < 2) return;
        var shown = fact.transform.GetChild(second ? 1 : 0).gameObject;
        fact.transform.GetChild(second ? 0 : 1).gameObject.SetActive(false);
        shown.SetActive(true);
        if (text != null && shown.GetComponentInChildren<Label>(includeInactive: true) is { } label) label.text = text;
    }
}
