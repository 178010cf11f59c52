/*
 * Lays out the event's task form and returns the pieces that EventMenuTemplate.Build connects; no
 * click handler is attached here. Build makes one row per task through Row, then the bauble box
 * and its button through Box. The tree form calls Box as well, with treeScene set to true, so a
 * change to the box shows in both forms. Status looks and box looks are all made hidden, and the
 * components that receive the parts have to switch them on.
 */
using System.Numerics;
using Sinkhole.Engine;
using TimeEvents;

namespace Sinkhole.Content;

/// <summary>
/// The event menu's task form: a row per event task (icon, text, bar and score, the level's bauble, and the look of
/// its status: in progress, Claim, Done), and below them the box of won baubles with the Decorate button that leads
/// to the tree.
/// </summary>
public static class EventTaskFormTemplate
{
    public const string RowName = "Task";
    public const string ClaimName = "Claim";
    public const string BoxName = "Box";
    public const string DecorateName = "Decorate";
    public const string ClaimTerm = "TimeEvent/Claim";
    public const string DoneTerm = "TimeEvent/Done";
    public const float FirstRowY = 220f;

    public static readonly Vector2 RowSize = new(1240f, 140f);
    public static readonly Color RowColour = FormKit.Backdrop;

    /// <summary>The box and its Decorate button, from the panel's centre.</summary>
    public static readonly Vector2 BoxPosition = new(-230f, -330f);
    public static readonly Vector2 DecoratePosition = new(250f, -330f);
    /// <summary>
    /// Row centres fall at 220, 60 and -100, and rows 140 high leave 20 units between them. The
    /// third row ends at -170 and the box begins at -270, so a fourth row, reaching down to -330,
    /// would run into the box.
    /// </summary>
    public const float RowStep = 160f;

    /// <summary>
    /// The rows and claims arrays run in step with the tasks: index i in either belongs to task i,
    /// and the menu uses that index as the task's id when it wires the claim buttons.
    /// </summary>
    public sealed record Parts(TaskUiButton[] rows, Button[] claims, ItemsBox box, Button decorate, Image toyImage);

    public static Parts Build(RectTransform form, EventTasksBase? tasks)
    {
        FormKit.Text("Title", form, new Vector2(0f, 370f), new Vector2(900f, 90f), EventMenuTemplate.TitleTerm, 64f, Color.white);
        // Without a task base the form is still built, with no rows and empty arrays.
        var count = tasks?.tasks.Length ?? 0;
        var rows = new TaskUiButton[count];
        var claims = new Button[count];
        for (var i = 0; i < count; i++) (rows[i], claims[i]) = Row(form, i, new Vector2(0f, FirstRowY - i * RowStep));

        var (box, decorate) = Box(form, BoxPosition, DecoratePosition, treeScene: false);
        // The box's parent is the form, so this position is taken from the panel's centre like the
        // box's own. The bauble's right edge, at -385, stops 5 units short of the box's left edge
        // at -380.
        var toy = FormKit.Box("WonToy", box.transform.parent!, new Vector2(-420f, -330f), new Vector2(70f, 70f), Color.white);
        toy.sprite = EventSprites.Toy(0);
        return new Parts(rows, claims, box, decorate, toy);
    }

    /// <summary>A box of baubles with its three looks (empty, baubles waiting, the skin's offer) and its button beside it.</summary>
    public static (ItemsBox box, Button decorate) Box(RectTransform form, Vector2 position, Vector2 buttonPosition, bool treeScene)
    {
        var box = FormKit.Rect(BoxName, form, position, new Vector2(300f, 120f));
        // ItemsBox is given no reference to these three looks here, so keep their names and their
        // order as the box's children when changing them.
        Look(box, "Empty", FormKit.Backdrop, EventSprites.Disc("EventToyEmpty", Color.FromHex("#56607A")));
        Look(box, "Waiting", Color.FromHex("#B8862B"), EventSprites.Toy(0));
        var offer = Look(box, "Skin", EventSprites.Ice, EventSprites.Disc("EventFrost", Color.FromHex("#CFEFFF")));
        // The term is left empty and the text set afterwards, so this word is shown as written and
        // is not looked up as a term.
        FormKit.Text("Frost", offer, new Vector2(40f, 0f), new Vector2(180f, 60f), "", 40f, FormKit.Ink).text = "Frost";
        var decorate = FormButtons.Text(DecorateName, form, buttonPosition, new Vector2(360f, 120f), FormButtons.Green, ItemsBox.DecorateTerm, 48f);
        var items = box.gameObject.AddComponent<ItemsBox>();
        items._treeScene = treeScene;
        items._decorateButton = decorate.gameObject;
        // Relies on FormButtons.Text making the caption the button's first child; another child
        // put before it would leave this reference wrong.
        items._decorateButtonText = decorate.transform.GetChild(0).GetComponent<LocalizedLabel>();
        return (items, decorate);
    }

    private static Transform Look(RectTransform box, string name, Color face, Sprite bauble)
    {
        var look = FormKit.Box(name, box, Vector2.Zero, box.sizeDelta, face, 30f);
        var picture = FormKit.Box("Bauble", look.transform, new Vector2(-90f, 0f), new Vector2(80f, 80f), Color.white);
        picture.sprite = bauble;
        // The box shows no look until one is switched on.
        look.gameObject.SetActive(false);
        return look.transform;
    }

    private static (TaskUiButton row, Button claim) Row(RectTransform form, int index, Vector2 position)
    {
        var back = FormKit.Box(RowName + index, form, position, RowSize, RowColour, 30f);
        var icon = FormKit.Box("Icon", back.transform, new Vector2(-560f, 0f), new Vector2(90f, 90f), Color.white);
        // A missing task base, an index past its end or an empty entry gives a null sprite here,
        // not an exception.
        icon.sprite = EventAssets.LoadTasks()?.tasks.ElementAtOrDefault(index)?.ico;
        var name = FormKit.Text("Name", back.transform, new Vector2(-200f, 32f), new Vector2(600f, 56f), "", 42f, Color.white, TextAnchor.MiddleLeft);
        var track = FormKit.Box("Track", back.transform, new Vector2(-222f, -30f), new Vector2(TaskUiButton.BarWidth, 36f), FormKit.Panel, 18f);
        // The fill begins with zero width at the track's left end, so the bar looks empty until a
        // width is set.
        var bar = EventMenuTemplate.Fill(track.rectTransform, 36f);
        var score = FormKit.Text("Score", track.transform, Vector2.Zero, new Vector2(300f, 36f), "", 30f, Color.white);
        var toy = FormKit.Box("Toy", back.transform, new Vector2(200f, 0f), new Vector2(80f, 80f), Color.white);

        // The three status looks share the same place and size, so just one may be active at a
        // time or they cover each other.
        var waiting = FormKit.Box("InProgress", back.transform, new Vector2(450f, 0f), new Vector2(260f, 100f), FormKit.Panel, 30f);
        FormKit.Text("Label", waiting.transform, Vector2.Zero, new Vector2(220f, 80f), "", 48f, Color.white).text = "...";
        var claim = FormButtons.Text(ClaimName, back.transform, new Vector2(450f, 0f), new Vector2(260f, 100f), FormKit.Primary, ClaimTerm, 46f);
        var done = FormKit.Box("Done", back.transform, new Vector2(450f, 0f), new Vector2(260f, 100f), FormButtons.Green, 30f);
        var doneText = FormKit.Text("Label", done.transform, Vector2.Zero, new Vector2(220f, 80f), DoneTerm, 46f, Color.white);
        foreach (var look in new[] { waiting.gameObject, claim.gameObject, done.gameObject }) look.SetActive(false);

        // Both lists go by position: activateButtons holds in progress, Claim, Done, and text
        // holds the Claim caption, then the Done caption. The in-progress look has no entry in
        // text, so the two lists do not share indexes.
        var row = new TaskUiButton
        {
            baseProgressBar = EventSprites.Solid("EventBarBase", EventSprites.Ice),
            complatedProgressBar = EventSprites.Solid("EventBarDone", FormButtons.Green),
            nameTask = name.gameObject.AddComponent<LocalizedLabel>(),
            progressText = score,
            activateButtons = [waiting.gameObject, claim.gameObject, done.gameObject],
            text = [claim.transform.GetChild(0).GetComponent<Label>(), doneText],
            progressBar = bar,
            toyImages = [toy],
        };
        return (row, claim);
    }
}
