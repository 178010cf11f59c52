using Sinkhole.Engine;

/// <summary>Mutes the audio sources of its object while sound effects are off, and follows the sound toggle.</summary>
public sealed class SoundController : MonoBehaviour
{
    protected override void Start() => Messenger.AddListener(GameEvents.SoundsStatus, Follow);

    protected override void OnEnable() => Follow();

    protected override void OnDestroy() => Messenger.RemoveListener(GameEvents.SoundsStatus, Follow);

    public void Follow()
    {
        var mute = PlayerPrefs.GetInt(PlayerPrefsController.Sounds, 1) != 1;
        foreach (var source in GetComponents<AudioSource>()) source.mute = mute;
    }
}
