using System.Numerics;
using Sinkhole.Engine;
using TimeEvents;

namespace Sinkhole.Content;

/// <summary>
/// The winter event on the menu: the event button in the right column (between Locations and the arrows) inside a
/// holder the start date shows or hides, the event menu with its task form and tree form, and the event's tutorial
/// note beside the button.
/// </summary>
public static class EventMenuTemplate
{
    public const string ActivatorName = "EventActivate";
    public const string HolderName = "EventHolder";
    public const string ButtonName = "EventButton";
    public const string MenuName = "EventMenu";
    public const string TutorialName = "EventTutorial";
    public const string CloseName = "Close";
    public const string TitleTerm = "TimeEvent/Title";
    public const string TutorialTerm = "TimeEvent/Tutorial";

    public static readonly Vector2 ButtonPosition = new(810f, 0f);
    public static readonly Vector2 ButtonSize = new(270f, 140f);
    /// <summary>
    /// The tutorial's note, its top edge from the canvas's, in the free strip at the top between the settings button and the energy bar, above the
    /// map's name: it covers no level button while it waits to be pressed away.
    /// </summary>
    public static readonly Vector2 TutorialPosition = new(-90f, -10f);
    public static readonly Vector2 TutorialSize = new(600f, 124f);
    public static readonly Vector2 PanelSize = new(1400f, 880f);
    public static readonly Color Face = Color.FromHex("#2F7D4A");
    public static readonly Color Track = Color.FromHex("#1B2440");

    /// <param name="canvas">The menu's canvas, where the event menu and the tutorial go.</param>
    /// <param name="menu">The menu's root, where the button goes (hidden with the menu while the pregame form shows).</param>
    /// <param name="skinScreen">The skins screen the full tree leads to.</param>
    public static void Build(Transform canvas, RectTransform menu, GameObject skinScreen)
    {
        var tasks = EventAssets.LoadTasks();
        // Before the holder: the date hides it before anything in it wakes up.
        var activator = new GameObject(ActivatorName).AddComponent<DistanceEventActivate>();
        var holder = FormKit.Rect(HolderName, menu, Vector2.Zero, new Vector2(1920f, 1080f));
        holder.Stretch();
        activator._eventParent = holder.gameObject;

        var eventMenu = FormKit.Cover(MenuName, canvas, new Color(0f, 0f, 0f, 0.6f));
        eventMenu.raycastTarget = true;
        var panel = FormKit.Box("Panel", eventMenu.transform, Vector2.Zero, PanelSize, FormKit.Panel, 40f);
        panel.raycastTarget = true;

        var progressForm = FormKit.Rect("TreeForm", panel.transform, Vector2.Zero, PanelSize);
        var taskForm = FormKit.Rect("TaskForm", panel.transform, Vector2.Zero, PanelSize);
        var tree = EventTreeFormTemplate.Build(progressForm);
        var list = EventTaskFormTemplate.Build(taskForm, tasks);

        eventMenu.gameObject.AddComponent<EventTasksChecker>()._base = tasks;
        var display = eventMenu.gameObject.AddComponent<TaskUiDisplay>();
        display._base = tasks;
        display._itemBox = list.box;
        display._tasksForm = taskForm.gameObject;
        display._treeForm = progressForm.gameObject;
        display._progress = tree.progress;
        display._tasksButtons = list.rows;
        display.getToyImage = list.toyImage;
        list.box._progress = tree.progress;
        tree.progress._itemBox = tree.box;
        for (var i = 0; i < list.claims.Length; i++)
        {
            var id = i;
            var claim = list.claims[i].gameObject.AddComponent<ClaimTaskHoins>();
            claim.eventBase = tasks;
            claim.eventTaskId = id;
            claim.cardExam = RewardFormTemplates.CoinCard;
            // A money event pays the level just finished before the task moves on.
            list.claims[i].onClick.AddListener(() =>
            {
                claim.EventTaskReward();
                display.GetTaskReward(id);
            });
        }

        list.decorate.onClick.AddListener(() =>
        {
            list.box.GetItems();
            taskForm.gameObject.SetActive(false);
            progressForm.gameObject.SetActive(true);
        });
        var back = progressForm.gameObject.AddComponent<BackToTaskForm>();
        back._treeForm = progressForm.gameObject;
        back._taskForm = taskForm.gameObject;
        back._globalForm = eventMenu.gameObject;
        back._progress = tree.progress;
        tree.back.onClick.AddListener(back.Back);
        tree.decorate.onClick.AddListener(tree.box.GetItems);

        var skins = new GameObject("EventSkins").AddComponent<OpenSkins>();
        skins.skins = skinScreen;
        var openSkins = progressForm.gameObject.AddComponent<OpenSkinsMenu>();
        openSkins._currentEventMenu = progressForm.gameObject;
        openSkins._taskEventMenu = taskForm.gameObject;
        openSkins._globalEventMenu = eventMenu.gameObject;
        openSkins._skinsMenu = skins;
        openSkins._scrollView = skinScreen.GetComponentInChildren<ScrollRect>(true);
        openSkins.opened += () => SkinScreenTemplate.Open(skinScreen);
        tree.box._openSkins = openSkins;

        var close = FormButtons.Text(CloseName, panel.transform, new Vector2(PanelSize.X / 2f - 70f, PanelSize.Y / 2f - 70f), new Vector2(100f, 100f), FormKit.Backdrop, "", 56f);
        close.transform.GetChild(0).GetComponent<Label>()!.text = "X";
        close.onClick.AddListener(() => eventMenu.gameObject.SetActive(false));
        progressForm.gameObject.SetActive(false);
        eventMenu.gameObject.SetActive(false);

        var tutorial = Tutorial(canvas);
        activator._eventTutorial = tutorial;
        tutorial.GetComponent<Button>()!.onClick.AddListener(activator.DeactivateTutorial);

        var button = MenuButton(holder, tasks, tree.progress);
        button.onClick.AddListener(() =>
        {
            activator.DeactivateTutorial();
            taskForm.gameObject.SetActive(true);
            progressForm.gameObject.SetActive(false);
            eventMenu.gameObject.SetActive(true);
            eventMenu.transform.SetAsLastSibling();
        });
    }

    private static Button MenuButton(RectTransform holder, EventTasksBase? tasks, GlobalProgress progress)
    {
        var box = FormKit.Box(ButtonName, holder, ButtonPosition, ButtonSize, Face, 40f);
        box.raycastTarget = true;
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = box;
        box.gameObject.AddComponent<ButtonEffect>();
        FormKit.Text("Title", box.transform, new Vector2(0f, 38f), new Vector2(220f, 44f), TitleTerm, 32f, Color.white);
        var icon = FormKit.Box("Icon", box.transform, new Vector2(-100f, -22f), new Vector2(50f, 50f), Color.white);
        var track = FormKit.Box("Track", box.transform, new Vector2(30f, -22f), new Vector2(OpenGameEventsMenuButton.FillWidth, 34f), Track, 17f);
        var fill = Fill(track.rectTransform, 34f);
        var text = FormKit.Text("Progress", track.transform, Vector2.Zero, new Vector2(190f, 34f), "", 26f, Color.white);
        var effect = FormKit.Box("Reward", box.transform, new Vector2(120f, 58f), new Vector2(36f, 36f), Color.FromHex("#E2483D"), 18f);

        var shows = box.gameObject.AddComponent<OpenGameEventsMenuButton>();
        shows._base = tasks;
        shows._progressBase = progress;
        shows._baseProgressBar = EventSprites.Solid("EventBarBase", EventSprites.Ice);
        shows._complatedProgressBar = EventSprites.Solid("EventBarDone", FormButtons.Green);
        shows._finalProgressBar = EventSprites.Solid("EventBarFinal", EventSprites.Gold);
        shows._previewIco = icon;
        shows._fillProgress = fill;
        shows._progressText = text;
        shows._rewardEffect = effect.gameObject;
        return button;
    }

    /// <summary>A fill that grows to the right from its track's left end.</summary>
    public static Image Fill(RectTransform track, float height)
    {
        var fill = FormKit.Box("Fill", track, Vector2.Zero, new Vector2(0f, height), Color.white, height / 2f);
        var rt = fill.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
        rt.pivot = new Vector2(0f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        return fill;
    }

    private static GameObject Tutorial(Transform canvas)
    {
        var note = FormKit.Box(TutorialName, canvas, TutorialPosition, TutorialSize, FormKit.Field, 30f);
        note.raycastTarget = true;
        // Hung from the top edge, as the buttons beside it are, so it keeps to the strip in any window.
        var rt = note.rectTransform;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 1f);
        rt.anchoredPosition = TutorialPosition;
        var button = note.gameObject.AddComponent<Button>();
        button.targetGraphic = note;
        FormKit.Text("Text", note.transform, Vector2.Zero, TutorialSize - new Vector2(40f, 20f), TutorialTerm, 34f, FormKit.Ink);
        note.gameObject.SetActive(false);
        return note.gameObject;
    }
}
