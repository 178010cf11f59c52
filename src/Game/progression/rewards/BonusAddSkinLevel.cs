using GameSkins;
using Sinkhole.Engine;

/// <summary>
/// The reward card that raises one skin by a level. The card pools read which skin it is and whether it is the card
/// for the upper levels. Collected it raises the skin (never past its top level), saves, reports the new level and
/// leaves the pools.
/// </summary>
public sealed class BonusAddSkinLevel : MonoBehaviour
{
    public SkinsDataBase? skinBase;

    /// <summary>Index of the skin in <see cref="skinBase"/>.</summary>
    public int skinID;

    /// <summary>Offered for skins at level 4 and above rather than below.</summary>
    public bool isExtraLevel;

    private readonly RewardCardGrant grant = new();

    public void DoBonusReaction()
    {
        if (!grant.TryTake()) return;
        var skins = skinBase?.data;
        if (skinBase == null || skins == null || skinID < 0 || skinID >= skins.Count)
        {
            Log.Warning($"Reward card '{gameObject.name}' names no skin ({skinID})");
            RewardCardPools.Leave(gameObject);
            return;
        }
        var skin = skins[skinID];
        skin.NextLevel();
        skinBase.SaveData();
        PlayerPrefs.Save();
        RewardCardReport.Send("Bonus", skin.name, skin.level);
        RewardCardPools.Leave(gameObject);
    }
}
