namespace TesmerGames.AppADS;

/// <summary>The build's advertising units: one for requests treated as directed at children, one general, per kind.</summary>
public static class ADSSettings
{
    public const string interstitialKidsId = "sinkhole-desktop-interstitial-kids";
    public const string interstitialGeneralId = "sinkhole-desktop-interstitial";
    public const string rewardedKidsId = "sinkhole-desktop-rewarded-kids";
    public const string rewardedGeneralId = "sinkhole-desktop-rewarded";
}
