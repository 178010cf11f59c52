/*
 * Follows baubles from the box onto the tree and on to the skin. Two preferences carry the state:
 * ItemsBox.ItemsKey for baubles waiting and GlobalProgress.StageKey for those on the tree, which
 * is full at 12. EventMenuRun stores both before it builds the menu, then the tests open the tree
 * form and press its Decorate button. That one button decorates at first, and on a full tree it
 * hands out the skin.
 */
using GameSkins;
using Sinkhole.Content;
using Sinkhole.Engine;
using TimeEvents;

namespace Sinkhole.Game.Tests.Progression.Event;

/// <summary>The box of won baubles and the tree's stages on the event menu, up to the event skin.</summary>
public sealed class EventTreeTests
{
    /// <summary>
    /// The sum of both numbers must reach the next threshold: 4 + 1 = 5 is enough, while 8 + 3 = 11
    /// stops one short of 12. A full tree has no next stage, however many baubles wait.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, true)]
    [InlineData(3, 1, false)]
    [InlineData(4, 1, true)]
    [InlineData(4, 3, true)]
    [InlineData(8, 3, false)]
    [InlineData(8, 4, true)]
    [InlineData(11, 1, true)]
    [InlineData(12, 0, false)]
    [InlineData(12, 7, false)]
    /// <remarks>Four on the tree and one waiting make five, the next stage: the Decorate button shows.</remarks>
    public void The_waiting_baubles_must_reach_the_trees_next_stage(int stage, int items, bool next) =>
        Assert.Equal(next, ItemsBox.CheckToNextStage(stage, items));

    /// <summary>
    /// A press moves the whole box, so 4 and 3 give 7 rather than stopping at 5. From 10 with 5
    /// waiting the tree stops at 12 and the box is still emptied, so the surplus three are not
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3, 1, false)]
    [InlineData(4, 1, 5, 0, false)]
    [InlineData(4, 3, 7, 0, false)]
    [InlineData(10, 5, 12, 0, true)]
    public void Decorating_moves_every_waiting_bauble_onto_the_tree_and_a_full_tree_offers_the_skin(
        int stage, int items, int stageAfter, int itemsAfter, bool offer)
    {
        using var run = new EventMenuRun(stage, items);
        run.OpenTree();
        var button = run.Find(run.TreeDecorate);
        Assert.Equal(ItemsBox.CheckToNextStage(stage, items), button.activeSelf);

        // In the first row the button is hidden, nothing is pressed, and both numbers must stay as
        // they were.
        if (button.activeSelf) run.Press(run.TreeDecorate);

        Assert.Equal(stageAfter, PlayerPrefs.GetInt(GlobalProgress.StageKey));
        Assert.Equal(itemsAfter, PlayerPrefs.GetInt(ItemsBox.ItemsKey));
        Assert.Equal(offer, button.activeSelf);
        var box = run.Find(EventMenuTemplate.MenuName + "/Panel/TreeForm/" + EventTaskFormTemplate.BoxName).transform;
        // The box's child is found by its position, so reordering the box's children breaks this
        // check.
        Assert.Equal(offer, box.GetChild(2).gameObject.activeSelf);
        if (offer)
            Assert.Equal("Get the skin", button.GetComponentInChildren<Label>()!.text);
        // The stage label is read only after 40 frames, which gives it time to reach its final
        // number.
        run.Host.Frames(40);
        // The label counts waiting baubles as well: 3 on the tree and 1 in the box read 4/12.
        Assert.Equal($"{Math.Min(stageAfter + itemsAfter, 12)}/12", run.Find(EventMenuTemplate.MenuName + "/Panel/TreeForm/Track/Stage").GetComponent<Label>()!.text);
    }

    [Fact]
    public void The_full_tree_gives_the_event_skin_once_worn_and_shown_on_the_skins_screen()
    {
        using var run = new EventMenuRun(11, 1);
        run.OpenTree();
        // The first press puts the twelfth bauble on the tree; the second, on the same button,
        // takes the skin.
        run.Press(run.TreeDecorate);
        run.Press(run.TreeDecorate);

        var skins = SkinSelection.Catalogue!;
        Assert.Equal(SkinType.Opened, skins.data[ItemsBox.EventSkin].skinType);
        Assert.Equal(ItemsBox.EventSkin, skins.selectedSkin);
        Assert.Equal(ItemsBox.EventSkin, PlayerPrefs.GetInt(SkinsDataBase._selected));
        Assert.Equal(1, PlayerPrefs.GetInt(ItemsBox.FrostKey));
        Assert.Equal("Frost", PlayerPrefs.GetString(PlayerPrefsController.CurrentSkin));
        Assert.True(run.Skins.activeSelf);
        Assert.False(run.Menu.activeSelf);

        // A second hand-out gives nothing: the player's later choice stays.
        run.Skins.SetActive(false);
        skins.selectedSkin = 0;
        // GetSkin is called directly because the menu is closed by now, which is also why the
        // search includes inactive objects.
        run.TreeForm.GetComponentInChildren<ItemsBox>(true)!.GetSkin();
        Assert.Equal(0, skins.selectedSkin);
        Assert.False(run.Skins.activeSelf);
        // With the skin given, the full tree's button is gone and the task list stays behind the tree form.
        run.OpenMenu();
        Assert.True(run.TreeForm.activeSelf);
        Assert.False(run.TaskForm.activeSelf);
        Assert.False(run.Find(run.TreeDecorate).activeSelf);
    }

    /// <summary>
    /// The looks change at thresholds, not with each bauble: stages 0 and 1 share look 0, and look
    /// 4 needs the full 12.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(7, 2)]
    [InlineData(11, 3)]
    [InlineData(12, 4)]
    public void The_tree_shows_the_look_of_its_stage(int stage, int look)
    {
        using var run = new EventMenuRun(stage);
        run.OpenTree();
        var previews = run.Find(EventMenuTemplate.MenuName + "/Panel/TreeForm/" + EventTreeFormTemplate.TreeName + "/" + EventTreeFormTemplate.PreviewsName).transform;
        // Collecting the index of each active preview makes the test fail if two looks show at
        // once, not just if the wrong one does.
        var shown = Enumerable.Range(0, previews.childCount).Where(i => previews.GetChild(i).gameObject.activeSelf).ToArray();
        Assert.Equal([look], shown);
    }
}
