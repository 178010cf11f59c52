/*
 * Builds the object tree of one level button and leaves all but its locked face inactive, so a
 * fresh button reads as locked until other code switches its parts on. Build lays three
 * equal-sized faces over each other, wires one press handler to the two that can be pressed, then
 * hangs the stars, the alarm dot and the reward marker on the same root. Face and RewardMarker
 * make the repeated parts and return them for the caller to wire or place.
 */
using System.Numerics;
using GameTasks;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>One level button of a map page: locked, open and current faces, the stars with the unclaimed-reward dot, the map-reward marker.</summary>
public static class LevelButtonTemplate
{
    public static readonly Vector2 Size = new(180f, 150f);
    public static readonly Color Locked = Color.FromHex("#5D6B7E");
    public static readonly Color Open = Color.FromHex("#F4F4F0");
    public static readonly Color Star = Color.FromHex("#FFD23F");
    public static readonly Color StarEmpty = Color.FromHex("#2B3B55");
    public static readonly Color Alarm = Color.FromHex("#E2483D");
    public static readonly Color RewardActive = Color.FromHex("#4CB944");
    public static readonly Color RewardClaimed = Color.FromHex("#9AA5B4");

    public static RectTransform Build(Transform parent, int level, Vector2 position)
    {
        var root = FormKit.Rect("Level" + (level + 1), parent, position, Size);
        var locked = FormKit.Box("Locked", root, Vector2.Zero, Size, Locked, 28f);
        // The term argument stays empty and the dash is written straight into the text, so it is a
        // literal and not a localisation term.
        FormKit.Text("Lock", locked.transform, Vector2.Zero, new Vector2(120f, 80f), "", 56f, FormKit.Panel).text = "—";
        var open = Face("Open", root, level, Open, FormKit.Ink);
        var current = Face("Current", root, level, FormKit.Primary, Color.white);
        current.gameObject.AddComponent<ButtonEffect>();
        // The level data and the opener sit on the Current face only. The Open face's listener
        // captures these same two components, so both faces run one path: the data's Use first,
        // then the pregame opening.
        var data = current.gameObject.AddComponent<LevelButtonData>();
        var opener = current.gameObject.AddComponent<ShowLevelPregame>();
        foreach (var face in new[] { open, current })
            face.onClick.AddListener(() =>
            {
                data.Use();
                opener.DoOpenPregame();
            });
        open.gameObject.SetActive(false);
        current.gameObject.SetActive(false);

        var stars = FormKit.Rect("Stars", root, new Vector2(0f, -Size.Y / 2f - 4f), new Vector2(150f, 44f));
        for (var s = 0; s < 3; s++)
        {
            var back = FormKit.Box("Star" + s, stars, new Vector2((s - 1) * 48f, 0f), new Vector2(40f, 40f), StarEmpty, 20f);
            back.raycastTarget = false;
            var fill = FormKit.Box("Fill", back.transform, Vector2.Zero, new Vector2(32f, 32f), Star, 16f);
            fill.raycastTarget = false;
            fill.gameObject.SetActive(false);
        }
        // The dot is a child of the stars, so it cannot show while they are hidden, and its offset
        // counts from their centre. They lie at y = -79 and the offset is 154, which puts the dot
        // at y = 75, the button's top edge.
        var alarm = FormKit.Box("Alarm", stars, new Vector2(Size.X / 2f - 8f, Size.Y + 4f), new Vector2(34f, 34f), Alarm, 17f);
        alarm.raycastTarget = false;
        alarm.gameObject.SetActive(false);
        stars.gameObject.SetActive(false);

        RewardMarker(root, new Vector2(-Size.X / 2f + 10f, Size.Y / 2f - 6f), 48f);
        return root;
    }

    /// <summary>The map-reward marker of a level button: one face per reward state, hidden until the level shows it.</summary>
    public static RectTransform RewardMarker(Transform parent, Vector2 at, float side)
    {
        var marker = FormKit.Rect("MapReward", parent, at, new Vector2(side, side));
        var state = marker.gameObject.AddComponent<SetRewardState>();
        // The array's order becomes the order of _stateObjects: 0 Disable, 1 Active, 2 Claimed.
        // Moving an entry changes which face each index means.
        foreach (var (name, colour) in new[] { ("Disable", StarEmpty), ("Active", RewardActive), ("Claimed", RewardClaimed) })
        {
            var box = FormKit.Box(name, marker, Vector2.Zero, new Vector2(side, side), colour);
            box.sprite = GiftIcon.Sprite;
            box.raycastTarget = false;
            box.gameObject.SetActive(false);
            state._stateObjects.Add(box.gameObject);
        }
        // The marker is hidden as well as its faces, so both it and one face must be activated
        // before anything is seen.
        marker.gameObject.SetActive(false);
        return marker;
    }

    private static Button Face(string name, RectTransform root, int level, Color colour, Color ink)
    {
        var box = FormKit.Box(name, root, Vector2.Zero, Size, colour, 28f);
        box.raycastTarget = true;
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = box;
        // Levels count from zero in code and from one on screen: level 0 reads "1".
        FormKit.Text("Number", box.transform, Vector2.Zero, new Vector2(140f, 110f), "", 72f, ink).text = (level + 1).ToString();
        return button;
    }
}
