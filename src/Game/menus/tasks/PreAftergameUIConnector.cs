using System.Collections;
using System.Globalization;
using System.Numerics;
using GameSkins;
using GameTasks.Refactored;
using Sinkhole.Engine;
using TesmerGames.AppADS;

/// <summary>
/// The three task slots of a level, each with its name, progress, bar, reward and claim button, in one of three
/// places: the pregame form over the level map, the pause form of a match, or the result screen. On the pregame
/// form and the result screen an advertisement can exchange an unfinished task; on the result screen the panel
/// also chooses the way out: the next level, the next location, or a replay alone.
/// </summary>
/// <remarks>
/// <para>
/// The slots are drawn every time the form is shown, after every exchange and after the first Next press. Next
/// takes two presses: the first shows the next level's tasks, the second starts it.
/// </para>
/// <para>
/// After the first Next press the exits stay as that press left them, even on the map's last level: the table of
/// exits judges the level just played only, and the second press starts the level it shows. A finished task's star
/// shows at full alpha, so a star dimmed by an earlier drawing of a reused form never stays dim.
/// </para>
/// </remarks>
public sealed class PreAftergameUIConnector : MonoBehaviour
{
    public const string SelectedPlayerMapKey = "SelectedPlayerMap";
    public const string SelectedPlayerLevelKey = "SelectedPlayerLevel";
    public const string LastPlayKey = "LastPlay";
    public const string SelectedLevelParameter = "SelectedLevel";
    public const string NextLevelTrigger = "NextLevel";
    public const string NextLevelTwoStadyTrigger = "NextLevelTwoStady";

    /// <summary>The width of a full progress bar, per percent.</summary>
    public const float BarUnitsPerPercent = 3.77f;

    /// <summary>The height of the name and number labels of a slot with a bar; 0 without one.</summary>
    public const float LabelHeightWithBar = 24f;

    /// <summary>The last level index of a map: its tenth level.</summary>
    public const byte LastLevel = 9;

    public const float ClaimScale = 0.9f;

    public Color _activeTaskColor = new(205f / 255f, 1f, 1f, 1f);
    public Color _unactiveTaskColor = new(0.82f, 0.58f, 0.9f, 0.3f);
    public Color _activeProgressBarColor = Color.white;
    public Color _unactiveProgressBarColor = new(0.82f, 0.58f, 0.9f, 0.3f);

    public bool _isPregame;
    public bool _isPause;

    /// <summary>The menu's balance button, in front of the form while it is open.</summary>
    public GameObject? _hoins;

    /// <summary>The menu's start buttons; the first two hide while the pregame form is open.</summary>
    public GameObject[] menuStartButtons = [];

    /// <summary>Play, or Next on the result screen: its first child's first child is its label, its third its icon.</summary>
    public GameObject? playButton;
    public GameObject? replayButton;
    public GameObject? nextLocationButton;

    /// <summary>Carries the <see cref="LoadMenu"/> that Next location leaves through.</summary>
    public GameObject? backButton;

    public Sprite? blueProgressBar;
    public Sprite? darkProgressBar;
    public Sprite? goldProgressBar;

    public Label?[] nameTask = new Label?[3];
    public Label?[] progressTextTask = new Label?[3];
    public GameObject?[] progressBar = new GameObject?[3];
    public Label?[] numTaskText = new Label?[3];
    public GameObject?[] rewardObject = new GameObject?[3];
    public Label?[] rewardTask = new Label?[3];
    public GameObject?[] claimObject = new GameObject?[3];
    public Label?[] claimTask = new Label?[3];
    public GameObject?[] noneRewardObject = new GameObject?[3];
    public Label?[] noneRewardTask = new Label?[3];
    public GameObject?[] changeTaskButtons = new GameObject?[3];
    public GameObject?[] starTaskIco = new GameObject?[3];

    /// <summary>Set by the level map: a level was picked (rather than Continue, or after Next).</summary>
    public bool isNotReplay;

    public byte selectedMap;
    public byte selectedLevel;

    /// <summary>The slot of a pending exchange.</summary>
    public byte changeTaskId;

    /// <summary>Set by the level map for Continue.</summary>
    public bool isSelectLastLevel;

    /// <summary>Written by the claim button.</summary>
    public byte rewardedTaskId;

    private bool _nextTaskIsDisplayed;

    /// <summary>The result screen already shows the next level.</summary>
    public bool nextTaskIsDisplayed => _nextTaskIsDisplayed;

    protected override void OnEnable()
    {
        selectedMap = (byte)PlayerPrefs.GetInt(SelectedPlayerMapKey, 0);
        selectedLevel = (byte)PlayerPrefs.GetInt(SelectedPlayerLevelKey, 0);
        StartRoutine(DisplayTaskInPregame(selectedLevel));
        if (_isPregame && selectedMap < MapsDataBase.mapsCount && MapsDataBase.GetMap(selectedMap).gameController is { } rules)
            ApplicationController.gameController = rules;
    }

    /// <summary>Draws the slots of a level of the selected map, then, on the result screen, its exits.</summary>
    public IEnumerator DisplayTaskInPregame(byte levelId)
    {
        yield return new WaitForSecondsRealtime(0.001f);
        Render(levelId);
    }

    /// <summary>The drawing itself, at once.</summary>
    public void Render(byte levelId)
    {
        if (selectedMap >= MapsDataBase.mapsCount) return;
        var map = MapsDataBase.GetMap(selectedMap);
        if (levelId >= map.levelsCount) return;
        if (_isPregame)
        {
            var played = isNotReplay ? selectedMap : (byte)PlayerPrefs.GetInt(GameTaskController.LastPlayerMapKey, 0);
            if (played < MapsDataBase.mapsCount) ApplicationController.sceneIndex = MapsDataBase.GetMap(played).sceneId;
            PlayerPrefs.SetInt(LastPlayKey, isNotReplay ? 1 : 0);
            for (var i = 0; i < Math.Min(2, menuStartButtons.Length); i++) menuStartButtons[i]?.SetActive(false);
        }
        gameObject.SendMessage("UpdateMatchStatus");

        var level = map.GetLevel(levelId);
        var done = 0;
        for (byte slot = 0; slot < Math.Min(3, level.playerLevelId.Length); slot++)
            if (RenderSlot(slot, map, levelId)) done++;

        if (_isPregame || _isPause)
        {
            Resources.Load<SkinsDataBase>(MapsDataBase.GlobalSkinsPath)?.LoadData();
            return;
        }
        ShowExits(done, levelId);
    }

    /// <summary>One slot; true when its task is finished.</summary>
    private bool RenderSlot(byte slot, MapData map, byte levelId)
    {
        var level = map.GetLevel(levelId);
        var position = level.playerLevelId[slot];
        var task = level.tasks[position];
        var hasBar = task.taskType is TaskType.AbsorbObjects or TaskType.AbsorbEnemies or TaskType.LocationPercent or TaskType.MaximumHoleLevel;
        var bar = At(progressBar, slot);
        bar?.SetActive(hasBar);
        var height = hasBar ? LabelHeightWithBar : 0f;
        PlaceAt(At(nameTask, slot), height);
        PlaceAt(At(numTaskText, slot), height);

        At(noneRewardObject, slot)?.SetActive(false);
        At(claimObject, slot)?.SetActive(false);
        At(rewardObject, slot)?.SetActive(false);

        if (At(nameTask, slot) is { } name)
        {
            name.text = "";
            if (name.GetComponent<LocalizedLabel>() is { } localized)
                TaskNameConnector.ChangeTaskName(task, localized, name.GetComponent<LocalizedParameters>());
        }
        if (At(progressTextTask, slot) is { } progressText) progressText.text = GetTaskProgressText(selectedMap, levelId, position);
        var progress = task.Clone().GetProgressTask();

        var fill = hasBar && bar != null && bar.transform.childCount > 0 ? bar.transform.GetChild(0).GetComponent<Image>() : null;
        var barLabel = hasBar && bar != null && bar.transform.childCount > 1 ? bar.transform.GetChild(1).GetComponent<Label>() : null;
        var finished = task.IsFinishedTask;
        if (!finished)
        {
            Tint(slot, _activeTaskColor);
            if (At(rewardObject, slot) is { } reward)
            {
                reward.SetActive(true);
                if (At(rewardTask, slot) is { } rewardLabel) rewardLabel.text = GetTaskReward(selectedMap, levelId, slot);
            }
            if (fill != null)
            {
                fill.color = _activeProgressBarColor;
                fill.sprite = blueProgressBar;
            }
            var exchange = !_isPause && map.PossibilityChangeTask(levelId);
            if (_isPause) ShowStar(slot, 0.5f);
            else if (exchange && Network.isReachable && GameADS.IsLoadRewarded())
            {
                At(starTaskIco, slot)?.SetActive(false);
                At(changeTaskButtons, slot)?.SetActive(true);
                return Widen(fill, progress, false);
            }
            else ShowStar(slot, exchange ? 0.5f : 1f);
            At(changeTaskButtons, slot)?.SetActive(false);
        }
        else
        {
            if (task.isRewardGot) SetTaskCoinClaim(slot, levelId);
            else
            {
                Tint(slot, _activeTaskColor);
                if (At(claimObject, slot) is { } claim)
                {
                    claim.SetActive(true);
                    claim.transform.localScale = new Vector3(ClaimScale, ClaimScale, ClaimScale);
                    if (claim.GetComponent<ButtonEffect>() is { } press) press.startScale = new Vector3(ClaimScale, ClaimScale, ClaimScale);
                    if (At(claimTask, slot) is { } claimLabel) claimLabel.text = GetTaskReward(selectedMap, levelId, slot);
                }
                if (fill != null)
                {
                    fill.color = _activeProgressBarColor;
                    fill.sprite = goldProgressBar;
                }
                if (barLabel != null) barLabel.color = _activeProgressBarColor;
            }
            ShowStar(slot, 1f);
            At(changeTaskButtons, slot)?.SetActive(false);
        }
        return Widen(fill, progress, finished);
    }

    private static bool Widen(Image? fill, float progress, bool finished)
    {
        if (fill != null)
        {
            var rect = fill.rectTransform;
            rect.sizeDelta = new Vector2(progress * BarUnitsPerPercent, rect.sizeDelta.Y);
        }
        return finished;
    }

    /// <summary>The result screen's exits for the level just played, until the first Next press.</summary>
    private void ShowExits(int done, byte level)
    {
        if (_nextTaskIsDisplayed) return;
        var last = level == LastLevel;
        var hasNextMap = selectedMap + 1 < MapsDataBase.mapsCount;
        if (done >= 2 && last && hasNextMap)
        {
            playButton?.SetActive(false);
            replayButton?.SetActive(false);
            nextLocationButton?.SetActive(true);
            MapsDataBase.FinishLocation(selectedMap);
        }
        else if (done >= 2 && last)
        {
            playButton?.SetActive(false);
            replayButton?.SetActive(true);
            nextLocationButton?.SetActive(false);
        }
        else
        {
            playButton?.SetActive(true);
            replayButton?.SetActive(true);
            nextLocationButton?.SetActive(false);
            if (playButton == null) return;
            var open = done >= 2;
            if (playButton.GetComponent<CanvasGroup>() is { } group) group.alpha = open ? 1f : 0.5f;
            if (playButton.GetComponent<Button>() is { } button) button.interactable = open;
            if (playButton.GetComponentInParent<ButtonEffect>() is { } press) press.enabled = open;
            SetPlayLabel("UI/Next", showIcon: false);
        }
    }

    /// <summary>The claimed look of a slot: claim hidden, claimed mark popping in, labels and bar dimmed.</summary>
    public void SetTaskCoinClaim(byte slot) => SetTaskCoinClaim(slot, selectedLevel);

    private void SetTaskCoinClaim(byte slot, byte levelId)
    {
        At(claimObject, slot)?.SetActive(false);
        var mark = At(noneRewardObject, slot);
        Transform? pop = null;
        if (mark != null)
        {
            mark.SetActive(true);
            if (mark.transform.childCount > 1)
            {
                pop = mark.transform.GetChild(1);
                PopIn(pop);
            }
        }
        Tint(slot, _unactiveTaskColor);
        if (At(progressBar, slot) is { } bar && bar.transform.childCount > 0 && bar.transform.GetChild(0).GetComponent<Image>() is { } fill)
        {
            fill.sprite = darkProgressBar;
            fill.color = _unactiveProgressBarColor;
        }
        var reward = GetTaskReward(selectedMap, levelId, slot);
        if (At(claimTask, slot) is { } claimLabel) claimLabel.text = reward;
        if (At(noneRewardTask, slot) is { } markLabel) markLabel.text = reward;
        if (pop == null) return;
        if (_isPregame) PopIn(pop);
        else
        {
            Tweens.Kill(pop);
            pop.localScale = new Vector3(1.1f, 1.1f, 1f);
        }
    }

    private static void PopIn(Transform pop)
    {
        Tweens.Kill(pop);
        pop.localScale = new Vector3(0f, 0f, 1f);
        pop.TweenScale(new Vector3(1.1f, 1.1f, 1f), 0.3f).SetDelay(0.7f).SetEase(Ease.OutBack).SetRealTime();
    }

    /// <summary>The coins of the task in that slot of the level.</summary>
    public static string GetTaskReward(byte map, byte level, byte slot)
    {
        var record = MapsDataBase.GetMap(map).GetLevel(level);
        return record.tasks[record.playerLevelId[slot]].moneyReward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"current/target" of the task at that pool position of the level.</summary>
    public static string GetTaskProgressText(byte map, byte level, byte task)
    {
        var record = MapsDataBase.GetMap(map).GetLevel(level).tasks[task];
        return string.Format(CultureInfo.InvariantCulture, "{0}/{1}", record.currentScoreTask, record.toFinishScoreTask);
    }

    /// <summary>
    /// Opens the pregame form this panel sits on from the level map, as a level button's opener does: a marked
    /// closed map refuses first, then an empty energy stock opens the energy popup instead (not in the zen menu).
    /// </summary>
    public void DoOpenPregame()
    {
        if (TaskUIControllers.IsClosedMapMarked) return;
        if (Pelmar.UI.Energy.Prefs.EnergyPrefs.IsZero() && !ApplicationController.isDzen)
        {
            Pelmar.UI.Energy.GameEnergy.OpenEnergyPanel();
            return;
        }
        if (GetComponentInParent<IPregameOpening>() is not Component { gameObject: var form }) return;
        ShowLevelPregame.Open(form, _hoins, PregamePreloader.Current?.disableObjects ?? new List<GameObject>());
    }

    /// <summary>Next on the result screen: the first press shows the next level's tasks, the second starts it.</summary>
    public void NextLevel()
    {
        if (_nextTaskIsDisplayed)
        {
            // The pregame start: energy, the selected pair played; a press while it waits for the fader is ignored.
            if (playButton?.GetComponentInParent<StartGame>() is not { } start) return;
            start.Scene = false;
            PlayerPrefs.SetInt(LastPlayKey, 1);
            start.GoStartGame();
            return;
        }
        _nextTaskIsDisplayed = true;
        selectedLevel++;
        GetComponent<Animator>()?.SetInteger(SelectedLevelParameter, selectedLevel);
        PlayerPrefs.SetInt(SelectedPlayerLevelKey, selectedLevel);
        var map = MapsDataBase.GetMap(selectedMap);
        MapsDataBase.globalPlayerPosition = (ushort)(PlayerPrefs.GetInt(SelectedPlayerLevelKey, 0)
            + PlayerPrefs.GetInt(SelectedPlayerMapKey, 0) * map.levelsCount + 1);
        isNotReplay = false;
        var rewarded = 0;
        for (var m = 0; m < MapsDataBase.mapsCount; m++)
            if (MapsDataBase.GetMap(m).isRewardComplete) rewarded++;
        var stored = MapsDataLoader.LoadPlayerPosition();
        BaseAnalyticsController.SendCustom("AfterLevelGiftStatus",
        [
            ("Status", MapsDataBase.GetCompleteTaskCount().ToString(CultureInfo.InvariantCulture) + "/" + rewarded.ToString(CultureInfo.InvariantCulture)),
            ("Position", stored.ToString(CultureInfo.InvariantCulture) + "/" + rewarded.ToString(CultureInfo.InvariantCulture)),
        ]);
        StartRoutine(ShowNextLevel());
    }

    private IEnumerator ShowNextLevel()
    {
        GetComponent<Animator>()?.SetTrigger(NextLevelTrigger);
        yield return new WaitForSecondsRealtime(0.75f);
        StartRoutine(SecondStage());
        yield return new WaitForSecondsRealtime(0.01f);
        replayButton?.SetActive(false);
        Render(selectedLevel);
        SetPlayLabel("UI/Play", showIcon: true);
        if (playButton?.GetComponentInParent<ButtonEffect>() is { } press)
        {
            press.bounce = true;
            press.Bounce();
        }
    }

    private IEnumerator SecondStage()
    {
        yield return null;
        GetComponent<Animator>()?.SetTrigger(NextLevelTwoStadyTrigger);
    }

    /// <summary>Next location: the next map's location and mode, then home to the menu with that map selected.</summary>
    public void NextLocationLoad()
    {
        var next = selectedMap + 1;
        if (next >= MapsDataBase.mapsCount) return;
        var map = MapsDataBase.GetMap(next);
        if (map.gameController is { } rules)
        {
            var location = rules.location.ToString();
            PlayerPrefs.SetString(PlayerPrefsController.CurrentLocation, location);
            if (ApplicationController.pricesModes is { } prices) prices.location = rules.location;
            if (ApplicationController.gameController is { } current && map.levelsCount > 0)
                current.modeContainer = Extentions.GetModeByLocContainer(map.GetLevel(0).gameModes.ToString(), location);
        }
        backButton?.GetComponent<LoadMenu>()?.GoLoadMenu();
        PlayerPrefs.SetInt(SelectedPlayerMapKey, next);
        PlayerPrefs.SetInt(GameTaskController.LastPlayerMapKey, next);
    }

    /// <summary>A slot's exchange button: an advertisement, then a new task in the slot.</summary>
    public void DoChangeTask(int slot)
    {
        if (!GameADS.IsLoadRewarded()) return;
        var map = MapsDataBase.GetMap(selectedMap);
        BaseAnalyticsController.SendCustom("DoChangeTask",
        [
            ("Id", slot),
            ("Location", map.gameController?.location.ToString() ?? map.sceneLocalizeName),
            ("GlobalPlayerPosition", (int)MapsDataLoader.LoadPlayerPosition()),
        ]);
        changeTaskId = (byte)slot;
        GameADS.TryShowReward(() =>
        {
            map.ChangeTask(selectedLevel, changeTaskId);
            MapsDataLoader.SaveChangedLevel(selectedMap, selectedLevel, true);
            StartRoutine(DisplayTaskInPregame(selectedLevel));
        }, () => { });
    }

    private void SetPlayLabel(string term, bool showIcon)
    {
        if (playButton == null || playButton.transform.childCount == 0) return;
        var face = playButton.transform.GetChild(0);
        if (face.childCount > 0 && face.GetChild(0).GetComponent<LocalizedLabel>() is { } label) label.term = term;
        if (face.childCount > 2) face.GetChild(2).gameObject.SetActive(showIcon);
    }

    private void ShowStar(byte slot, float alpha)
    {
        if (At(starTaskIco, slot) is not { } star) return;
        star.SetActive(true);
        if (star.transform.childCount > 0 && star.transform.GetChild(0).GetComponent<Image>() is { } image) image.alpha = alpha;
    }

    private void Tint(byte slot, Color colour)
    {
        if (At(numTaskText, slot) is { } number) number.color = colour;
        if (At(progressTextTask, slot) is { } progress) progress.color = colour;
        if (At(nameTask, slot) is { } name) name.color = colour;
    }

    private static void PlaceAt(Label? label, float height)
    {
        if (label == null) return;
        var at = label.transform.localPosition;
        label.transform.localPosition = new Vector3(at.X, height, 0f);
    }

    private static T? At<T>(T?[] array, byte slot) where T : class =>
        slot < array.Length && array[slot] is { } item && (item is not EngineObject o || o.IsAlive) ? item : null;
}
