using Sinkhole.Engine;

/// <summary>
/// The RewardUp button: once a match, more of what the player eats drops a coin for the rest of it. The button
/// stays covered in its working look after the press.
/// </summary>
public sealed class RewardUpBooster : BoosterButton
{
    public void RewardUp() => Press();

    protected override void ClearFlag()
    {
        if (Asset is { } asset) asset.isRewardUp = false;
    }

    protected override void StartEffect()
    {
        Log.Info("StartRewardUp");
        Sound(Sounds?.reward);
        if (Asset is { } asset) asset.isRewardUp = true;
        particle = OnPlayer(Prefabs?.rewardUpEffect);
    }

    protected override void Work(int left)
    {
        if (loader != null) loader.fillAmount = 1f;
    }

    protected override string[]? Achievements =>
        [GPGSIds.achievement_10_reward_up_boosters, GPGSIds.achievement_100_reward_up_boosters];
}
