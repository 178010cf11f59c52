using Sinkhole.Engine;

namespace TesmerGames.AppADS.Modules;

/// <summary>The player's age as the advertising layer stores it, and the advertisement-skip mark.</summary>
public sealed class ADSPrefs
{
    public const string AgeKey = "Age";

    public bool HasSavedAge() => PlayerPrefs.HasKey(AgeKey);

    public int LoadAge() => PlayerPrefs.GetInt(AgeKey, 0);

    public void SaveAge(int age) => PlayerPrefs.SetInt(AgeKey, age);

    public bool HasSkipADS() => PlayerPrefs.HasKey(PlayerPrefsController.IsSkippedAds);

    public void SetSkipADS(bool skip) => PlayerPrefs.SetInt(PlayerPrefsController.IsSkippedAds, skip ? 1 : 0);
}
