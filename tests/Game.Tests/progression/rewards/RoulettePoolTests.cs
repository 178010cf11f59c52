/*
 * Feeds hand-made card templates to the roulette's static pool methods and looks at the tiers and
 * lists they fill. Two methods sort cards into four tiers, one for closed locations and one for
 * skin levels and all other cards; a third draws from a tier into
 * ApplicationController.bonusTypes, one entry per kind, and bonusFullList, with the repeats. The
 * tiers are passed in by the test, but those two lists are static, so the constructor resets them
 * before each test.
 */
using GameSkins;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Progression;

namespace Sinkhole.Game.Tests.Progression.Rewards;

/// <summary>Which cards the roulette's pools take, and the draws from them, on the real campaign of a new player.</summary>
public sealed class RoulettePoolTests : IDisposable
{
    private readonly ProgressRun run = new();
    /// <summary>
    /// The entries cover the edges of the skin rule by index: 0 and 1 are owned and can still grow,
    /// 2 and 4 stand at their last level (levelCount - 1, as levels start at zero), and 3 is not
    /// owned.
    /// </summary>
    private readonly SkinsDataBase skins = new()
    {
        data =
        [
            new BaseSkin { name = "A", skinType = SkinType.Opened, level = 3, levelCount = 8 },
            new BaseSkin { name = "B", skinType = SkinType.Opened, level = 4, levelCount = 8 },
            new BaseSkin { name = "C", skinType = SkinType.Opened, level = 7, levelCount = 8 },
            new BaseSkin { name = "D", skinType = SkinType.Buy, level = 0, levelCount = 8 },
            new BaseSkin { name = "E", skinType = SkinType.Opened, level = 2, levelCount = 3 },
        ],
    };

    public RoulettePoolTests()
    {
        MapsDataBase.EnsureInitialized();
        // The drawn lists outlive a test, so without the reset the counts below would include
        // cards drawn earlier.
        ApplicationController.Reset();
    }

    public void Dispose() => run.Dispose();

    private static Template Coins(string name) => new(name, () => new GameObject(name));

    /// <summary>
    /// The pool methods tell a card's kind by the component on it, so the template only needs an
    /// object that carries BonusAddSkinLocation and its key.
    /// </summary>
    private static Template Location(string key) => new("Location" + key, () =>
    {
        var go = new GameObject("Location" + key);
        go.AddComponent<BonusAddSkinLocation>().locationName = key;
        return go;
    });

    private Template SkinLevel(int skin, bool extra) => new($"Skin{skin}{(extra ? "Extra" : "")}", () =>
    {
        var go = new GameObject("SkinLevel");
        var card = go.AddComponent<BonusAddSkinLevel>();
        card.skinBase = skins;
        card.skinID = skin;
        card.isExtraLevel = extra;
        return go;
    });

    private static List<Template>[] Tiers() => [new(), new(), new(), new()];

    [Fact]
    public void A_location_card_is_taken_only_while_its_location_is_closed_and_only_once()
    {
        var farm = Location("FARM");
        var town = Location("TOWN");
        var tiers = Tiers();
        // The farm is open to a new player and the town is closed. The town stands twice in the
        // first tier and once in the last, which shows that a repeat is dropped within a tier but
        // not across tiers.
        Template[][] cards = [[farm, town, town], [], [], [town]];

        RouletteController.GetClosedLocationVariants(tiers, cards);
        // The second method gets the same cards and must leave locations alone, or it would add
        // the farm or a second town.
        RouletteController.GetOpenedSkinsVariants(tiers, cards);

        Assert.Equal([town], tiers[0]);
        Assert.Equal([town], tiers[3]);
    }

    /// <summary>
    /// At level 3 skin 0 takes the ordinary card only, and at level 4 skin 1 takes the extra card
    /// only. Skins 2 and 4 are at their last level, skin 3 is not owned, and 9 lies outside the
    /// list, which must be refused without an exception.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    [InlineData(3, false, false)]
    [InlineData(9, false, false)]
    [InlineData(4, false, false)]
    public void A_skin_level_card_is_taken_for_an_owned_skin_that_can_still_take_it(int skin, bool extra, bool taken)
    {
        var card = SkinLevel(skin, extra);
        var tiers = Tiers();

        // The same card is given twice, so a match also shows that it enters the tier once.
        RouletteController.GetOpenedSkinsVariants(tiers, [[card, card], [], [], []]);

        Assert.Equal(taken ? [card] : [], tiers[0]);
    }

    [Fact]
    public void Other_cards_enter_a_tier_once_however_often_it_is_filled()
    {
        var coins = Coins("Coins");
        var tiers = Tiers();
        Template[][] cards = [[coins], [], [], []];

        RouletteController.GetOpenedSkinsVariants(tiers, cards);
        // The tier still holds the card from the first fill, so the check for repeats has to look
        // at what is already there.
        RouletteController.GetOpenedSkinsVariants(tiers, cards);

        Assert.Equal([coins], tiers[0]);
    }

    [Fact]
    public void Sure_draws_take_different_cards_and_repeat_them_by_the_tiers_count()
    {
        var first = Coins("First");
        var second = Coins("Second");
        var third = Coins("Third");
        var tier = new List<Template> { first, second, third };

        // One chance per draw: two sure ones and one that cannot succeed, with three copies each.
        // Two kinds are drawn, 2 * 3 = 6 cards reach the full list, and one of the three stays in
        // the tier.
        RouletteController.GetRandomBonusVariants(tier, [100, 100, 0], 3);

        Assert.Equal(2, ApplicationController.bonusTypes.Count);
        Assert.Equal(2, ApplicationController.bonusTypes.Distinct().Count());
        Assert.Equal(6, ApplicationController.bonusFullList.Count);
        foreach (var card in ApplicationController.bonusTypes) Assert.Equal(3, ApplicationController.bonusFullList.Count(c => c == card));
        Assert.Single(tier);
        Assert.DoesNotContain(tier, ApplicationController.bonusTypes.Contains);
    }

    [Fact]
    public void A_sure_draw_from_an_empty_tier_adds_nothing()
    {
        var tier = new List<Template> { Coins("Only") };

        // The first draw empties the tier, so the other two sure draws find nothing and must pass
        // without an error.
        RouletteController.GetRandomBonusVariants(tier, [100, 100, 100], 1);

        Assert.Single(ApplicationController.bonusTypes);
        Assert.Single(ApplicationController.bonusFullList);
        Assert.Empty(tier);
    }

    [Fact]
    public void Looking_at_a_card_neither_wakes_it_nor_puts_it_in_the_scene()
    {
        var woke = 0;
        var card = new Template("Watched", () =>
        {
            var go = new GameObject("Watched");
            go.AddComponent<Waker>().woke = () => woke++;
            return go;
        });

        // Both calls start from fresh tiers, so the card is examined each time and not skipped as
        // a repeat.
        RouletteController.GetOpenedSkinsVariants(Tiers(), [[card], [], [], []]);
        RouletteController.GetOpenedSkinsVariants(Tiers(), [[card], [], [], []]);

        Assert.Equal(0, woke);
        Assert.Null(GameObject.Find("Watched(Clone)"));
    }

    /// <summary>
    /// Reports its Awake, which would run if a pool method made a live instance of the card only to
    /// read its components.
    /// </summary>
    private sealed class Waker : MonoBehaviour
    {
        public Action? woke;

        protected override void Awake() => woke?.Invoke();
    }
}
