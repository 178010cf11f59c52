using GameSkins;
using Sinkhole.Engine;

/// <summary>
/// The rules that fill the roulette's card pools: which card templates of the four tiers still make sense for the
/// player, and the draws that move cards from a tier list into <see cref="ApplicationController.bonusTypes"/> and
/// <see cref="ApplicationController.bonusFullList"/>. The start-up fills the pools once with its own tier lists.
/// </summary>
/// <remarks>
/// The tier lists and the template arrays are always given in the order blue, deep blue, light violet, violet.
/// </remarks>
public static class RouletteController
{
    private static Runtime? run;
    private static readonly List<Template> violet = new();
    private static readonly List<Template> lightViolet = new();
    private static readonly List<Template> deepBlue = new();
    private static readonly List<Template> blue = new();

    /// <summary>Draws the roulette's pools anew from this class's own tier lists, which keep what was not drawn.</summary>
    public static void GetBonusInfo()
    {
        ForgetEarlierRun();
        ApplicationController.bonusTypes = new List<Template>();
        ApplicationController.bonusFullList = new List<Template>();
        var container = ApplicationController.bonusContainer;
        if (container == null) return;
        FillPools([blue, deepBlue, lightViolet, violet], container);
    }

    /// <summary>
    /// Tops the four tier lists up with what the player can still use and draws from them into the published pools:
    /// the rarest tier first, each drawn card once into the kinds and by its tier's copy count into the strip.
    /// </summary>
    public static void FillPools(IReadOnlyList<List<Template>> cards, BonusContainer container)
    {
        Template[][] templates = [container.blueCards, container.deepBlueCards, container.lightVioletCards, container.violetCards];
        GetClosedLocationVariants(cards, templates);
        GetOpenedSkinsVariants(cards, templates);
        GetRandomBonusVariants(cards[3], container.violetCardsGetChance, 1);
        GetRandomBonusVariants(cards[2], container.lightVioletCardsGetChance, 1);
        GetRandomBonusVariants(cards[1], container.deepBlueCardsGetChance, 2);
        GetRandomBonusVariants(cards[0], container.blueCardsGetChance, 3);
    }

    /// <summary>The tier lists live for one run of the game; a new run (a test, a restart) starts them empty.</summary>
    private static void ForgetEarlierRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        violet.Clear();
        lightViolet.Clear();
        deepBlue.Clear();
        blue.Clear();
    }

    /// <summary>Appends each location card whose location is still closed, once per list.</summary>
    public static void GetClosedLocationVariants(IReadOnlyList<List<Template>> cards, IReadOnlyList<Template[]> containerCards)
    {
        for (var tier = 0; tier < cards.Count; tier++)
        {
            var list = cards[tier];
            foreach (var card in containerCards[tier])
            {
                var location = CardTemplates.Peek<BonusAddSkinLocation>(card);
                if (location == null || MapsDataBase.IsOpen(location.locationName) || list.Contains(card)) continue;
                list.Add(card);
            }
        }
    }

    /// <summary>
    /// Appends each skin-level card whose skin is owned and can still take it (the ordinary card up to level 3, the
    /// upper-level card from level 4, both only below the top), and every card of any other kind but a location
    /// card, each once per list.
    /// </summary>
    /// <remarks>
    /// An ordinary card enters once like the others: appended at every rebuild, an undrawn card would gain one more
    /// entry each time and crowd the tier.
    /// </remarks>
    public static void GetOpenedSkinsVariants(IReadOnlyList<List<Template>> cards, IReadOnlyList<Template[]> containerCards)
    {
        for (var tier = 0; tier < cards.Count; tier++)
        {
            var list = cards[tier];
            foreach (var card in containerCards[tier])
            {
                if (CardTemplates.Peek<BonusAddSkinLocation>(card) != null) continue;
                var skinLevel = CardTemplates.Peek<BonusAddSkinLevel>(card);
                if (list.Contains(card)) continue;
                if (skinLevel == null || IsSkinLevelWanted(skinLevel)) list.Add(card);
            }
        }
    }

    /// <summary>
    /// One draw per chance entry: a roll below the entry takes a random card of the list, puts it once into the
    /// card kinds and <paramref name="count"/> times into the full list, and takes it out of the list. A hit on an
    /// empty list draws nothing.
    /// </summary>
    public static void GetRandomBonusVariants(List<Template> variants, IReadOnlyList<int> chances, int count)
    {
        foreach (var chance in chances)
        {
            if (RandomSource.Range(0, 100) >= chance || variants.Count == 0) continue;
            var card = variants[RandomSource.Range(0, variants.Count)];
            ApplicationController.bonusTypes.Add(card);
            for (var i = 0; i < count; i++) ApplicationController.bonusFullList.Add(card);
            variants.Remove(card);
        }
    }

    private static bool IsSkinLevelWanted(BonusAddSkinLevel card)
    {
        var skins = card.skinBase?.data;
        if (skins == null || card.skinID < 0 || card.skinID >= skins.Count)
        {
            // A card pointing at no skin can't be granted; leaving it out keeps the roulette from offering it.
            Log.Warning($"Roulette: card '{card.gameObject.name}' names no skin ({card.skinID})");
            return false;
        }
        var skin = skins[card.skinID];
        if (skin.skinType != SkinType.Opened || skin.level >= skin.levelCount - 1) return false;
        return card.isExtraLevel ? skin.level >= 4 : skin.level <= 3;
    }
}
