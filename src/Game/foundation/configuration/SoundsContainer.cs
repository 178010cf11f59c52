/*
 * Carries clip references and no playing logic: a caller hands a field to Extentions.PlaySound,
 * which adds an audio source to the main camera. Playing copies are counted and stopped by clip
 * name, so two fields whose clips share a name also share the repeat limit, and StopSound silences
 * both. Code that uses a clip in another way has to test it for null itself.
 */
using Sinkhole.Engine;

/// <summary>The sounds the game plays through the sound helper; a sound the content has not made yet is null and stays silent.</summary>
public sealed class SoundsContainer : ScriptableObject
{
    public AudioClip? kill;
    public AudioClip? win;
    public AudioClip? lose;
    public AudioClip? eat;
    public AudioClip? levelUp;
    public AudioClip? respawn;
    public AudioClip? lessTime;
    public AudioClip? killPers;
    public AudioClip? startLevel;
    public AudioClip? randomHoin;
    public AudioClip? secondsTick;
    public AudioClip? gameCameraMove;
    public AudioClip? collectHoin;
    public AudioClip? openSettings;
    public AudioClip? openCards;
    public AudioClip? buyHoins;
    public AudioClip? additionalHoinAdd;
    public AudioClip? additionalBooster;
    public AudioClip? selectCard;
    public AudioClip? selectBooster;
    public AudioClip? moveInfo;
    public AudioClip? moveInfoBack;
    public AudioClip? moveRate;
    public AudioClip? moveRateBack;
    public AudioClip? buyBooster;
    public AudioClip? buyMode;
    public AudioClip? buySkin;
    public AudioClip? buyLocation;
    public AudioClip? bounceButton;
    /// <summary>
    /// Extentions.DoClickEffect plays this with noRepeat off, so quick clicks overlap.
    /// </summary>
    public AudioClip? mainClick;
    public AudioClip? getReward;
    public AudioClip? foodDestroy;
    public AudioClip? speed;
    public AudioClip? freeze;
    public AudioClip? reward;
    public AudioClip? magneto;
    public AudioClip? immortal;
    public AudioClip? boom;
}
