using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// Fades its object out, and out of reach of presses, while the match's result form or the extra-time offer is up:
/// the booster row sits in the lower right corner, where the result panel's corner would leave it peeking out.
/// </summary>
/// <remarks>
/// The row is faded rather than switched off so that a booster still working at the end keeps its routine, and
/// after extra time ends its effect and reloads as it would have.
/// </remarks>
public sealed class HiddenUnderResult : MonoBehaviour
{
    private CanvasGroup? group;

    protected override void Awake() => group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        if (group == null) return;
        var covered = LocalInformation.gameOver is { IsAlive: true, activeInHierarchy: true }
                      || LocalInformation.rewardForm is { IsAlive: true, activeInHierarchy: true };
        group.alpha = covered ? 0f : 1f;
        group.interactable = !covered;
        group.blocksRaycasts = !covered;
    }
}
