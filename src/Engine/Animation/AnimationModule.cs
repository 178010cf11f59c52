namespace Sinkhole.Engine;

/// <summary>
/// Moves every enabled <see cref="Animator"/> and <see cref="Animation"/> on once a frame, after Update and the
/// routines (so parameters set in Update count this frame) and before LateUpdate.
/// </summary>
public sealed class AnimationModule : IEngineModule
{
    private readonly List<Behaviour> players = new();
    private Behaviour[] snapshot = Array.Empty<Behaviour>();
    private bool changed;

    public int Order => -50;

    internal void Add(Behaviour player)
    {
        if (players.Contains(player)) return;
        players.Add(player);
        changed = true;
    }

    internal void Remove(Behaviour player)
    {
        if (players.Remove(player)) changed = true;
    }

    void IEngineModule.AfterRoutines()
    {
        if (changed)
        {
            snapshot = players.ToArray();
            changed = false;
        }
        var runtime = Runtime.Current;
        foreach (var player in snapshot)
        {
            if (!player.IsAlive || !player.isActiveAndEnabled) continue;
            runtime.Invoke(player, Tick);
        }
    }

    private static void Tick(Behaviour player)
    {
        switch (player)
        {
            case Animator animator:
                animator.Update(animator.updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
                break;
            case Animation animation:
                animation.Tick(Time.deltaTime);
                break;
        }
    }
}
