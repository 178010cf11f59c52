/*
 * Builds plain canvas elements in code. Rect makes a positioned transform, and Box and Label each
 * call it and add one graphic to its object; Fill skips it and stretches a label over the whole
 * parent. The graphics made here ignore the pointer, so a caller that wants one to take presses
 * must turn raycastTarget back on.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Screen elements on the 1920x1080 reference canvas, for the match's plain displays.</summary>
internal static class UiKit
{
    public static readonly Color Panel = Color.FromHex("#24324A").WithAlpha(0.82f);
    public static readonly Color Text = Color.FromHex("#F4F4F0");

    /// <summary>An element anchored at a point of its parent (0..1 each way), placed and sized in canvas units.</summary>
    public static RectTransform Rect(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)GameObject.CreateUi(name, parent).transform;
        // Both anchors on one point make sizeDelta the element's own size, whatever size the
        // parent has.
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        // The pivot matches the anchor, so position is measured between like points: anchor (1,
        // 0.5) with position (-20, 0) puts the right edge 20 units inside the parent's right edge.
        rect.pivot = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    public static Image Box(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float corner = 0f)
    {
        var image = Rect(name, parent, anchor, position, size).gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = corner;
        image.raycastTarget = false;
        return image;
    }

    public static Label Label(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Rect(name, parent, anchor, position, size).gameObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = Text;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A label filling its parent.</summary>
    public static Label Fill(string name, Transform parent, string text, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = GameObject.CreateUi(name, parent).AddComponent<Label>();
        ((RectTransform)label.transform).Stretch();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = Text;
        label.raycastTarget = false;
        return label;
    }
}
