/*
 * Plays the menu map scene in a headless host, acting through clicks, drags and button presses and
 * checking both the objects in view and the values left in PlayerPrefs. Each test makes a nested
 * Menu, which registers the scenes, loads the map and waits out the warm-up; the test then works
 * through its Host and its look-ups by name. Much of the state involved is static: energy, the
 * maps database, the zen flag, the analytics event. The order of steps in the Menu constructor
 * therefore matters, and the analytics listener and the maps database are put back in finally
 * blocks.
 */
using System.Numerics;
using Pelmar.UI.Energy.Prefs;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Menus.Map;

/// <summary>The menu map scene played headless: turning pages by arrow and drag, and the level buttons' opener.</summary>
public sealed class MenuMapSceneTests
{
    /// <summary>
    /// Owns the test host and disposes of it, so a test holds it with using. The look-ups search
    /// again at each access instead of keeping a reference, because a scene change replaces the
    /// objects: the zen test finds the same button name in two scenes.
    /// </summary>
    private sealed class Menu : IDisposable
    {
        private readonly GameTestHost game = new(registerContent: true);

        /// <summary>
        /// The before callback runs after the registrations but ahead of the load, so what it sets
        /// or subscribes to is in place when the scene's objects first run. The analytics test uses
        /// it to catch events raised during the load, the prompts test to set the player's
        /// position.
        /// </summary>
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

        /// <summary>
        /// A name that is not found fails here with a null reference, since the ! only quiets the
        /// compiler; the cast also demands a RectTransform.
        /// </summary>
        public RectTransform Find(string name) => (RectTransform)GameObject.Find(name)!.transform;

        /// <summary>
        /// Searched among inactive objects too, because the form is hidden until a level is opened.
        /// Single also fails the test if a second ClosePregame ever turns up.
        /// </summary>
        public GameObject Form => EngineObject.FindObjectsOfType<ClosePregame>(includeInactive: true).Single().pregameForm!;

        /// <summary>Canvas units to screen pixels.</summary>
        public float Scale => Find(MenuMapScene.ViewName).screenRect.width / ScrollController.PageWidth;

        public void Dispose() => game.Dispose();
    }

    /// <summary>
    /// Both conditions must hold, so an arrow that is faded out counts as hidden even while its
    /// button still answers, and the other way round.
    /// </summary>
    private static bool Pressable(RectTransform arrow) => arrow.GetComponent<Button>()!.IsInteractable() && arrow.GetComponent<Image>()!.alpha > 0.5f;

    [Fact]
    public void An_arrow_turns_a_page_storing_the_location_and_map_and_the_arrows_past_an_end_stay_hidden()
    {
        using var menu = new Menu();
        // With at least three maps the last page differs from page 1, so the jump by the
        // full-right arrow below really has to move on from where the single arrow stopped.
        Assert.True(MapsDataBase.mapsCount > 2);
        Assert.False(Pressable(menu.Find(MenuMapScene.LeftName)));
        Assert.False(Pressable(menu.Find(MenuMapScene.FullLeftName)));
        Assert.True(Pressable(menu.Find(MenuMapScene.RightName)));

        menu.Host.Click(menu.Find(MenuMapScene.RightName));
        menu.Host.Seconds(0.6f);

        Assert.Equal(1, menu.Scroll.currentIndex);
        Assert.Equal(1, PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerMapKey));
        // The map is stored as an index but the location as the name of the page's object, so
        // renaming a page changes what is saved.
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

    /// <summary>
    /// Distances are canvas units and are multiplied by Scale before they reach the host, so the
    /// threshold of 200 is tested alike at any screen size: 150 springs back to page 0, 250 goes on
    /// to page 1.
    /// </summary>
    [Theory]
    [InlineData(150f, 0)]
    [InlineData(250f, 1)]
    public void A_drag_turns_the_page_only_past_two_hundred(float distance, int page)
    {
        using var menu = new Menu();
        var centre = menu.Find(MenuMapScene.ViewName).screenCenter + new Vector2(0f, 250f * menu.Scale);

        // The pointer moves towards smaller x, a drag to the left, which brings in the next page.
        menu.Host.Drag(centre, centre - new Vector2(distance * menu.Scale, 0f), steps: 10);
        menu.Host.Seconds(1f);

        Assert.Equal(page, menu.Scroll.currentIndex);
        // The default of 0 lets the short drag pass whether page 0 was written or nothing was
        // stored at all.
        Assert.Equal(page, PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerMapKey, 0));
        Assert.False(menu.Scroll.isMoving);
        Assert.True(menu.Find(MenuMapScene.StripName).anchoredPosition.Length() < 1f, "the strip did not come back to rest");
    }

    [Fact]
    public void A_level_button_opens_the_form_for_its_level_and_without_energy_only_the_popup()
    {
        using var menu = new Menu();
        var first = menu.Scroll.locations[0].transform.Find(MapPageTemplate.LevelsName + "/Level1")!;
        // Children 1 and 2 of a level button are its alternative faces. Single insists that
        // exactly one is active, and the click then lands on the face the player sees.
        var face = Enumerable.Range(1, 2).Select(f => (RectTransform)first.GetChild(f)).Single(f => f.gameObject.activeSelf);

        EnergyPrefs.SaveCount(0);
        menu.Host.Click(face);
        menu.Host.Seconds(0.5f);
        Assert.False(menu.Form.activeSelf, "the form opened without energy");
        Assert.True(GameObject.Find(EnergyScreens.PopupName)?.activeInHierarchy == true, "the energy popup did not open");

        EnergyPrefs.SaveCount(EnergyPrefs.getMaxEnergy);
        // The popup from the first click is still open; it is put away by hand so that the second
        // click starts from the plain map, now with full energy.
        GameObject.Find(EnergyScreens.PopupName)!.SetActive(false);
        menu.Host.Click(face);
        menu.Host.Seconds(0.5f);
        Assert.True(menu.Form.activeSelf);
        // Levels are stored counting from zero, so Level1 gives 0. The default of -1 keeps a
        // missing key from passing as level 0.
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
        // Reached through the fader, the menu takes presses once the screen is clear.
        Assert.True(menu.Host.RunUntil(() => EngineObject.FindObjectOfType<MenuMapPlay>()?.gate?.interactable == true, 5f), "the zen menu never cleared");
        Assert.True(ApplicationController.isDzen);
        Assert.Equal(MenuMapScene.ZenPath, SceneManager.GetActiveScene().path);

        menu.Find(MenuMapScene.ZenButtonName).GetComponent<Button>()!.Press();
        Assert.True(menu.Host.RunUntil(() => SceneManager.GetActiveScene().buildIndex == MenuMapScene.BuildIndex, 3f));
        // One more frame lets the loaded scene's objects run before the flag is read; on the way
        // in, the wait for the gate has the same effect.
        menu.Host.Frame();
        Assert.False(ApplicationController.isDzen);
    }

    [Fact]
    public void The_task_reset_button_opens_its_form_with_the_goal_and_the_refresh_stays_shut_short_of_it()
    {
        var sent = new List<string>();
        Action<AnalyticsEvent> listen = e => sent.Add(e.name);
        try
        {
            // Listening starts before the load, which gives the later DoesNotContain its force: an
            // event sent while the menu was being built would be in the list.
            using var menu = new Menu(() => Analytics.EventSent += listen);
            Assert.True(ApplicationController.goalResetTasks > 0, "the menu started on its own has no task-reset goal");
            // The form is reached from its refresh button, two parents up, because it is inactive
            // at this point. Moving that button in the hierarchy breaks this line.
            var form = EngineObject.FindObjectsOfType<TaskRefresh>(includeInactive: true).Single().transform.parent!.parent!.gameObject;
            Assert.False(form.activeSelf);
            Assert.DoesNotContain("TaskRefresh", sent);

            menu.Host.Click(menu.Find(TaskResetFormTemplate.ButtonName));
            menu.Host.Frame();

            Assert.True(form.activeInHierarchy);
            var progress = form.GetComponentsInChildren<Label>().Single(l => l.gameObject.name == TaskResetFormTemplate.ProgressName);
            // The count starts at 0 and the goal was checked to be above 0, so the refresh button
            // has to be shut here.
            Assert.Equal($"0/{ApplicationController.goalResetTasks}", progress.text);
            Assert.False(form.GetComponentInChildren<TaskRefresh>()!.GetComponent<Button>()!.interactable);
            Assert.Contains("TaskRefresh", sent);
        }
        finally
        {
            Analytics.EventSent -= listen;
        }
    }

    [Fact]
    public void The_menu_marks_the_prompts_of_the_levels_played_past_as_due_and_leaves_one_used_alone()
    {
        try
        {
            using var menu = new Menu(() =>
            {
                // The position must be set after the reset, which would otherwise undo it. Level 5
                // is given status 2, already used, to show that the menu does not turn it back to
                // 1.
                MapsDataBase.Reset();
                MapsDataBase.globalPlayerPosition = 12;
                PlayerPrefs.SetInt(PlayerPrefsController.RateUsStatus + "5", 2);
            });
            var bonus = ApplicationController.bonusContainer!;
            // These two checks keep the loops below from passing emptily: there must be a rate-us
            // level beyond 12 and a social-page level at or before it.
            Assert.Contains(bonus.rateUsLevels, l => l > 12);
            Assert.Contains(bonus.instaLevels, l => l <= 12);
            // With the player at 12, level 5 keeps its 2, other levels up to 12 read 1, and later
            // ones read 0.
            foreach (var level in bonus.rateUsLevels)
                Assert.Equal(level == 5 ? 2 : level <= 12 ? 1 : 0, PlayerPrefs.GetInt(PlayerPrefsController.RateUsStatus + level, 0));
            // A due social-page offer may be taken up (2) by the menu at once; one not reached is never marked.
            foreach (var level in bonus.instaLevels)
                Assert.Equal(level <= 12, PlayerPrefs.GetInt(PlayerPrefsController.InstaStatus + level, 0) > 0);
        }
        finally
        {
            MapsDataBase.Reset();
        }
    }

    [Fact]
    public void The_warm_up_leaves_the_new_skin_marker_on_and_the_skins_button_opens_the_screen_and_puts_it_out()
    {
        using var menu = new Menu();
        var button = menu.Find(SkinScreenTemplate.OpenName);
        var marker = button.Find(SkinScreenTemplate.MarkerName)!.gameObject;
        Assert.True(marker.activeSelf, "a new player's skins button shows no new-skin marker");
        Assert.True(OpenSkins.IsMarkerOn);

        menu.Host.Click(button);
        menu.Host.Frame();

        Assert.True(GameObject.Find(SkinScreenTemplate.PanelName)?.activeInHierarchy == true, "the skins button did not open the skin screen");
        Assert.False(marker.activeSelf);
        // The default of 1 means a missing key fails, so opening the screen must really have
        // written 0.
        Assert.Equal(0, PlayerPrefs.GetInt(PlayerPrefsController.IsSkinsWarningIcoMap, 1));
    }
}
