using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The face of a reward card: a frame in its tier's colour, an emblem of what it gives and a line of text under it.</summary>
public static class CardLook
{
    public static readonly Vector2 Size = new(220f, 300f);

    public static readonly Color Coin = Color.FromHex("#F5C542");
    public static readonly Color CoinRim = Color.FromHex("#B8860B");

    public static Color TierColour(string tier) => tier switch
    {
        CardTiers.Blue => Color.FromHex("#3C7DDC"),
        CardTiers.DeepBlue => Color.FromHex("#2445A8"),
        CardTiers.LightViolet => Color.FromHex("#B38BEA"),
        _ => Color.FromHex("#7A3FD0"),
    };

    /// <summary>The card's frame and face; the caller adds its emblem on the face.</summary>
    public static (RectTransform root, RectTransform face) Frame(string name, string tier)
    {
        var root = (RectTransform)GameObject.CreateUi(name, null).transform;
        root.sizeDelta = Size;
        root.gameObject.tag = CardTiers.Tag(tier);
        var frame = root.gameObject.AddComponent<Image>();
        frame.color = TierColour(tier);
        frame.cornerRadius = 26f;
        frame.raycastTarget = false;
        var face = FormKit.Box("Face", root, Vector2.Zero, Size - new Vector2(20f, 20f), Color.Lerp(TierColour(tier), Color.white, 0.78f), 20f);
        face.raycastTarget = false;
        return (root, (RectTransform)face.transform);
    }

    /// <summary>A gold coin with its darker rim.</summary>
    public static void CoinEmblem(Transform parent, Vector2 position, float size)
    {
        var rim = FormKit.Box("Coin", parent, position, new Vector2(size, size), CoinRim, size / 2f);
        rim.raycastTarget = false;
        var inner = size * 0.78f;
        FormKit.Box("Face", rim.transform, Vector2.Zero, new Vector2(inner, inner), Coin, inner / 2f).raycastTarget = false;
    }

    /// <summary>
    /// A gold coin with its darker rim painted into the pixels, so an image that shows it untinted (white) keeps
    /// its gold and a half-clear tint only dims it: for buttons that tint their icon to show their state.
    /// </summary>
    public static Sprite CoinSprite(int size)
    {
        var pixels = new byte[size * size * 4];
        var c = size / 2f;
        var outer = c - 0.5f;
        var inner = outer * 0.78f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(c, c));
            var colour = Color.Lerp(CoinRim, Coin, Math.Clamp(inner - r + 0.5f, 0f, 1f));
            var i = (y * size + x) * 4;
            pixels[i] = (byte)(colour.r * 255f);
            pixels[i + 1] = (byte)(colour.g * 255f);
            pixels[i + 2] = (byte)(colour.b * 255f);
            pixels[i + 3] = (byte)(Math.Clamp(outer - r + 0.5f, 0f, 1f) * 255f);
        }
        return new Sprite("Coin", size, size, pixels);
    }

    /// <summary>A disc in the given colour with a short mark on it.</summary>
    public static void DiscEmblem(Transform parent, Vector2 position, float size, Color colour, string mark)
    {
        var disc = FormKit.Box("Emblem", parent, position, new Vector2(size, size), colour, size / 2f);
        disc.raycastTarget = false;
        var text = FormKit.Text("Mark", disc.transform, Vector2.Zero, new Vector2(size, size), "", size * 0.5f, Color.white);
        text.text = mark;
    }

    /// <summary>The line under the emblem: a count written by the card, or a term.</summary>
    public static Label Line(Transform face, string term) =>
        FormKit.Text("Count", face, new Vector2(0f, -95f), new Vector2(190f, 70f), term, 46f, FormKit.Ink);
}
