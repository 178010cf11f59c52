using System.Collections;
using Sinkhole.Engine;

/// <summary>
/// A scene's announcement of itself: "SceneLoaded" when it is made, or, with <see cref="isDeley"/>, 2 real seconds
/// after it starts.
/// </summary>
public sealed class SceneLoaded : MonoBehaviour
{
    public const float Delay = 2f;

    public bool isDeley;

    protected override void Awake()
    {
        if (!isDeley) Messenger.Broadcast(GameEvents.SceneLoaded);
    }

    protected override void Start() => StartRoutine(WaitAndAnnounce());

    private IEnumerator WaitAndAnnounce()
    {
        yield return new WaitForSecondsRealtime(Delay);
        if (isDeley) Messenger.Broadcast(GameEvents.SceneLoaded);
    }
}
