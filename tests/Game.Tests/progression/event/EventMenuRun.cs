using Sinkhole.Content;
using Sinkhole.Engine;
using TimeEvents;

namespace Sinkhole.Game.Tests.Progression.Event;

/// <summary>
/// The winter event's menu as the menu map builds it, in a fresh run with the content and a start date in the past:
/// a canvas with the menu's root, a stand-in skins screen, the effects canvas the reward cards go to.
/// </summary>
internal sealed class EventMenuRun : IDisposable
{
    public EventMenuRun(int stage = 0, int items = 0)
    {
        Game = new GameTestHost(registerContent: true);
        StandaloneMatch.EnsurePublished(Locations.Farm);
        RemoteConfig.SetDefaultsAsync(new Dictionary<string, object> { [RemoteKeysContainer.eventsDates_Christmas] = "01.12.2024" });
        Clock.Set(new DateTime(2024, 12, 24, 12, 0, 0));
        PlayerPrefs.SetInt(GlobalProgress.StageKey, stage);
        PlayerPrefs.SetInt(ItemsBox.ItemsKey, items);
        ApplicationController.uiCanvas = Canvas.Create("UICanvas", sortingOrder: 10).gameObject;
        var canvas = Canvas.Create("MenuCanvas");
        Root = canvas.gameObject;
        var menu = (RectTransform)GameObject.CreateUi("Menu", canvas.transform).transform;
        Skins = GameObject.CreateUi("SkinScreen", canvas.transform);
        Skins.SetActive(false);
        EventMenuTemplate.Build(canvas.transform, menu, Skins);
        Host.Frame();
    }

    public GameTestHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public GameObject Root { get; }

    public GameObject Skins { get; }

    public EventTasksBase Tasks => EventAssets.LoadTasks()!;

    public GameObject Menu => Find(EventMenuTemplate.MenuName);

    public GameObject TaskForm => Find(EventMenuTemplate.MenuName + "/Panel/TaskForm");

    public GameObject TreeForm => Find(EventMenuTemplate.MenuName + "/Panel/TreeForm");

    public GameObject Find(string path) => Root.transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"nothing at {path}");

    public Button ButtonAt(string path) => Find(path).GetComponent<Button>()!;

    /// <summary>The player presses a button, and a frame runs.</summary>
    public void Press(string path)
    {
        var button = ButtonAt(path);
        Assert.True(button.gameObject.activeInHierarchy, $"{path} is not on screen");
        button.Press();
        Host.Frame();
    }

    public void OpenMenu() => Press("Menu/" + EventMenuTemplate.HolderName + "/" + EventMenuTemplate.ButtonName);

    /// <summary>Opens the menu and goes on to the tree form, as a player would from the task list.</summary>
    public void OpenTree()
    {
        OpenMenu();
        if (!TreeForm.activeSelf) Press(EventMenuTemplate.MenuName + "/Panel/TaskForm/" + EventTaskFormTemplate.DecorateName);
    }

    public string TreeDecorate => EventMenuTemplate.MenuName + "/Panel/TreeForm/" + EventTaskFormTemplate.DecorateName;

    public void Dispose() => Game.Dispose();
}
