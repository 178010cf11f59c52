using System.Collections;
using Sinkhole.Engine;

/// <summary>
/// The start-up's watchdog: when the start-up has not left its scene 20 game seconds after this is made, the boot
/// scene ("Loading") is loaded again. Leaving the scene first ends the wait with it.
/// </summary>
public sealed class LogoReloader : MonoBehaviour
{
    public const float WaitSeconds = 20f;

    public const string LoadingScene = "Loading";

    protected override void Awake() => StartRoutine(WaitAndReload());

    private IEnumerator WaitAndReload()
    {
        yield return new WaitForSeconds(WaitSeconds);
        Log.Warning("Start-up took too long; loading it again");
        SceneManager.LoadSceneAsync(LoadingScene);
    }
}
