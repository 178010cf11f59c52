/*
 * Checks three separate pieces of the menu shell on bare objects, without loading a scene. Opener
 * builds the skins button used by the marker test, while the two form tests wire their own
 * objects. Components are driven by calling their Do methods or by activating their object, and
 * frames run only where the marker needs them.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Menus.Shell;

/// <summary>The menu shell's small pieces: the skins opener's marker, the exit form's layouts, the quit form.</summary>
public sealed class MenuShellTests
{
    /// <summary>
    /// Makes a button with a marker as its child. The menu goes into actionObjects, the list that
    /// is hidden when the panel opens and shown again when it closes.
    /// </summary>
    private static OpenSkins Opener(OpenSkins.OpenClose action, GameObject panel, GameObject menu)
    {
        var button = new GameObject(action.ToString());
        var warning = new GameObject("Warning");
        warning.transform.SetParent(button.transform);
        var skins = button.AddComponent<OpenSkins>();
        skins.action = action;
        skins.skins = panel;
        skins.warning = warning;
        skins.actionObjects.Add(menu);
        return skins;
    }

    [Fact]
    public void A_fresh_installation_shows_the_new_skin_marker_until_the_panel_opens_once()
    {
        using var game = new GameTestHost();
        var (panel, menu) = (new GameObject("Panel"), new GameObject("Menu"));
        panel.SetActive(false);
        var open = Opener(OpenSkins.OpenClose.Open, panel, menu);
        var close = Opener(OpenSkins.OpenClose.Close, panel, menu);
        // Switched off by hand, so that finding it lit after one frame proves the opener lit it.
        open.warning!.SetActive(false);
        game.Host.Frame();
        Assert.True(open.warning.activeSelf);

        open.DoOpenSkins();
        Assert.True(panel.activeSelf);
        Assert.False(menu.activeSelf);
        Assert.False(open.warning.activeSelf);

        close.DoOpenSkins();
        Assert.False(panel.activeSelf);
        Assert.True(menu.activeSelf);
        // A later start: the marker stays off, and the close opener leaves it alone.
        var later = Opener(OpenSkins.OpenClose.Open, panel, menu);
        // A new object starts active, so the marker being off after this frame is the opener's own
        // doing.
        game.Host.Frame();
        Assert.False(later.warning!.activeSelf);
        // The default of 1 means that a 0 can only come from a stored value.
        Assert.Equal(0, PlayerPrefs.GetInt(PlayerPrefsController.IsSkinsWarningIcoMap, 1));
    }

    /// <summary>
    /// The header sits 174 above the centre in both layouts (-12 to 162, -30 to 144); outside the
    /// zen mode the pair moves 277 to the left to leave room for the tasks.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, -12f, 0f, 162f, false)]
    [InlineData(false, -277f, -30f, -277f, 144f, true)]
    public void The_exit_form_is_centred_alone_in_the_zen_mode_and_beside_the_tasks_otherwise(bool zen, float cx, float cy, float hx, float hy, bool tasks)
    {
        using var game = new GameTestHost();
        ApplicationController.isDzen = zen;
        var root = GameObject.CreateUi("ExitForm");
        // Hidden while it is put together, so the layout finds its three parts assigned when the
        // form is activated. No frame runs afterwards, so activation alone must place them.
        root.SetActive(false);
        var parts = new[] { "Center", "Header", "Tasks" }.Select(n => GameObject.CreateUi(n, root.transform)).ToArray();
        var layout = root.AddComponent<ExitFormController>();
        (layout.center, layout.header, layout.Tasks) = (parts[0], parts[1], parts[2]);

        root.SetActive(true);

        Assert.Equal(new Vector2(cx, cy), ((RectTransform)parts[0].transform).anchoredPosition);
        Assert.Equal(new Vector2(hx, hy), ((RectTransform)parts[1].transform).anchoredPosition);
        Assert.Equal(tasks, parts[2].activeSelf);
    }

    [Fact]
    public void The_quit_forms_No_closes_it_and_Yes_saves_the_store_and_asks_the_engine_to_quit()
    {
        using var game = new GameTestHost();
        var form = new GameObject("QuitForm");
        form.SetActive(false);
        var opener = new GameObject("Leave").AddComponent<OpenApplicationQuitForm>();
        opener.form = form;
        var no = new GameObject("No").AddComponent<CloseApplicationQuitForm>();
        no.form = form;

        opener.DoOpenApplicationQuitForm();
        Assert.True(form.activeSelf);
        no.DoCloseApplicationQuitForm();
        Assert.False(form.activeSelf);

        // No save is called here; the search below must find the key's name in a file under the
        // data folder, which shows that Yes wrote the store out.
        PlayerPrefs.SetInt("Unsaved", 7);
        new GameObject("Yes").AddComponent<ApplicationClose>().DoCloseApplication();
        Assert.True(Application.isQuitRequested);
        Assert.Contains(Directory.EnumerateFiles(Sinkhole.Engine.DataFolder.Path, "*", SearchOption.AllDirectories),
            f => File.ReadAllText(f).Contains("Unsaved"));
    }
}
