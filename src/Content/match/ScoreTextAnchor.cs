using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The parent of the floating "+N" labels. They appear high above the ground, at a fixed height band, so this
/// keeps its depth where that band is seen over the player's hole from the camera.
/// </summary>
public sealed class ScoreTextAnchor : MonoBehaviour
{
    /// <summary>The middle of the labels' height band.</summary>
    public float height = 50f;

    protected override void LateUpdate()
    {
        if (LocalInformation.playerGO is not { IsAlive: true } player || Camera.main is not { } camera) return;
        var hole = player.transform.position;
        var eye = camera.transform.position;
        var rise = eye.Y - hole.Y;
        if (rise <= height) return;
        // On the line from the hole to the camera at the band's height, a little beyond the hole so the labels
        // show just above it.
        var z = hole.Z + (eye.Z - hole.Z) * (height - hole.Y) / rise + player.transform.localScale.X * 0.15f;
        transform.position = new Vector3(hole.X, 0f, z);
    }
}
