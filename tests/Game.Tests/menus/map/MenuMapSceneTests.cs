using System.Numerics;
using Pelmar.UI.Energy.Prefs;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Menus.Map;

/// <summary>The menu map scene played headless: turning pages by arrow and drag, and the level buttons' opener.</summary>
public sealed class MenuMapSceneTests
{
    private sealed class Menu : IDisposable
    {
        private readonly GameTestHost game = new(registerContent: true);

        public Menu(Action? before = null)
        {
            SceneManager.Register(MenuMapScene.Definition());
            SceneManager.Register(MenuMapScene.ZenDefinition());
            SceneManager.Register(FarmScene.Definition());
            // A player past the tutorial: its overlay would take the presses.
            Tutorial.MainTutorial.WriteAllDone();
            before?.Invoke();
            Host.Runtime.LoadSceneNow(MenuMapScene.BuildIndex);
            // The warm-up of the pregame form is over after a second.
            Host.Seconds(1.2f);
            UiSystem.Current.Refresh();
        }

        public HeadlessHost Host => game.Host;

        public ScrollController Scroll => EngineObject.FindObjectOfType<ScrollController>()!;

        public RectTransform Find(string name) => (RectTransform)GameObject.Find(name)!.transform;

        public GameObject Form => EngineObject.FindObjectsOfType<ClosePregame>(includeInactive: true).Single().pregameForm!;

        /// <summary>Canvas units to screen pixels.</summary>
        public float Scale => Find(MenuMapScene.ViewName).screenRect.width / ScrollController.PageWidth;

        public void Dispose() => game.Dispose();
    }

    private static bool Pressable(RectTransform arrow) => arrow.GetComponent<Button>()!.IsInteractable() && arrow.GetComponent<Image>()!.alpha > 0.5f;

    [Fact]
    public void An_arrow_turns_a_page_storing_the_location_and_map_and_the_arrows_past_an_end_stay_hidden()
    {
        using var menu = new Menu();
        Assert.True(MapsDataBase.mapsCount > 2);
        Assert.False(Pressable(menu.Find(MenuMapScene.LeftName)));
        Assert.False(Pressable(menu.Find(MenuMapScene.FullLeftName)));
        Assert.True(Pressable(menu.Find(MenuMapScene.RightName)));

        menu.Host.Click(menu.Find(MenuMapScene.RightName));
        menu.Host.Seconds(0.6f);

        Assert.Equal(1, menu.Scroll.currentIndex);
        Assert.Equal(1, PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerMapKey));
        Assert.Equal(menu.Scroll.locations[1].name, PlayerPrefs.GetString(PlayerPrefsController.CurrentLocation));
        Assert.True(Pressable(menu.Find(MenuMapScene.LeftName)));

        menu.Host.Click(menu.Find(MenuMapScene.FullRightName));
        menu.Host.Seconds(0.6f);
        Assert.Equal(MapsDataBase.mapsCount - 1, menu.Scroll.currentIndex);
        Assert.False(Pressable(menu.Find(MenuMapScene.RightName)));
        Assert.False(Pressable(menu.Find(MenuMapScene.FullRightName)));
        // Other maps than the first are closed: Play and zen are greyed.
        Assert.Equal(0.5f, menu.Find(MenuMapScene.PlayName).GetComponent<CanvasGroup>()!.alpha);

        menu.Host.Click(menu.Find(MenuMapScene.FullLeftName));
        menu.Host.Seconds(0.6f);
        Assert.Equal(0, menu.Scroll.currentIndex);
        Assert.Equal(1f, menu.Find(MenuMapScene.PlayName).GetComponent<CanvasGroup>()!.alpha);
    }

    [Theory]
    [InlineData(150f, 0)]
    [InlineData(250f, 1)]
    public void A_drag_turns_the_page_only_past_two_hundred(float distance, int page)
    {
        using var menu = new Menu();
        var centre = menu.Find(MenuMapScene.ViewName).screenCenter + new Vector2(0f, 250f * menu.Scale);

        menu.Host.Drag(centre, centre - new Vector2(distance * menu.Scale, 0f), steps: 10);
        menu.Host.Seconds(1f);

        Assert.Equal(page, menu.Scroll.currentIndex);
        Assert.Equal(page, PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerMapKey, 0));
        Assert.False(menu.Scroll.isMoving);
        Assert.True(menu.Find(MenuMapScene.StripName).anchoredPosition.Length() < 1f, "the strip did not come back to rest");
    }

    [Fact]
    public void A_level_button_opens_the_form_for_its_level_and_without_energy_only_the_popup()
    {
        using var menu = new Menu();
        var first = menu.Scroll.locations[0].transform.Find(MapPageTemplate.LevelsName + "/Level1")!;
        var face = Enumerable.Range(1, 2).Select(f => (RectTransform)first.GetChild(f)).Single(f => f.gameObject.activeSelf);

        EnergyPrefs.SaveCount(0);
        menu.Host.Click(face);
        menu.Host.Seconds(0.5f);
        Assert.False(menu.Form.activeSelf, "the form opened without energy");
        Assert.True(GameObject.Find(EnergyScreens.PopupName)?.activeInHierarchy == true, "the energy popup did not open");

        EnergyPrefs.SaveCount(EnergyPrefs.getMaxEnergy);
        GameObject.Find(EnergyScreens.PopupName)!.SetActive(false);
        menu.Host.Click(face);
        menu.Host.Seconds(0.5f);
        Assert.True(menu.Form.activeSelf);
        Assert.Equal(0, PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerLevelKey, -1));
        Assert.False(GameObject.Find(MenuMapScene.MenuName)?.activeInHierarchy == true, "the menu was left under the form");

        menu.Form.transform.Find(PregameForm.PanelName + "/" + PregameForm.CloseName)!.GetComponent<Button>()!.Press();
        menu.Host.Frame();
        Assert.False(menu.Form.activeSelf);
        Assert.True(GameObject.Find(MenuMapScene.MenuName)!.activeInHierarchy);
    }

    [Fact]
    public void The_zen_button_leads_to_the_zen_copy_of_the_menu_and_back()
    {
        using var menu = new Menu();
        Assert.False(ApplicationController.isDzen);

        menu.Find(MenuMapScene.ZenButtonName).GetComponent<Button>()!.Press();
        Assert.True(menu.Host.RunUntil(() => SceneManager.GetActiveScene().buildIndex == MenuMapScene.ZenIndex, 3f));
        menu.Host.Seconds(1.2f);
        Assert.True(ApplicationController.isDzen);
        Assert.Equal(MenuMapScene.ZenPath, SceneManager.GetActiveScene().path);

        menu.Find(MenuMapScene.ZenButtonName).GetComponent<Button>()!.Press();
        Assert.True(menu.Host.RunUntil(() => SceneManager.GetActiveScene().buildIndex == MenuMapScene.BuildIndex, 3f));
        menu.Host.Frame();
        Assert.False(ApplicationController.isDzen);
    }
}
