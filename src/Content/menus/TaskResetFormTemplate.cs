using System.Numerics;
using GameSkins;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The task-reset corner of the menu: a button with the star counter and its marker (lit once enough tasks are
/// completed) opens a form that asks whether to start every task over, shows the completed tasks of the goal, and
/// holds the refresh button (live only at the goal) and the way back.
/// </summary>
public static class TaskResetFormTemplate
{
    public const string ButtonName = "TaskReset";
    public const string FormName = "ResetForm";
    public const string ProgressName = "Progress";
    public const string RefreshName = "Refresh";
    public const string BackName = "No";
    public const string StarsName = "Stars";
    public const string MarkerName = "Marker";

    /// <summary>On the left edge under the free coins, beside the map's left arrows; the corner below stays clear.</summary>
    public static readonly Vector2 ButtonPosition = new(-872f, -250f);
    public static readonly Vector2 ButtonSize = new(140f, 100f);

    /// <summary>The button on the menu and the form (hidden) over the canvas.</summary>
    public static (Button button, GameObject form) Build(Transform canvas, RectTransform menu)
    {
        var form = Form(canvas);
        var button = FormButtons.Text(ButtonName, menu, ButtonPosition, ButtonSize, FormKit.Panel, "", 48f);
        var label = button.transform.GetChild(0);
        ((RectTransform)label).anchoredPosition = new Vector2(22f, 0f);
        ((RectTransform)label).sizeDelta = new Vector2(80f, 70f);
        label.name = StarsName;
        label.gameObject.AddComponent<ShowStars>();
        FormKit.Box("Star", button.transform, new Vector2(-38f, 0f), new Vector2(44f, 44f), LevelButtonTemplate.Star, 22f).raycastTarget = false;
        var marker = FormKit.Box(MarkerName, button.transform, new Vector2(ButtonSize.X / 2f - 10f, ButtonSize.Y / 2f - 10f), new Vector2(36f, 36f),
            LevelButtonTemplate.Alarm, 18f);
        marker.raycastTarget = false;
        marker.enabled = false;
        marker.gameObject.AddComponent<ResetShowWarningIco>().taskRefresh = form.GetComponentInChildren<TaskRefresh>(true);
        var opener = button.gameObject.AddComponent<OpenResetForm>();
        opener.go = form;
        button.onClick.AddListener(() =>
        {
            opener.OnClick();
            form.transform.SetAsLastSibling();
        });
        return (button, form);
    }

    private static GameObject Form(Transform canvas)
    {
        var shade = FormKit.Cover(FormName, canvas, new Color(0f, 0f, 0f, 0.6f));
        shade.raycastTarget = true;
        // Hidden before its parts are made: the refresh button reports the form's opening each time it shows.
        shade.gameObject.SetActive(false);
        var box = FormKit.Box("Panel", shade.transform, Vector2.Zero, new Vector2(900f, 600f), FormKit.Panel, 40f);
        box.raycastTarget = true;
        FormKit.Text("Question", box.transform, new Vector2(0f, 190f), new Vector2(820f, 120f), "Menu/Reset", 60f, Color.white);
        FormKit.Text(ProgressName, box.transform, new Vector2(0f, 70f), new Vector2(400f, 100f), "", 80f, LevelButtonTemplate.Star)
            .gameObject.AddComponent<ShowStarsRestoreForm>();
        var hint = FormKit.Text("Goal", box.transform, new Vector2(0f, -20f), new Vector2(820f, 60f), "Tasks/ResetGoal", 38f, Color.white);
        var parameters = hint.gameObject.AddComponent<LocalizedParameters>();

        var refresh = FormButtons.Text(RefreshName, box.transform, new Vector2(-200f, -180f), new Vector2(300f, 130f), FormKit.Primary, "Menu/Yes", 56f);
        var reset = refresh.gameObject.AddComponent<TaskRefresh>();
        reset._skinsData = Resources.Load<SkinsDataBase>(MapsDataBase.GlobalSkinsPath);
        reset.paramsManager = parameters;
        reset._button = refresh.GetComponent<Image>();
        reset._textLabel = refresh.transform.GetChild(0).GetComponent<Label>();
        refresh.onClick.AddListener(reset.RefreshTasksAndSkins);

        var back = FormButtons.Text(BackName, box.transform, new Vector2(200f, -180f), new Vector2(300f, 130f), FormButtons.Green, "Menu/No", 56f);
        back.onClick.AddListener(() => shade.gameObject.SetActive(false));
        return shade.gameObject;
    }
}
