/*
 * Measures whether the price on the Electricity card can be read, by working on the colours of the
 * live interface objects instead of a rendered picture. The theory opens the screen through
 * SkinFixture, picks the one price variant that is showing, and blends whatever lies behind the
 * text with Over before Contrast compares the two through Luminance. The fact then compares the
 * label colours of both variants, whichever of them is showing.
 */
using GameSkins;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Progression.Skins;

/// <summary>A skin card's price reads on its card whether or not the player can pay it, and the two are told apart.</summary>
public sealed class SkinPriceLookTests
{
    // The orange of a previewed card carries white like every orange button; a price out of reach must read on both frames.
    [Theory]
    [InlineData(100000, false)]
    [InlineData(0, false)]
    [InlineData(0, true)]
    public void A_price_stands_out_from_the_card_under_it(int coins, bool previewed)
    {
        using var skins = new SkinFixture(coins).Open();
        var id = skins.Id("Electricity");
        if (previewed) skins.Screen.DisplaySkinPreview(id);
        skins.Host.Frames(2);

        var card = skins.Screen.buttonsParent!.Find("Electricity")!;
        var frame = card.GetChild(previewed ? SkinUIController.CardPreviewed : SkinUIController.CardFrame);
        Assert.True(frame.gameObject.activeSelf);
        var prices = card.GetChild(SkinUIController.CardPrice);
        // Single also checks that exactly one price variant is active; none or two at once would
        // throw here.
        var variant = Enumerable.Range(0, prices.childCount).Select(prices.GetChild).Single(v => v.gameObject.activeSelf);
        Assert.Equal(coins == 0 ? "Poor" : "Affordable", variant.name);
        var price = variant.GetChild(1).GetComponent<Label>()!;
        Assert.Equal("1500", price.text);

        var under = frame.GetComponent<Image>()!.color;
        // A translucent pill lets the frame shine through, so the text is judged against the blend
        // of both, not against the pill's own colour.
        if (variant.GetComponent<Image>() is { } pill) under = Over(pill.color, under);
        Assert.True(Contrast(price.color, under) >= 4.5f, $"{variant.name} price {price.color} on {under}: {Contrast(price.color, under):0.0}");
    }

    [Fact]
    public void A_price_out_of_reach_is_coloured_unlike_one_the_player_can_pay()
    {
        using var skins = new SkinFixture().Open();
        var prices = skins.Screen.buttonsParent!.Find("Electricity")!.GetChild(SkinUIController.CardPrice);
        var colour = (string name) => prices.Find(name)!.GetChild(1).GetComponent<Label>()!.color;

        Assert.NotEqual(colour("Affordable"), colour("Poor"));
    }

    private static Color Over(Color top, Color bottom) => Color.Lerp(bottom, top, top.a).WithAlpha(1f);

    /// <summary>
    /// The top colour counts by its alpha: white at alpha 0.25 over black gives 0.25 in each
    /// channel. The result is made opaque because nothing further down is considered.
    /// </summary>
    private static float Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        // The lighter colour goes on top, so the order of arguments does not matter. White on
        // black gives 1.05 / 0.05 = 21, and equal colours give 1.
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c)
    {
        // Channels are stored gamma-encoded and must be made linear before they are weighted; 0.5
        // becomes about 0.21.
        static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);
    }
}
