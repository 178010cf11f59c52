using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// Shows its first child (a voice) once the player's hole comes within a reach drawn anew every frame between 5
/// and 15 units, muted when the sounds are off.
/// </summary>
public sealed class LookDistance : MonoBehaviour
{
    protected override void Update()
    {
        if (LocalInformation.playerGO is not { IsAlive: true } player || transform.childCount == 0) return;
        if (Vector3.Distance(transform.position, player.transform.position) >= RandomSource.Range(5, 15)) return;
        var voice = transform.GetChild(0).gameObject;
        if (PlayerPrefs.GetInt(PlayerPrefsController.Sounds, 0) == 0)
            foreach (var source in voice.GetComponentsInChildren<AudioSource>(true)) source.mute = true;
        voice.SetActive(true);
    }
}
