using System.Collections;
using Sinkhole.Engine;

/// <summary>The frost skin: a second into a match on a map, the rivals freeze, and stay frozen.</summary>
public sealed class FrostEffect : MonoBehaviour
{
    public const string MapScenes = "Locations/";

    protected override void Start()
    {
        if (!SceneManager.GetActiveScene().path.Contains(MapScenes, StringComparison.Ordinal)) return;
        if (transform.parent is not { } hole || hole.gameObject != LocalInformation.playerGO) return;
        StartRoutine(IFreeze());
    }

    private static IEnumerator IFreeze()
    {
        yield return new WaitForSeconds(1f);
        LocalInformation.isFreeze = true;
        Messenger.Broadcast(GameEvents.StartFreeze);
    }
}
