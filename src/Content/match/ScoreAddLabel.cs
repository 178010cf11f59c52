using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>A "+N" label: as big as the player's hole makes sense, drifting up while it shows.</summary>
public sealed class ScoreAddLabel : MonoBehaviour
{
    /// <summary>Text size in player-hole sizes.</summary>
    public float sizeKoef = 0.3f;

    /// <summary>Rise per second, in player-hole sizes.</summary>
    public float riseKoef = 0.25f;

    private float holeSize = 1f;

    protected override void Start()
    {
        holeSize = LocalInformation.playerGO is { IsAlive: true } player ? player.transform.localScale.X : 1f;
        foreach (var label in GetComponentsInChildren<WorldLabel>(true)) label.fontSize = holeSize * sizeKoef;
    }

    protected override void Update() => transform.position += Vector3.UnitY * (holeSize * riseKoef * Time.deltaTime);
}
