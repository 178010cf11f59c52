/*
 * Holds template references as plain data, with no lookup or creation logic of its own. Each
 * single template is a nullable field that stays null until assigned, so code that instantiates
 * one has to allow for a missing entry, while the two lists start empty and are searched by name.
 */
using Sinkhole.Engine;

/// <summary>
/// The object templates the match and the menus instantiate: forms, labels, effects, one icon per booster (named
/// by its value name), the skin models and the booster drop icons.
/// </summary>
public sealed class PrefabsContainer : ScriptableObject
{
    public Template? playerExample;
    public Template? enemyExample;
    public Template? gameOverExample;
    public Template? gameOverDzen;
    public Template? scoreAddExample;
    public Template? timeLastExample;
    public Template? timerExample;
    public Template? scoresExample;
    public Template? kickText;
    public Template? deathmatchTimer;
    public Template? startTimer;
    public Template? royalBattleText;
    public Template? rewardForm;
    public Template? percentGo;
    public Template? exitForm;
    public Template? reloadForm;
    /// <summary>
    /// The flying extra coin; its jump strength is additionalHoinJumpPower in
    /// AdditionalSettingsContainer.
    /// </summary>
    public Template? additionalHoin;
    public Template? infoBooster;
    public Template? rateUs;
    public Template? hoin;
    public Template? rewardCard;
    public Template? instaForm;
    public Template? taskMessageGame;
    public Template? objIndicatorUnlimitedMode;
    public Template? playerLevelUp;
    /// <summary>
    /// The booster effects are not named uniformly after the booster values: Speed pairs with
    /// speedUpEffect, and Autoplay has no effect field here.
    /// </summary>
    public Template? vampireEffect;
    public Template? magnetoEffect;
    public Template? killerEffect;
    public Template? immortalEffect;
    public Template? click;
    public Template? addBoosterEffect;
    public Template? respawnEffect;
    public Template? killEffect;
    public Template? freezeEffect;
    public Template? speedUpEffect;
    public Template? rewardUpEffect;
    public Template? fire;
    /// <summary>
    /// One explosion for each card tier of BonusContainer, in the same order from blue, the
    /// cheapest, to violet.
    /// </summary>
    public Template? confettiBlueExplosion;
    public Template? confettiDeepBlueExplosion;
    public Template? confettiLightVioletExplosion;
    public Template? confettiVioletExplosion;
    public Template? compliment;
    public Template? complimentNoTimeScale;
    public Template? bossEffect;
    public Template? winConfetti;
    public Template? cardEffect;
    /// <summary>
    /// These eight icon fields carry the exact booster value names, capital included, and
    /// PricesMainContainer names its prices the same way; renaming a booster value means changing
    /// both.
    /// </summary>
    public Template? Speed;
    public Template? Freeze;
    public Template? Magneto;
    public Template? Killer;
    public Template? RewardUp;
    public Template? Immortal;
    public Template? Vampire;
    public Template? Autoplay;
    public Template? multiplayerEnemyExample;
    public Template? multiplayerStartTimer;
    public Template? multiplayerPauser;
    public Template? pvpPointsBarExample;
    public Template? gameOverPvpExample;

    /// <summary>Skin models, found by the skin's name.</summary>
    public List<Template> skinPrefabs = new();

    /// <summary>Drop icons, found by the booster's value name.</summary>
    public List<Template> boostersIco = new();
}
