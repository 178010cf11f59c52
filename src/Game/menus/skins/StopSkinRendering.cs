using System.Collections;
using Sinkhole.Engine;

/// <summary>
/// A skin preview camera that switches itself off two seconds after it finds one of its skins' models under it,
/// so a still preview stops costing a camera pass; with none of them under it, it stays on.
/// </summary>
public sealed class StopSkinRendering : MonoBehaviour
{
    public const float SecondsToStop = 2f;

    public SkinSettingsContainer[] skins = [];

    protected override void Start()
    {
        foreach (var skin in skins)
        {
            if (transform.Find(skin.name + "(Clone)") == null) continue;
            StartRoutine(StopLater());
            return;
        }
    }

    private IEnumerator StopLater()
    {
        yield return new WaitForSeconds(SecondsToStop);
        gameObject.SetActive(false);
    }
}
