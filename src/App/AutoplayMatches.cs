using Sinkhole.Engine;

namespace Sinkhole.App;

/// <summary>
/// Keeps the Autoplay booster on in every scene of the run, so a match plays itself for demos, window tests and
/// benchmarks. A match switches the booster off when its hole starts; this puts it back every frame.
/// </summary>
public sealed class AutoplayMatches : MonoBehaviour
{
    public static void Install() =>
        SceneManager.sceneLoaded += (_, _) => new GameObject("Autoplay").AddComponent<AutoplayMatches>();

    protected override void Update()
    {
        if (Extentions.autoplayBoosterContainer is { } autoplay) autoplay.isAutoplay = true;
    }
}
