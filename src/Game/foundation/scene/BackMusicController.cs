using Sinkhole.Engine;

/// <summary>Starts or stops the run's music when its scene starts, as the music setting says.</summary>
public sealed class BackMusicController : MonoBehaviour
{
    protected override void Start()
    {
        if (PlayerPrefs.GetInt(PlayerPrefsController.Music, 1) == 1) Extentions.OnMusic();
        else Extentions.OffMusic();
    }
}
