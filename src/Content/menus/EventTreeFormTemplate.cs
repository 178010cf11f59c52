/*
 * Builds the tree form around one shared rect, the previews, which holds the five looks as
 * children. The drag view, the bauble box and GlobalProgress are all given that same rect, so
 * replacing it means updating all three. The box and its button come from
 * EventTaskFormTemplate.Box. EventMenuTemplate.Build then links the progress back to the box and
 * adds the handlers for Back and Decorate.
 */
using System.Numerics;
using Sinkhole.Engine;
using TimeEvents;

namespace Sinkhole.Content;

/// <summary>
/// The event menu's tree form: the tree in five looks (bare, then with 2, 5, 8 and all 12 baubles and the star),
/// which turns under a drag, the bar of the tree's twelve stages, the box of waiting baubles with its Decorate or
/// Get the skin button, and Back.
/// </summary>
public static class EventTreeFormTemplate
{
    public const string TreeName = "Tree";
    public const string PreviewsName = "Previews";
    public const string BackName = "Back";
    public const string BackTerm = "Menu/Back";

    /// <summary>The box and its Decorate or Get the skin button, from the panel's centre.</summary>
    public static readonly Vector2 BoxPosition = new(-230f, -340f);
    public static readonly Vector2 DecoratePosition = new(250f, -340f);

    /// <summary>The baubles each look shows.</summary>
    public static readonly int[] ToysByLook = [0, 2, 5, 8, 12];

    /// <summary>
    /// The tree member is the previews rect that holds the looks, not the box named Tree around it.
    /// </summary>
    public sealed record Parts(GlobalProgress progress, ItemsBox box, Button decorate, Button back, Transform tree);

    /// <summary>
    /// Each look takes places from the front of this list, so a bauble stays put as the tree fills
    /// up. It needs at least as many places as the largest count in ToysByLook, now 12, or Look
    /// runs past its end.
    /// </summary>
    private static readonly Vector2[] ToyPlaces =
    [
        new(-60f, -120f), new(70f, -100f), new(-130f, -150f), new(140f, -150f), new(10f, -40f), new(-80f, 0f),
        new(90f, -10f), new(-30f, 70f), new(50f, 90f), new(-10f, 150f), new(-150f, -80f), new(150f, -60f),
    ];

    public static Parts Build(RectTransform form)
    {
        FormKit.Text("Title", form, new Vector2(0f, 370f), new Vector2(900f, 90f), EventMenuTemplate.TitleTerm, 64f, Color.white);
        var back = FormButtons.Text(BackName, form, new Vector2(-560f, 370f), new Vector2(220f, 100f), FormKit.Backdrop, BackTerm, 44f);

        // Almost clear, this box is there to take the pointer over the whole tree area, gaps
        // between the branches included.
        var tree = FormKit.Box(TreeName, form, new Vector2(0f, 80f), new Vector2(520f, 440f), new Color(1f, 1f, 1f, 0.01f));
        tree.raycastTarget = true;
        var previews = FormKit.Rect(PreviewsName, tree.transform, Vector2.Zero, new Vector2(520f, 440f));
        for (var look = 0; look < ToysByLook.Length; look++) Look(previews, look);
        var view = tree.gameObject.AddComponent<PreviewObjectView>();
        view.previewPrefab = previews;

        // One UnitWidth per stage: a fill that grows by that much each stage meets the track's
        // right end exactly at FullStage.
        var track = FormKit.Box("Track", form, new Vector2(0f, -210f), new Vector2(GlobalProgress.FullStage * GlobalProgress.UnitWidth, 40f), FormKit.Backdrop, 20f);
        var bar = EventMenuTemplate.Fill(track.rectTransform, 40f);
        bar.color = EventSprites.Gold;
        var text = FormKit.Text("Stage", track.transform, Vector2.Zero, new Vector2(300f, 40f), "", 32f, Color.white);

        var (box, decorate) = EventTaskFormTemplate.Box(form, BoxPosition, DecoratePosition, treeScene: true);
        box._tree = previews;
        var progress = form.gameObject.AddComponent<GlobalProgress>();
        progress._previewParent = previews;
        progress._progressBar = bar.rectTransform;
        progress._progressText = text;
        box._progress = progress;
        return new Parts(progress, box, decorate, back, previews);
    }

    private static void Look(RectTransform parent, int look)
    {
        var root = FormKit.Rect("Stage" + look, parent, Vector2.Zero, parent.sizeDelta);
        // Each part overlaps the one below so that no gap shows: the trunk reaches up to -170
        // while the lowest branches begin at -175, and the next tier begins at -70 where they end
        // at -65.
        FormKit.Box("Trunk", root, new Vector2(0f, -195f), new Vector2(60f, 50f), Color.FromHex("#7A4B2A"), 6f);
        FormKit.Box("Low", root, new Vector2(0f, -120f), new Vector2(400f, 110f), EventSprites.Pine, 40f);
        FormKit.Box("Middle", root, new Vector2(0f, -10f), new Vector2(310f, 120f), EventSprites.Pine, 40f);
        FormKit.Box("High", root, new Vector2(0f, 100f), new Vector2(210f, 110f), EventSprites.Pine, 40f);
        FormKit.Box("Top", root, new Vector2(0f, 170f), new Vector2(100f, 60f), EventSprites.Pine, 28f);
        // Look 2 gets Toy0 to Toy4 at the first five places; the index also picks the sprite, so a
        // bauble looks the same in every look that has it.
        for (var i = 0; i < ToysByLook[look]; i++)
            FormKit.Box("Toy" + i, root, ToyPlaces[i], new Vector2(44f, 44f), Color.white).sprite = EventSprites.Toy(i);
        // Tied to the last look, so adding a look to ToysByLook moves the star to the new one.
        if (look == ToysByLook.Length - 1)
            FormKit.Box("Star", root, new Vector2(0f, 205f), new Vector2(70f, 70f), EventSprites.Gold, 35f);
        // The bare tree is the one look active at first.
        root.gameObject.SetActive(look == 0);
    }
}
