using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The vampire beam on a rival: it points at the player's hole and goes when the booster stops or the player's hole
/// is farther than three of its sizes.
/// </summary>
public sealed class RotateToObject : MonoBehaviour
{
    private bool listening;

    protected override void Start()
    {
        listening = true;
        Messenger.AddListener(GameEvents.StopVampire, Stop);
    }

    protected override void Update()
    {
        if (LocalInformation.playerGO is not { IsAlive: true } player)
        {
            Stop();
            return;
        }
        var hole = player.transform;
        var way = hole.position - transform.position;
        if (way.Length() > 3f * hole.localScale.X)
        {
            Stop();
            return;
        }
        var ground = new Vector3(way.X, 0f, way.Z);
        if (ground.LengthSquared() > 1e-6f) transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(ground.X, ground.Z));
    }

    public void Stop()
    {
        if (listening) ListenerGuard.Remove(GameEvents.StopVampire, Stop);
        listening = false;
        Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (listening) ListenerGuard.Remove(GameEvents.StopVampire, Stop);
    }
}
