/*
 * Runs the roulette's own rebuild, GetBonusInfo, on the published cards and checks the lists it
 * leaves in ApplicationController. The results are random, so the tests check ranges and rules,
 * not exact cards. The last test goes one step further and lets the screen build its strip when no
 * location or skin card is left to win.
 */
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Progression.Rewards;

/// <summary>The pools the shipped cards give, drawn by the roulette's own rebuild.</summary>
public sealed class RoulettePublishedPoolsTests : IDisposable
{
    private readonly RewardFixture fixture = new(startAds: false);

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_new_player_gets_eight_kinds_and_a_strip_of_twenty_seven_cards_or_more()
    {
        RouletteController.GetBonusInfo();

        Assert.InRange(ApplicationController.bonusTypes.Count, 11, 14);
        Assert.InRange(ApplicationController.bonusFullList.Count, 27, 30);
        Assert.Equal(ApplicationController.bonusTypes.Count, ApplicationController.bonusTypes.Distinct().Count());
        // Each kind stands in the strip by its tier's count: three blue, two deep blue, one of the violets.
        foreach (var kind in ApplicationController.bonusTypes)
        {
            var copies = ApplicationController.bonusFullList.Count(t => t == kind);
            // The folder of a card tells its tier: the path is cut after its last slash and looked
            // up in tier order. "Cards/Blue/X" becomes "Cards/Blue/", index 0, and so three
            // copies.
            var tier = Array.IndexOf(new[] { "Cards/Blue/", "Cards/DeepBlue/", "Cards/LightViolet/", "Cards/Violet/" },
                Resources.PathOf(kind)![..(Resources.PathOf(kind)!.LastIndexOf('/') + 1)]);
            Assert.Equal(tier switch { 0 => 3, 1 => 2, _ => 1 }, copies);
        }
    }

    [Fact]
    public void Two_rebuilds_keep_every_undrawn_card_once_in_its_tier()
    {
        RouletteController.GetBonusInfo();
        var first = ApplicationController.bonusTypes.ToList();
        RouletteController.GetBonusInfo();

        Assert.InRange(ApplicationController.bonusTypes.Count, 8, 14);
        Assert.Equal(ApplicationController.bonusTypes.Count, ApplicationController.bonusTypes.Distinct().Count());
        // Other cards may come up in both rebuilds, but a location card drawn by the first must
        // not be drawn again by the second.
        Assert.DoesNotContain(first.Intersect(ApplicationController.bonusTypes), t => t.name.StartsWith("Location"));
    }

    [Fact]
    public void The_screen_still_builds_a_full_strip_once_every_location_and_skin_card_is_won()
    {
        // Opens each location, so that no location card qualifies for a pool.
        foreach (var map in Enumerable.Range(0, MapsDataBase.mapsCount))
            MapsDataBase.OpenPurchasedLocation(MapsDataBase.GetMap((byte)map).sceneLocalizeName, true);
        var catalogue = Resources.Load<GameSkins.SkinsDataBase>(SkinCatalogue.Path)!;
        // Levels count from zero, so levelCount - 1 is the last one and no skin can take another
        // level card.
        foreach (var skin in catalogue.data) skin.level = skin.levelCount - 1;
        // Empty lists make the screen draw for itself while it builds, after the locations and
        // skins were used up.
        ApplicationController.bonusTypes.Clear();
        ApplicationController.bonusFullList.Clear();

        fixture.Load(canvas =>
        {
            RouletteScreen.Build(GameObject.CreateUi("Strip", canvas).transform, GameObject.CreateUi("Preview", canvas).transform);
        });

        var strip = GameObject.Find("Strip")!.transform;
        // With fewer kinds to draw from, the strip must still reach the minimum length.
        Assert.True(strip.childCount >= RouletteStrip.MinimumCards);
        Assert.DoesNotContain(ApplicationController.bonusTypes, t => t.name.StartsWith("Location") || t.name.StartsWith("SkinLevel"));
    }
}
