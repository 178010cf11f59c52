using Sinkhole.Engine;

/// <summary>Plays the main camera's sound whenever something touches its object (a strip card passing the marker).</summary>
public sealed class PlaySoundBonusCardMove : MonoBehaviour
{
    private AudioSource? source;

    protected override void Awake() => source = Camera.main?.GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other) => Play();

    protected override void OnCollisionEnter(Collision collision) => Play();

    private void Play()
    {
        if (source is { IsAlive: true }) source.Play();
    }
}
