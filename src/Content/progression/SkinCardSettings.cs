using GameSkins;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The settings of every skin card at "Skins/" + name, one per catalogue skin in id order, and the "Soon" card
/// after them. A skin for sale is bought for its catalogue price; a map skin shows the level its map is reached at;
/// every skin the player does not own from the start can be tried for one match; the bonuses are the level-0 ones.
/// </summary>
public static class SkinCardSettings
{
    public const string Folder = "Skins/";
    public const string SoonCard = "Soon";

    /// <summary>Levels per map in play order: the map with order id n is reached around level 10 × (n + 1).</summary>
    public const int LevelsPerMap = 10;

    public static void Register()
    {
        var id = 0;
        foreach (var offer in SkinCatalogue.Offers)
        {
            var skinId = id++;
            Resources.Register(Folder + offer.name, () => Card(skinId, offer));
        }
        Resources.Register(Folder + SoonCard, () => new SkinSettingsContainer { name = SoonCard, group = SkinsGroup.Violet, isSoon = true });
    }

    public static SkinSettingsContainer Card(int id, (string name, SkinType type, byte map, int cost) offer)
    {
        var bonuses = SkinCatalogue.Bonuses(id, offer.cost, 0);
        var eventSkin = offer.name == SkinCatalogue.FrostSkin;
        var mapSkin = offer.type == SkinType.Location && !eventSkin;
        return new SkinSettingsContainer
        {
            name = offer.name,
            group = Group(offer.type, offer.cost),
            maskColor = Color.white,
            isHoins = offer.type == SkinType.Buy,
            price = offer.type == SkinType.Buy ? offer.cost : 0,
            isExp = mapSkin,
            expLevel = mapSkin ? LevelsPerMap * (offer.map + 1) : 0,
            isIap = offer.type is SkinType.Opened or SkinType.Iap,
            isReward = offer.type is not (SkinType.Opened or SkinType.Iap) && !eventSkin,
            speed = (int)bonuses.speed,
            size = (int)bonuses.size,
            time = (int)bonuses.time,
            reward = (int)bonuses.reward,
        };
    }

    private static SkinsGroup Group(SkinType type, int cost) => type switch
    {
        SkinType.Location => SkinsGroup.Orange,
        SkinType.Buy when cost >= 7000 => SkinsGroup.Gold,
        SkinType.Buy => SkinsGroup.Green,
        _ => SkinsGroup.Blue,
    };
}
