/*
 * Reads the selected level from the parent's animator after the frame's updates and, when it has
 * changed, recolours and enlarges the child button at that index and resets the others.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Marks the strip's played level, the one its animator names, in the played colour.</summary>
public sealed class PlayedLevelMark : MonoBehaviour
{
    /// <summary>
    /// Starts at -1, so a first level of 0 or more differs and gets painted.
    /// </summary>
    private int marked = -1;

    protected override void LateUpdate()
    {
        var animator = transform.parent?.GetComponent<Animator>();
        if (animator == null) return;
        var level = animator.GetInteger(ShowLevelButtons.SelectedLevelParameter);
        if (level == marked) return;
        marked = level;
        for (var l = 0; l < transform.childCount; l++)
        {
            var button = transform.GetChild(l);
            if (button.childCount == 0 || button.GetChild(0).GetComponent<Image>() is not { } face) continue;
            face.color = l == level ? AftergameLevelStrip.Played : AftergameLevelStrip.Face;
            button.localScale = l == level ? new System.Numerics.Vector3(1.15f, 1.15f, 1f) : System.Numerics.Vector3.One;
        }
    }
}
