/*
 * Fills the roulette's card pools by registering one template per card under its tier's folder.
 * Register picks the cards and calls a helper for each kind; the helper forms the name, wraps the
 * construction in a Template and passes it to Add. The interface objects are built later, when a
 * template's function runs: CardLook draws the frame, then a Bonus component receives the prize.
 * CoinCard is public and registers nothing itself, so other screens can use it too.
 */
using System.Numerics;
using GameSkins;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The reward cards of the roulette, by tier under "Cards/&lt;tier&gt;/": coins in every tier, boosters in the blue
/// tiers, a skin-level card for every skin that is bought, and one location card for each map past the Farm, the
/// first six maps light violet and the rest violet. Names are unique: a won card leaves the pools by its name.
/// </summary>
public static class RewardCardTemplates
{
    public const string CoinTerm = "Cards/Coins";

    public static void Register()
    {
        Coins(CardTiers.Blue, 50);
        Coins(CardTiers.Blue, 100);
        Coins(CardTiers.Blue, 150);
        // One card per enum value, so a new Boosters member adds a card to both blue tiers and
        // needs a colour and glyph in BoosterLook.
        foreach (var booster in Enum.GetValues<Boosters>()) Booster(CardTiers.Blue, booster, 1);
        Coins(CardTiers.DeepBlue, 300);
        foreach (var booster in Enum.GetValues<Boosters>()) Booster(CardTiers.DeepBlue, booster, 2);
        // The skin's id is its position in SkinCatalogue.Looks. It goes up for skins that get no
        // card as well, so if the first look isn't bought and the second is, the second still gets
        // id 1. Reordering Looks changes the ids the cards carry.
        var id = 0;
        foreach (var (name, rim, type) in SkinCatalogue.Looks)
        {
            if (type == SkinType.Buy) SkinLevel(CardTiers.DeepBlue, id, name, rim);
            id++;
        }
        Coins(CardTiers.LightViolet, 500);
        Coins(CardTiers.Violet, 1000);
        var maps = CampaignMaps.Maps;
        // Starts at 1 to leave out the first map. Maps 1 to 6 go to light violet and 7 onward to
        // violet, so moving a map in the list can change its card's tier.
        for (var m = 1; m < maps.Length; m++) Location(m <= 6 ? CardTiers.LightViolet : CardTiers.Violet, maps[m].location);
    }

    /// <summary>A coin card, for the reward-card form as well as the roulette.</summary>
    public static Template CoinCard(string name, string tier, int coins) => new(name, () =>
    {
        var (root, face) = CardLook.Frame(name, tier);
        CardLook.CoinEmblem(face, new Vector2(0f, 30f), 130f);
        var card = root.gameObject.AddComponent<BonusAddHoins>();
        card.count = coins;
        // The line starts with an empty term, and the card component holds the label so that it
        // can write the count.
        card.countText = CardLook.Line(face, "");
        return root.gameObject;
    });

    private static void Coins(string tier, int coins)
    {
        // The amount alone makes the name, without the tier, so an amount used in two tiers would
        // give two cards the same name.
        var name = "Hoins" + coins;
        Add(tier, name, CoinCard(name, tier, coins));
    }

    private static void Booster(string tier, Boosters booster, int count)
    {
        // The count keeps the two tiers' names apart: the same booster ends in x1 in blue and x2
        // in deep blue.
        var name = booster + "x" + count;
        Add(tier, name, new Template(name, () =>
        {
            var (root, face) = CardLook.Frame(name, tier);
            CardLook.DiscEmblem(face, new Vector2(0f, 30f), 130f, BoosterLook.Colour(booster), BoosterLook.Glyph(booster));
            var card = root.gameObject.AddComponent<BonusAddBooster>();
            card.type = booster;
            card.count = count;
            card.countText = CardLook.Line(face, "");
            return root.gameObject;
        }));
    }

    private static void SkinLevel(string tier, int skinId, string skin, Color rim)
    {
        var name = "SkinLevel" + skin;
        Add(tier, name, new Template(name, () =>
        {
            var (root, face) = CardLook.Frame(name, tier);
            var ring = FormKit.Box("Rim", face, new Vector2(0f, 30f), new Vector2(130f, 130f), rim, 65f);
            ring.raycastTarget = false;
            // A dark disc of 96 over the coloured one of 130 leaves a ring 17 wide.
            FormKit.Box("Hole", ring.transform, Vector2.Zero, new Vector2(96f, 96f), FormKit.Ink, 48f).raycastTarget = false;
            CardLook.Line(face, "Cards/LevelUp");
            var card = root.gameObject.AddComponent<BonusAddSkinLevel>();
            // Loaded when the card is built, not in Register, so the skin database has to be
            // registered by then but may come after these cards.
            card.skinBase = Resources.Load<SkinsDataBase>(SkinCatalogue.Path);
            card.skinID = skinId;
            return root.gameObject;
        }));
    }

    private static void Location(string tier, Locations location)
    {
        var name = "Location" + location;
        // The invariant culture keeps the key the same under any system language. It serves both
        // as the card's location name and as the end of the text term, while bonusName keeps the
        // enum's own spelling.
        var key = location.ToString().ToUpperInvariant();
        Add(tier, name, new Template(name, () =>
        {
            var (root, face) = CardLook.Frame(name, tier);
            var picture = FormKit.Box("Picture", face, new Vector2(0f, 30f), new Vector2(170f, 130f), LocationLook.Of(location).main, 16f);
            picture.raycastTarget = false;
            var card = root.gameObject.AddComponent<BonusAddSkinLocation>();
            card.locationName = key;
            card.bonusName = location.ToString();
            card.countText = CardLook.Line(face, "Locations/" + key);
            return root.gameObject;
        }));
    }

    /// <summary>
    /// The template is made once and the registered function returns that same one. The path ends
    /// in the name the template also carries, so the two must stay equal.
    /// </summary>
    private static void Add(string tier, string name, Template template) =>
        Resources.Register(CardTiers.Folder(tier) + name, () => template);
}
