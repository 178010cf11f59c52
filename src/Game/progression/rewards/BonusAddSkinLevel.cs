using GameSkins;
using Sinkhole.Engine;

/// <summary>
/// The reward card that raises one skin by a level. The card pools read which skin it is and whether it is the card
/// for the upper levels; collecting it is the reward screens' part.
/// </summary>
public sealed class BonusAddSkinLevel : MonoBehaviour
{
    public SkinsDataBase? skinBase;

    /// <summary>Index of the skin in <see cref="skinBase"/>.</summary>
    public int skinID;

    /// <summary>Offered for skins at level 4 and above rather than below.</summary>
    public bool isExtraLevel;
}
