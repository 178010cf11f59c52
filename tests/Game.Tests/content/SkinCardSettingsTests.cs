/*
 * Checks the skin cards against the skin catalogue, both loaded from the content a host registers.
 * One test compares sample cards, one for each way of offering a skin, with stated values and with
 * the skin's first level; the other matches the full list of names and looks at the "soon" card.
 */
using GameSkins;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Content;

/// <summary>The skin cards' settings: how each card offers its skin, and the bonuses it names.</summary>
public sealed class SkinCardSettingsTests
{
    [Theory]
    [InlineData("Black", false, 0, false, 0, false, true)]
    [InlineData("Acid", true, 2500, false, 0, true, false)]
    [InlineData("Ground", false, 0, true, 20, true, false)]
    [InlineData("Skyrel", false, 0, true, 100, true, false)]
    [InlineData("Frost", false, 0, false, 0, false, false)]
    public void A_card_offers_its_skin_the_way_the_catalogue_has_it(string skin, bool hoins, int price, bool exp, int level, bool reward, bool fromStart)
    {
        using var game = new GameTestHost(registerContent: true);

        var card = Extentions.GetSkinContainer(skin)!;

        // The last column, `fromStart`, is compared with the card's `isIap`, which is set here for
        // "Black" alone; "Frost" has none of the flags.
        Assert.Equal((skin, hoins, price, exp, level, reward, fromStart),
            (card.name, card.isHoins, card.price, card.isExp, card.expLevel, card.isReward, card.isIap));
        var catalogue = Resources.Load<SkinsDataBase>(SkinCatalogue.Path)!;
        // `Single` also demands that the catalogue lists the skin just once.
        var first = catalogue.data.Single(s => s.name == skin).levelData[0];
        // The casts cut off fractions, so a catalogue value of 1.9 matches a card's 1.
        Assert.Equal(((int)first.speed, (int)first.size, (int)first.reward, (int)first.time), (card.speed, card.size, card.reward, card.time));
    }

    [Fact]
    public void Every_catalogue_skin_has_a_card_and_the_soon_card_closes_the_row()
    {
        using var game = new GameTestHost(registerContent: true);

        var cards = Resources.Load<SkinsContainer>(FoundationAssets.SkinsPath)!.cardsSettings;
        var skins = Resources.Load<SkinsDataBase>(SkinCatalogue.Path)!.data.Select(s => s.name);

        // Both sides are sorted, so a missing, extra or doubled card fails whatever order the
        // lists have.
        Assert.Equal(skins.Append(SkinCardSettings.SoonCard).Order(), cards.Select(c => c.name).Order());
        var soon = cards.Single(c => c.name == SkinCardSettings.SoonCard);
        Assert.True(soon.isSoon);
        Assert.False(soon.isHoins || soon.isExp || soon.isReward || soon.isIap);
    }
}
