using Sinkhole.Engine;

/// <summary>Sets the time scale a scene starts with, and brings the music back to its volume.</summary>
public sealed class SetTimeScale : MonoBehaviour
{
    public float timeScale = 1f;

    protected override void Awake()
    {
        Time.timeScale = timeScale;
        Extentions.UnFadeMusic();
    }
}
