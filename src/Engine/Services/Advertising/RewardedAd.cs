namespace Sinkhole.Engine;

/// <summary>A full-screen advertisement that grants a reward when the player watches it to its end.</summary>
public sealed class RewardedAd : Advertisement
{
    public RewardedAd(string unitId) : base(unitId, AdFormat.Rewarded)
    {
    }

    /// <summary>The advertisement ran to its end; raised before it closes.</summary>
    public event Action<AdReward>? OnUserEarnedReward;

    internal void RaiseEarnedReward(AdReward reward) => OnUserEarnedReward?.Invoke(reward);
}
