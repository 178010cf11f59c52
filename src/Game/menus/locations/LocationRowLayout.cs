using System.Numerics;
using Sinkhole.Engine;

/// <summary>Where the cards of a row go: spread along the row when open, stacked with the current card on top when folded.</summary>
public static class LocationRowLayout
{
    public const string SoonName = "Soon";
    public static readonly Vector3 BehindScale = new(0.8f, 0.8f, 1f);

    /// <summary>The horizontal place of card <paramref name="index"/> in the open row.</summary>
    public static float SpreadX(float startX, float step, int index) => startX + step * index;

    /// <summary>
    /// Orders a stack: the card named <paramref name="top"/> last (drawn on top), the "Soon" card first; returns
    /// the cards from the top down.
    /// </summary>
    public static List<Transform> Stack(Transform parent, string top)
    {
        parent.Find(top)?.SetAsLastSibling();
        parent.Find(SoonName)?.SetAsFirstSibling();
        var cards = new List<Transform>();
        for (var i = parent.childCount - 1; i >= 0; i--) cards.Add(parent.GetChild(i));
        return cards;
    }

    /// <summary>Where a card of the folded stack lies, by its place from the top: the top card, then its two neighbours peeking out.</summary>
    public static Vector2 FoldedAt(int fromTop, Vector2 current, Vector2 left, Vector2 right) =>
        fromTop switch { 1 => left, 2 => right, _ => current };
}
