using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The menu's shell around the map: a Settings button with its own slot (an empty panel until the settings page
/// fills it), the task-reset button with its form, and the leave button with the quit form. The skins have their own screen and button.
/// </summary>
public static class MenuShellTemplate
{
    public const string SettingsName = "Settings";
    public const string SettingsPanelName = "SettingsPanel";
    public const string QuitButtonName = "Leave";
    public const string QuitFormName = "QuitForm";
    public const string YesName = "Yes";
    public const string NoName = "No";

    public static readonly Vector2 QuitPosition = new(860f, -470f);
    public static readonly Vector2 SideButtonSize = new(220f, 110f);

    /// <summary>What the menu and the screens that fill the slots need of the shell.</summary>
    /// <param name="settingsPanel">The settings slot: the settings page builds itself into it.</param>
    public sealed record Parts(RectTransform settingsPanel, GameObject quitForm);

    public static Parts Build(Transform canvas, RectTransform menu)
    {
        var settingsPanel = Panel(SettingsPanelName, canvas);

        // The settings page brings its own button (top left); the slot stays for screens that open it from here.

        TaskResetFormTemplate.Build(canvas, menu);
        var quitForm = QuitForm(canvas);
        var leave = FormButtons.Text(QuitButtonName, menu, QuitPosition, new Vector2(140f, 100f), FormKit.Panel, "", 56f);
        ((Label)leave.transform.GetChild(0).GetComponent<Label>()!).text = "X";
        var opener = leave.gameObject.AddComponent<OpenApplicationQuitForm>();
        opener.form = quitForm;
        leave.onClick.AddListener(() =>
        {
            opener.DoOpenApplicationQuitForm();
            quitForm.transform.SetAsLastSibling();
        });
        return new Parts(settingsPanel, quitForm);
    }

    private static RectTransform Panel(string name, Transform canvas)
    {
        var panel = FormKit.Cover(name, canvas, FormKit.Backdrop);
        panel.raycastTarget = true;
        panel.gameObject.SetActive(false);
        return panel.rectTransform;
    }

    private static GameObject QuitForm(Transform canvas)
    {
        var shade = FormKit.Cover(QuitFormName, canvas, new Color(0f, 0f, 0f, 0.6f));
        shade.raycastTarget = true;
        var box = FormKit.Box("Panel", shade.transform, Vector2.Zero, new Vector2(900f, 480f), FormKit.Panel, 40f);
        box.raycastTarget = true;
        FormKit.Text("Question", box.transform, new Vector2(0f, 100f), new Vector2(800f, 140f), "Menu/Quit", 64f, Color.white);
        var yes = FormButtons.Text(YesName, box.transform, new Vector2(-200f, -120f), new Vector2(300f, 130f), FormKit.Primary, "Menu/Yes", 56f);
        yes.onClick.AddListener(yes.gameObject.AddComponent<ApplicationClose>().DoCloseApplication);
        var no = FormButtons.Text(NoName, box.transform, new Vector2(200f, -120f), new Vector2(300f, 130f), FormButtons.Green, "Menu/No", 56f);
        var cancel = no.gameObject.AddComponent<CloseApplicationQuitForm>();
        cancel.form = shade.gameObject;
        no.onClick.AddListener(cancel.DoCloseApplicationQuitForm);
        shade.gameObject.SetActive(false);
        return shade.gameObject;
    }
}
