using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The roulette's strip of cards: laid out one card every <see cref="CardStep"/> units from its left end, shuffled,
/// scrolled to a random stop, and the card under the marker picked as the winner.
/// </summary>
public static class RouletteStrip
{
    /// <summary>Distance between two cards, and the travel between two ticks.</summary>
    public const float CardStep = 247f;

    /// <summary>The strip needs more than this many cards: the stop lies between card 20 and the sixth from the end.</summary>
    public const int MinimumCards = 27;

    public const float ScrollSeconds = 8f;

    /// <summary>Lays the cards out left to right in their sibling order.</summary>
    public static void Layout(Transform cards)
    {
        for (var i = 0; i < cards.childCount; i++)
            if (cards.GetChild(i) is RectTransform card) card.anchoredPosition = new Vector2(i * CardStep, 0f);
    }

    /// <summary>A hundred times, a random card moves to the front.</summary>
    public static void Shuffle(Transform cards)
    {
        if (cards.childCount == 0) return;
        for (var i = 0; i < 100; i++) cards.GetChild(RandomSource.Range(0, cards.childCount)).SetAsFirstSibling();
        Layout(cards);
    }

    /// <summary>Scrolls the strip, over eight seconds of game time, to a stop between card 20 and the sixth from the end.</summary>
    public static Tween? Scroll(RectTransform strip, Transform cards, Action completed)
    {
        if (cards.childCount < MinimumCards)
        {
            Log.Warning($"Roulette: the strip holds {cards.childCount} cards, fewer than {MinimumCards}");
            completed();
            return null;
        }
        var a = ((RectTransform)cards.GetChild(cards.childCount - 6)).anchoredPosition.X;
        var b = ((RectTransform)cards.GetChild(20)).anchoredPosition.X;
        var target = RandomSource.Range(-b, -a);
        return strip.TweenAnchorPosX(target, ScrollSeconds).SetDelay(0.1f).SetEase(Ease.OutQuint).OnComplete(completed);
    }

    /// <summary>The card nearest the marker on the screen; the earlier card wins a tie.</summary>
    public static GameObject? Winner(Transform cards, Transform marker)
    {
        var at = Centre(marker);
        GameObject? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < cards.childCount; i++)
        {
            var card = cards.GetChild(i);
            var distance = Vector2.Distance(Centre(card), at);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = card.gameObject;
        }
        return best;
    }

    private static Vector2 Centre(Transform t) => t is RectTransform rect ? rect.screenCenter : new Vector2(t.position.X, t.position.Y);
}
