using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The sounds asset the boot scene publishes, registered under <see cref="SoundsPath"/>. Each field takes the
/// synthesised sound of its role where one exists; the others stay silent until their sounds are made.
/// </summary>
public static class SoundAssets
{
    public const string SoundsPath = "SoundsContainer";

    public static void Register() => Resources.Register(SoundsPath, () => new SoundsContainer
    {
        name = SoundsPath,
        mainClick = Resources.Load<AudioClip>(GameSounds.Click),
        eat = Resources.Load<AudioClip>(GameSounds.Eat),
        levelUp = Resources.Load<AudioClip>(GameSounds.LevelUp),
        collectHoin = Resources.Load<AudioClip>(GameSounds.Coin),
        additionalHoinAdd = Resources.Load<AudioClip>(GameSounds.Coin),
        getReward = Resources.Load<AudioClip>(GameSounds.Coin),
        secondsTick = Resources.Load<AudioClip>(GameSounds.Tick),
    });
}
