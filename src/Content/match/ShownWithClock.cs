using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// Shows its object's caption only while the match clock shows: the clock goes when the match ends and comes back
/// with extra time, and a caption under a clock that is not there would float over the result form.
/// </summary>
public sealed class ShownWithClock : MonoBehaviour
{
    public GameObject? shown;

    protected override void LateUpdate()
    {
        if (shown == null) return;
        var clock = LocalInformation.timeText is { IsAlive: true } label ? label.transform.parent : null;
        var visible = clock != null && clock.gameObject.activeInHierarchy;
        if (shown.activeSelf != visible) shown.SetActive(visible);
    }
}
