using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// Stands in for the scene fader in tests: it answers "Fade" with "Faded" after the fader's own darkening time in
/// real seconds, ignores requests while one is under way, and lives across scene loads (listening again after each
/// load, whose messenger cleanup drops its listener). It counts what it was asked.
/// </summary>
public sealed class StandInFader : MonoBehaviour
{
    /// <summary>The fader's darkening: a delay of 0.1 s and 0.5 s of fade.</summary>
    public const float DarkeningSeconds = 0.6f;

    public int fades;

    public int faded;

    public int loads;

    private bool busy;

    public static StandInFader Create()
    {
        var go = new GameObject("StandInFader");
        DontDestroyOnLoad(go);
        var fader = go.AddComponent<StandInFader>();
        SceneManager.sceneLoaded += fader.SceneLoaded;
        fader.Listen();
        return fader;
    }

    private void Listen()
    {
        Messenger.AddListener(GameEvents.Fade, Fade);
    }

    private void SceneLoaded(Scene scene, LoadSceneMode mode)
    {
        loads++;
        busy = false;
        Listen();
    }

    private void Fade()
    {
        if (busy) return;
        busy = true;
        fades++;
        Tweens.Delay(DarkeningSeconds, () =>
        {
            faded++;
            Messenger.Broadcast(GameEvents.Faded);
        }, realTime: true);
    }

    protected override void OnDestroy()
    {
        SceneManager.sceneLoaded -= SceneLoaded;
    }
}
