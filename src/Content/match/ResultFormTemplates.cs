using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The forms that end and pause a match, registered under "Prefabs/" + the prefabs field they fill: the result form
/// (its zen and one-against-one variants), the exit form and the reload form.
/// </summary>
/// <remarks>
/// <para>
/// A result form is built hidden, so nothing of it runs before the match's end shows it. Its children are the
/// darkening, the panel that slides in from above and, third, the place of the extra-time offer. The panel sits right
/// of the middle, leaving the left of the screen to the leaderboard and the extra coins that the match's end brings
/// down beside it.
/// </para>
/// <para>
/// The panel holds the win, loss or tie caption, the rows of the match's values (each mode shows its own, in its
/// order, on the large or the small sheet), the level's three tasks, a divider and the ways out: home, replay and
/// next (or the next location), which the task panel chooses between.
/// </para>
/// </remarks>
public static class ResultFormTemplates
{
    public const string HomeName = "Home";
    public const string ReplayName = "Replay";
    public const string NextName = "Next";
    public const string NextLocationName = "NextLocation";
    public const string ContinueName = "Continue";
    public const string YesName = "Yes";
    public const string NoName = "No";
    public const string PanelName = "Panel";

    /// <summary>Where the panel rests on the reference canvas, from the middle of the screen.</summary>
    public const float PanelX = 200f;
    public const float PanelY = 20f;

    /// <summary>Where it waits, above the screen, before it slides in.</summary>
    public const float PanelStartY = 1200f;

    /// <summary>The panel's colour and the colour the rows write their values in.</summary>
    public static readonly Color PanelColor = MatchFormKit.Deep.WithAlpha(0.96f);
    public static readonly Color ValueColor = MatchFormKit.Gold;

    public const float PanelWidth = 760f;
    public const float PanelHeight = 960f;

    /// <summary>Where the task slots start, down from the panel's top edge: under the rows of the match's values.</summary>
    public const float TasksTop = 470f;

    private const float RowWidth = 640f;
    private const float RowHeight = 90f;
    private const float BarRowHeight = 64f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    private static readonly Lazy<Sprite> BigArea = new(() => MatchFormKit.RoundedSprite("bigArea", 680, 310, 28f));
    private static readonly Lazy<Sprite> SmallArea = new(() => MatchFormKit.RoundedSprite("smallArea", 680, 280, 28f));

    public static void Register()
    {
        Add(nameof(PrefabsContainer.gameOverExample), () => ResultForm(Variant.Normal));
        Add(nameof(PrefabsContainer.gameOverDzen), () => ResultForm(Variant.Zen));
        Add(nameof(PrefabsContainer.gameOverPvpExample), PvpResultForm);
        Add(nameof(PrefabsContainer.exitForm), ExitForm);
        Add(nameof(PrefabsContainer.reloadForm), ReloadForm);
    }

    private enum Variant { Normal, Zen }

    private static void Add(string field, Func<GameObject> build) =>
        Resources.Register(FoundationAssets.PrefabsFolder + field, () => new Template(field, build));

    // ---- the result form -------------------------------------------------------------------------------------

    private static GameObject ResultForm(Variant variant)
    {
        var root = FullScreen("GameOver");
        var fade = MatchFormKit.Shade("Fade", root, 0f);
        var panel = Panel(root, new Vector2(PanelWidth, PanelHeight));

        WinLabels(panel, new Vector2(0f, -50f), oneAgainstOne: false);

        var rows = UiKit.Box("Rows", panel, Top, new Vector2(0f, -150f), new Vector2(680f, 280f), MatchFormKit.Sheet, 0f);
        rows.sprite = SmallArea.Value;
        var layout = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.padding = new RectOffset(20f, 20f, 14f, 14f);
        layout.childAlignment = TextAnchor.MiddleCenter;

        var kills = ValueRow(rows.transform, "Kills", "Results/Kills", v => v.AddComponent<ShowKills>());
        var points = ValueRow(rows.transform, "Points", "Results/Points", v => v.AddComponent<ShowPoints>());
        var time = ValueRow(rows.transform, "Time", "Results/Time", v => v.AddComponent<ShowTime>());
        var (percentBar, percentShown) = PercentBarRow(rows.transform);
        var percentText = ValueRow(rows.transform, "PercentText", "Results/Percent", null);
        var place = ValueRow(rows.transform, "Place", "Results/Place", v => v.AddComponent<ShowPlace>());
        // The share's row writes its value with the leader from the bar's component.
        percentShown.text = RowValue(percentText);

        var layoutByMode = rows.gameObject.AddComponent<ShowScoreText>();
        layoutByMode.kills = kills;
        layoutByMode.points = points;
        layoutByMode.time = time;
        layoutByMode.percent = percentBar;
        layoutByMode.percentTextGO = percentText;
        layoutByMode.place = place;
        layoutByMode.bigArea = BigArea.Value;
        layoutByMode.smallArea = SmallArea.Value;

        var divider = UiKit.Box("Divider", panel, Bottom, new Vector2(0f, 180f), new Vector2(640f, 4f), MatchFormKit.Muted.WithAlpha(0.5f), 2f);
        layoutByMode.deviderGO = divider.gameObject;

        var best = panel.gameObject.AddComponent<ShowBestScoreText>();
        best.kills = kills;
        best.points = points;
        best.time = time;
        best.place = place;
        best.percent = percentText;

        var form = root.gameObject.AddComponent<WinFormController>();
        form.fade = fade;
        form.form = panel;
        form.fadeAlpha = 0.6f;
        form.fadeTime = 0.3f;
        form.formY = PanelY;
        form.formTime = 0.6f;

        var tasks = TaskPanelKit.Build(panel, new Vector2(0f, -TasksTop), isPause: false, isPregame: false);
        var buttons = UiKit.Rect("Buttons", panel, Bottom, new Vector2(0f, 50f), new Vector2(700f, 120f));
        var replayObject = UiKit.Rect(ReplayName, buttons, Middle, Vector2.Zero, Vector2.Zero).gameObject;
        var replay = replayObject.AddComponent<RestartButton>();
        if (variant == Variant.Zen)
        {
            var home = HomeButton(buttons, new Vector2(-170f, 0f), new Vector2(300f, 110f), exitForm: false);
            ReplayButton(replayObject, replay, new Vector2(170f, 0f), new Vector2(300f, 110f));
            form.home = home.rectTransform;
            form.reload = (RectTransform)replayObject.transform;
            tasks.backButton = home.gameObject;
        }
        else
        {
            var home = HomeButton(buttons, new Vector2(-235f, 0f), new Vector2(210f, 110f), exitForm: false);
            ReplayButton(replayObject, replay, new Vector2(0f, 0f), new Vector2(210f, 110f));
            var next = NextButton(buttons, new Vector2(235f, 0f), new Vector2(210f, 110f), tasks);
            var nextLocation = MatchFormKit.Button(NextLocationName, buttons, Middle, new Vector2(117f, 0f), new Vector2(446f, 110f), MatchFormKit.Green,
                "UI/NextLocation", Color.white, tasks.NextLocationLoad);
            nextLocation.gameObject.SetActive(false);
            tasks.playButton = next;
            tasks.replayButton = replayObject;
            tasks.nextLocationButton = nextLocation.gameObject;
            tasks.backButton = home.gameObject;
            form.home = home.rectTransform;
            form.reload = (RectTransform)replayObject.transform;
            TutorialStages.Aftergame(root, panel, home.transform);
        }
        tasks.gameObject.AddComponent<Animator>().runtimeAnimatorController = TaskPanelAnimator();

        Offer(root);
        ResultRewardTemplates.DoubleReward(root);
        if (variant == Variant.Zen) ResultRewardTemplates.ZenCoins(root);
        // The played map's levels, under the panel (after the children the form finds by place).
        if (variant == Variant.Normal) AftergameLevelStrip.Build(root, new Vector2(PanelX, -PanelHeight / 2f + PanelY - 44f));
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>The one-against-one result: the caption, the final points bar with the crown, and home alone.</summary>
    private static GameObject PvpResultForm()
    {
        var root = FullScreen("GameOverPvp");
        var fade = MatchFormKit.Shade("Fade", root, 0f);
        var panel = Panel(root, new Vector2(PanelWidth, 460f));
        WinLabels(panel, new Vector2(0f, -80f), oneAgainstOne: true);
        var bar = DuelDisplayTemplates.PointsBar("PointsBar", panel, new Vector2(0f, -40f));
        bar.gameObject.SetActive(true);

        var home = HomeButton(root, new Vector2(PanelX, -1200f), new Vector2(300f, 110f), exitForm: false);
        var form = root.gameObject.AddComponent<WinFormPvpController>();
        form.fade = fade;
        form.form = panel;
        form.home = home.rectTransform;
        form.pointsBar = bar;
        form.fadeAlpha = 0.6f;
        form.fadeTime = 0.3f;
        form.formY = PanelY + 120f;
        form.formTime = 0.6f;
        form.homeY = -300f;
        form.homeTime = 0.4f;

        Offer(root);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>
    /// Next: a green button whose first child holds the label first and the play icon third. The task panel makes it
    /// Next or Play and decides when it takes presses.
    /// </summary>
    private static GameObject NextButton(Transform parent, Vector2 position, Vector2 size, PreAftergameUIConnector tasks)
    {
        var face = UiKit.Box(NextName, parent, Middle, position, size, MatchFormKit.Green, size.Y * 0.3f);
        face.raycastTarget = true;
        face.gameObject.AddComponent<CanvasGroup>();
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var inner = UiKit.Rect("Face", face.transform, Middle, Vector2.Zero, size);
        MatchFormKit.Caption("Label", inner, Middle, Vector2.Zero, size - new Vector2(24f, 12f), "UI/Next", size.Y * 0.42f, Color.white);
        UiKit.Rect("Space", inner, Middle, Vector2.Zero, Vector2.Zero);
        var icon = UiKit.Box("Icon", inner, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(30f, 30f), Color.white, 4f);
        icon.gameObject.SetActive(false);
        face.gameObject.AddComponent<ButtonEffect>();
        // The second press starts the level shown the way the pregame panel's Play does.
        face.gameObject.AddComponent<StartGame>().sceneIndex = PregameForm.PlaySceneIndex;
        button.onClick.AddListener(tasks.NextLevel);
        return face.gameObject;
    }

    /// <summary>The task panel's animator: the shown level and the two steps of showing the next one.</summary>
    private static AnimatorController TaskPanelAnimator()
    {
        var controller = new AnimatorController();
        controller.AddInt(PreAftergameUIConnector.SelectedLevelParameter);
        controller.AddTrigger(PreAftergameUIConnector.NextLevelTrigger);
        controller.AddTrigger(PreAftergameUIConnector.NextLevelTwoStadyTrigger);
        return controller;
    }

    private static RectTransform FullScreen(string name)
    {
        var root = (RectTransform)GameObject.CreateUi(name).transform;
        root.Stretch();
        return root;
    }

    private static RectTransform Panel(RectTransform root, Vector2 size)
    {
        var panel = UiKit.Box(PanelName, root, Middle, new Vector2(PanelX, PanelStartY), size, PanelColor, 44f);
        panel.raycastTarget = true;
        return panel.rectTransform;
    }

    /// <summary>
    /// The third child of a result form, hidden until a match's end offers extra time: a card at the right edge, clear
    /// of the result panel and of the leaderboard on the left, asking for more time, with the button that shows the
    /// advertisement and a small "i" that opens what the offer is. With no advertisement loaded (a solo win offers
    /// regardless) the button hides and the card only asks.
    /// </summary>
    private static void Offer(RectTransform root)
    {
        var seconds = ApplicationController.settingsContainer?.additionalTimeBonus ?? 30;
        var offer = UiKit.Box(OfferName, root, Right, new Vector2(TimeBooster.RestX, OfferY), OfferSize, PanelColor, 32f);
        offer.raycastTarget = true;
        offer.rectTransform.pivot = new Vector2(0f, 0.5f);
        MatchFormKit.Caption("Title", offer.rectTransform, Top, new Vector2(0f, -16f), new Vector2(OfferSize.X - 32f, 60f), "Offer/Title", 38f,
            MatchFormKit.White);
        var add = MatchFormKit.Button(OfferAddName, offer.rectTransform, Bottom, new Vector2(0f, 24f), new Vector2(OfferSize.X - 40f, 96f),
            MatchFormKit.Green, "Offer/Add", Color.white, () => { });
        add.GetComponentInChildren<LocalizedLabel>()!.SetParameter("N", seconds);
        var effect = add.GetComponent<ButtonEffect>()!;
        effect.bounce = true;
        effect.bounceKoef = 1.05f;
        var time = add.gameObject.AddComponent<TimeBooster>();
        add.onClick.AddListener(time.AddTime);
        add.gameObject.AddComponent<HideTimeBooster>();
        UiKit.Box("Clock", offer.rectTransform, Middle, new Vector2(-30f, 8f), new Vector2(64f, 64f), MatchFormKit.Gold, 32f);
        UiKit.Box("Hand", offer.rectTransform, Middle, new Vector2(-30f, 18f), new Vector2(6f, 24f), MatchFormKit.Ink, 3f);

        var info = UiKit.Box("Note", offer.rectTransform, Middle, Vector2.Zero, OfferSize, MatchFormKit.Sheet, 32f);
        info.raycastTarget = true;
        MatchFormKit.Caption("Text", info.rectTransform, Middle, Vector2.Zero, OfferSize - new Vector2(36f, 36f), "Offer/Info", 30f, MatchFormKit.White)
            .GetComponent<LocalizedLabel>()!.SetParameter("N", seconds);
        var opener = MatchFormKit.Button(OfferInfoName, offer.rectTransform, Middle, new Vector2(50f, 8f), new Vector2(52f, 52f),
            MatchFormKit.White, "Offer/I", MatchFormKit.Ink, () => { });
        var note = opener.gameObject.AddComponent<InfoButton>();
        note.info = info.gameObject;
        opener.onClick.AddListener(note.DoOpenInfo);
        var closer = info.gameObject.AddComponent<Button>();
        closer.targetGraphic = info;
        info.gameObject.AddComponent<ButtonEffect>();
        closer.onClick.AddListener(note.DoCloseInfo);
        info.transform.SetAsLastSibling();
        info.gameObject.SetActive(false);

        offer.gameObject.SetActive(false);
    }

    public const string OfferName = "Offer";
    public const string OfferAddName = "Add";
    public const string OfferInfoName = "Info";

    /// <summary>The offer's card, and its height on the right edge, from the middle of the screen.</summary>
    public static readonly Vector2 OfferSize = new(280f, 280f);
    public const float OfferY = 20f;

    private static void WinLabels(RectTransform panel, Vector2 position, bool oneAgainstOne)
    {
        var header = UiKit.Rect("Result", panel, Top, position, new Vector2(700f, 110f));
        var win = MatchFormKit.Caption("Win", header, Middle, Vector2.Zero, new Vector2(700f, 110f), "Results/Win", 84f, MatchFormKit.Gold);
        var lose = MatchFormKit.Caption("Lose", header, Middle, Vector2.Zero, new Vector2(700f, 110f), "Results/Lose", 84f, MatchFormKit.White);
        var tie = MatchFormKit.Caption("Tie", header, Middle, Vector2.Zero, new Vector2(700f, 110f), "Results/Tie", 84f, MatchFormKit.White);
        if (oneAgainstOne)
        {
            var labels = header.gameObject.AddComponent<ShowPvpWinLabel>();
            labels.winLabel = win.gameObject;
            labels.loseLabel = lose.gameObject;
            labels.tieLabel = tie.gameObject;
        }
        else
        {
            var title = header.gameObject.AddComponent<ResultTitle>();
            title.winLabel = win.gameObject;
            title.loseLabel = lose.gameObject;
            title.tieLabel = tie.gameObject;
        }
    }

    /// <summary>
    /// A row of the result form, hidden until its mode shows it: the caption on the left, the value with its dotted
    /// leader on the right, and under the value the best record or the new-record badge.
    /// </summary>
    private static GameObject ValueRow(Transform parent, string name, string term, Action<GameObject>? addValue)
    {
        var row = UiKit.Rect(name, parent, Top, Vector2.Zero, new Vector2(RowWidth, RowHeight));
        MatchFormKit.Caption("Caption", row, new Vector2(0f, 1f), new Vector2(0f, -2f), new Vector2(260f, 52f), term, 40f, MatchFormKit.White,
            TextAnchor.MiddleLeft);
        var value = UiKit.Label("Value", row, new Vector2(1f, 1f), new Vector2(0f, -2f), new Vector2(400f, 52f), "", 40f, TextAnchor.MiddleRight);
        value.wrap = false;
        value.color = ValueColor;
        addValue?.Invoke(value.gameObject);

        var best = UiKit.Rect("Best", row, new Vector2(1f, 0f), new Vector2(0f, 2f), new Vector2(400f, 34f));
        var bestText = UiKit.Label("Text", best, Right, Vector2.Zero, new Vector2(400f, 34f), "", 28f, TextAnchor.MiddleRight);
        bestText.color = MatchFormKit.Muted;
        var fresh = UiKit.Box("New", row, new Vector2(1f, 0f), new Vector2(0f, 2f), new Vector2(250f, 34f), MatchFormKit.Orange, 17f);
        MatchFormKit.Caption("Text", fresh.transform, Middle, Vector2.Zero, new Vector2(240f, 32f), "Results/New", 26f, Color.white);
        fresh.gameObject.SetActive(false);
        best.gameObject.SetActive(false);

        var badges = row.gameObject.AddComponent<ScoresObjectsContainer>();
        badges.bestGO = best.gameObject;
        badges.newGO = fresh.gameObject;
        row.gameObject.SetActive(false);
        return row.gameObject;
    }

    private static Label RowValue(GameObject row) => row.transform.Find("Value")!.gameObject.GetComponent<Label>()!;

    /// <summary>
    /// The bar of the share eaten: the best share behind the match's, a marker at the best, the share written on it.
    /// The bar is 510 units wide from x = -160 of its track, where the marker's position is counted from.
    /// </summary>
    private static (GameObject row, ShowPercent percent) PercentBarRow(Transform parent)
    {
        const float barWidth = SetPositionForBestPercent.BarWidth;
        var barCentre = SetPositionForBestPercent.BarStart + barWidth / 2f;
        var row = UiKit.Rect("Percent", parent, Top, Vector2.Zero, new Vector2(RowWidth, BarRowHeight));
        // The track's own centre is where the marker's position counts from; the bar is drawn centred on the row.
        var track = UiKit.Rect("Track", row, Middle, new Vector2(-barCentre, 0f), new Vector2(barWidth, BarRowHeight));
        UiKit.Box("Back", track, Middle, new Vector2(barCentre, 0f), new Vector2(barWidth, 40f), Color.black.WithAlpha(0.35f), 20f);
        var best = UiKit.Box("BestFill", track, Middle, new Vector2(barCentre, 0f), new Vector2(barWidth, 40f), MatchFormKit.Muted.WithAlpha(0.45f), 20f);
        best.type = ImageType.Filled;
        best.fillAmount = 0f;
        var fill = UiKit.Box("Fill", track, Middle, new Vector2(barCentre, 0f), new Vector2(barWidth, 40f), MatchFormKit.Green, 20f);
        fill.type = ImageType.Filled;
        fill.fillAmount = 0f;
        var marker = UiKit.Box("BestMarker", track, Middle, new Vector2(SetPositionForBestPercent.BarStart, 0f), new Vector2(6f, 56f), MatchFormKit.Gold, 3f);
        marker.gameObject.AddComponent<SetPositionForBestPercent>();
        var text = UiKit.Label("Value", track, Middle, new Vector2(barCentre, 0f), new Vector2(barWidth, 40f), "", 30f);
        var percent = text.gameObject.AddComponent<ShowPercent>();
        percent.fitter = fill;
        percent.bestFitter = best;
        row.gameObject.SetActive(false);
        return (row.gameObject, percent);
    }

    private static Button HomeButton(Transform parent, Vector2 position, Vector2 size, bool exitForm)
    {
        var button = MatchFormKit.Button(HomeName, parent, Middle, position, size, MatchFormKit.White, "Results/Home", MatchFormKit.Ink, () => { });
        var home = button.gameObject.AddComponent<LoadMenu>();
        home.sceneIndex = LoadMenu.MenuMapScene;
        home.isExitForm = exitForm;
        button.onClick.AddListener(home.GoLoadMenu);
        return button;
    }

    /// <summary>Turns an empty element carrying a <see cref="RestartButton"/> into the orange replay button.</summary>
    private static void ReplayButton(GameObject holder, RestartButton replay, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)holder.transform;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        var face = holder.AddComponent<Image>();
        face.color = MatchFormKit.Orange;
        face.cornerRadius = size.Y * 0.3f;
        var button = holder.AddComponent<Button>();
        button.targetGraphic = face;
        MatchFormKit.Caption("Label", rect, Middle, Vector2.Zero, size - new Vector2(24f, 12f), "Results/Replay", size.Y * 0.42f, Color.white);
        holder.AddComponent<ButtonEffect>();
        button.onClick.AddListener(replay.Restart);
    }

    // ---- the pause forms -------------------------------------------------------------------------------------

    /// <summary>Pause: the level's tasks, Home and Continue. Its <see cref="CloseExitForm"/> sits two levels below the root, on Continue.</summary>
    private static GameObject ExitForm()
    {
        var root = FullScreen("ExitForm");
        MatchFormKit.Shade("Fade", root, 0.55f);
        var panel = UiKit.Box(PanelName, root, Middle, Vector2.Zero, new Vector2(760f, 700f), MatchFormKit.Deep.WithAlpha(0.96f), 44f);
        panel.raycastTarget = true;
        MatchFormKit.Caption("Title", panel.transform, Top, new Vector2(0f, -50f), new Vector2(700f, 110f), "Pause/Title", 84f, MatchFormKit.White);
        var tasks = TaskPanelKit.Build(panel.transform, new Vector2(0f, -170f), isPause: true, isPregame: false);
        HomeButton(panel.transform, new Vector2(-170f, -260f), new Vector2(300f, 120f), exitForm: true);
        var resume = MatchFormKit.Button(ContinueName, panel.transform, Middle, new Vector2(170f, -260f), new Vector2(300f, 120f), MatchFormKit.Green,
            "Pause/Continue", Color.white, () => { });
        var close = resume.gameObject.AddComponent<CloseExitForm>();
        close.isReload = false;
        resume.onClick.AddListener(close.DoCloseExitForm);
        // The zen mode has no tasks: the layout controller drops them (the panel keeps its own layout).
        root.gameObject.AddComponent<ExitFormController>().Tasks = tasks.gameObject;
        return root.gameObject;
    }

    /// <summary>Restart the match? Yes replays, No closes; its <see cref="CloseExitForm"/> is one level below the root.</summary>
    private static GameObject ReloadForm()
    {
        var root = FullScreen("ReloadForm");
        MatchFormKit.Shade("Fade", root, 0.55f);
        var panel = UiKit.Box(PanelName, root, Middle, Vector2.Zero, new Vector2(760f, 440f), MatchFormKit.Deep.WithAlpha(0.96f), 44f);
        panel.raycastTarget = true;
        var close = panel.gameObject.AddComponent<CloseExitForm>();
        close.isReload = true;
        close.changeTimeScale = true;
        MatchFormKit.Caption("Title", panel.transform, Top, new Vector2(0f, -50f), new Vector2(700f, 130f), "Reload/Title", 64f, MatchFormKit.White);
        MatchFormKit.Button(NoName, panel.transform, Middle, new Vector2(-170f, -90f), new Vector2(300f, 120f), MatchFormKit.White, "Reload/No",
            MatchFormKit.Ink, close.DoCloseReloadForm);
        var yesHolder = UiKit.Rect(YesName, panel.transform, Middle, Vector2.Zero, Vector2.Zero).gameObject;
        var replay = yesHolder.AddComponent<RestartButton>();
        ReplayButton(yesHolder, replay, new Vector2(170f, -90f), new Vector2(300f, 120f));
        yesHolder.GetComponentInChildren<LocalizedLabel>()!.term = "Reload/Yes";
        return root.gameObject;
    }
}
