using System.Collections;
using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The map's background sounds: after a random pause of up to <see cref="randomWaitTime"/> game seconds one of the
/// clips plays, and when it has ended the next pause begins. Quiet while the player has the sounds off.
/// </summary>
public sealed class PlayRandomBackSounds : MonoBehaviour
{
    public float randomWaitTime = 8f;

    public AudioClip[] clip = [];

    private AudioSource? source;

    protected override void Start()
    {
        transform.localPosition = Vector3.Zero;
        source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        while (true)
        {
            yield return new WaitForSeconds(RandomSource.Range(0f, randomWaitTime));
            if (clip.Length == 0 || source == null) continue;
            var next = clip[RandomSource.Range(0, clip.Length)];
            source.clip = next;
            source.mute = PlayerPrefs.GetInt(PlayerPrefsController.Sounds, 0) != 1;
            source.Play();
            yield return new WaitForSeconds(next.length);
        }
    }
}
