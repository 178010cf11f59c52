using SetRewardState = GameTasks.SetRewardState;
using GameTasks.Refactored;
using Sinkhole.Engine;

/// <summary>
/// The level buttons of one map page (or of the result form's strip). Each child is one level button, by level:
/// child 0 the locked face, 1 the open face, 2 the current face (it takes the press), 3 the stars (children 0 to
/// 2, and 3 the unclaimed-reward marker), 4 the map-reward marker.
/// </summary>
public sealed class ShowLevelButtons : MonoBehaviour
{
    public const int LockedFace = 0;
    public const int OpenFace = 1;
    public const int CurrentFace = 2;
    public const int StarGroup = 3;
    public const int RewardMarker = 4;
    public const int UnclaimedMarker = 3;
    public const string SelectedLevelParameter = "SelectedLevel";

    public bool isAftergame;

    public byte _mapId;

    protected override void Start()
    {
        if (isAftergame) ShowLevelsAftergame();
    }

    public void Init(TaskUIControllers controller, byte map, GameObject? form, GameObject? hoins)
    {
        _mapId = map;
        InitButtons(controller, form, hoins);
    }

    public void InitButtons(TaskUIControllers controller, GameObject? form, GameObject? hoins)
    {
        for (var i = 0; i < transform.childCount; i++)
        {
            var current = Face(i, CurrentFace);
            if (current == null) continue;
            (current.GetComponent<LevelButtonData>() ?? current.AddComponent<LevelButtonData>()).Init(controller, i);
            (current.GetComponent<ShowLevelPregame>() ?? current.AddComponent<ShowLevelPregame>()).Init(form, hoins);
        }
    }

    /// <summary>
    /// The level the stored position points at on the last-played map: its place within the first map's level count,
    /// one back, wrapping to that count's last level.
    /// </summary>
    public static int CurrentLevel(int position, int firstMapLevels)
    {
        if (firstMapLevels <= 0) return 0;
        var c = unchecked((sbyte)(position % firstMapLevels - 1));
        return c < 0 ? firstMapLevels - 1 : c;
    }

    /// <summary>Level 0, an open record, or a previous level with two stars or more.</summary>
    public static bool IsReachable(MapData map, int level) =>
        level == 0 || map.GetLevel(level).isOpen || map.GetLevel(level - 1).StarsCount() > 1;

    /// <summary>The map-reward marker's state on <paramref name="level"/>, or null off the map's reward level.</summary>
    public static SetRewardState.States? RewardState(MapData map, int level)
    {
        if (level != map.rewardLevelId) return null;
        if (map.isRewardComplete) return SetRewardState.States.Claimed;
        return map.GetLevel(level).StarsCount() > 1 ? SetRewardState.States.Active : SetRewardState.States.Disable;
    }

    /// <param name="isRestart">Has no effect.</param>
    public void ShowLevelsMainMenu(bool isRestart)
    {
        if (_mapId >= MapsDataBase.mapsCount || MapsDataBase.mapsCount == 0) return;
        var map = MapsDataBase.GetMap(_mapId);
        var current = CurrentLevel(MapsDataBase.globalPlayerPosition, MapsDataBase.GetMap(0).levelsCount);
        var lastPlayed = PlayerPrefs.GetInt("LastPlayerMap", 0);
        var levels = Math.Min(transform.childCount, map.levelsCount);

        if (!TaskUIControllers.IsMapOpen(_mapId))
        {
            for (var l = 0; l < levels; l++)
            {
                ShowFace(l, LockedFace);
                ShowMapRewardOnLewel((byte)l);
            }
            return;
        }

        var reachable = new bool[levels];
        var isCurrent = new bool[levels];
        for (var l = 0; l < levels; l++)
        {
            reachable[l] = IsReachable(map, l);
            if (!reachable[l]) continue;
            isCurrent[l] = l == current && _mapId == lastPlayed;
            ShowStars((byte)l, map.GetLevel(l).StarsCount());
        }
        for (var l = 0; l < levels; l++)
        {
            ShowMapRewardOnLewel((byte)l);
            if (isCurrent[l]) ShowSelectedLevel((byte)l);
            else ShowFace(l, reachable[l] ? OpenFace : LockedFace);
        }
    }

    /// <summary>The result form's strip: every button as the menu's open face would be, the selected level marked.</summary>
    public void ShowLevelsAftergame()
    {
        var animator = transform.parent?.GetComponent<Animator>();
        animator?.SetInteger(SelectedLevelParameter, PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerLevelKey, 0));
        _mapId = (byte)PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerMapKey, 0);
        for (var l = 0; l < transform.childCount; l++)
        {
            var button = transform.GetChild(l);
            if (button.childCount > 0) button.GetChild(0).gameObject.SetActive(true);
            ShowMapRewardOnLewel((byte)l);
        }
    }

    public void ShowStars(byte level, byte stars)
    {
        var group = Face(level, StarGroup);
        if (group == null || _mapId >= MapsDataBase.mapsCount) return;
        group.SetActive(true);
        for (var s = 0; s < 3 && s < group.transform.childCount; s++)
        {
            var star = group.transform.GetChild(s);
            star.gameObject.SetActive(true);
            if (star.childCount > 0) star.GetChild(0).gameObject.SetActive(s < stars);
        }
        var record = MapsDataBase.GetMap(_mapId).GetLevel(level);
        if (group.transform.childCount > UnclaimedMarker)
            group.transform.GetChild(UnclaimedMarker).gameObject.SetActive(stars >= 1 && record.AlarmReward());
        record.isOpen = true;
    }

    public void ShowMapRewardOnLewel(byte level)
    {
        if (_mapId >= MapsDataBase.mapsCount || level >= MapsDataBase.GetMap(_mapId).levelsCount) return;
        var marker = Face(level, RewardMarker)?.GetComponent<SetRewardState>();
        var state = RewardState(MapsDataBase.GetMap(_mapId), level);
        if (marker == null) return;
        marker.gameObject.SetActive(state != null);
        if (state is { } s) marker.SetState(s);
    }

    public void ShowSelectedLevel(byte level)
    {
        Face(level, LockedFace)?.SetActive(false);
        Face(level, OpenFace)?.SetActive(false);
        Face(level, CurrentFace)?.SetActive(true);
        Face(level, StarGroup)?.SetActive(true);
    }

    /// <summary>Shows one of the three faces of a level button; the stars go with every face but the locked one.</summary>
    private void ShowFace(int level, int face)
    {
        Face(level, LockedFace)?.SetActive(face == LockedFace);
        Face(level, OpenFace)?.SetActive(face == OpenFace);
        Face(level, CurrentFace)?.SetActive(face == CurrentFace);
        if (face == LockedFace) Face(level, StarGroup)?.SetActive(false);
    }

    private GameObject? Face(int level, int child)
    {
        if (level >= transform.childCount) return null;
        var button = transform.GetChild(level);
        return child < button.childCount ? button.GetChild(child).gameObject : null;
    }
}
