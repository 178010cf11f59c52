using Sinkhole.Engine;

/// <summary>The crown over the leading hole: its particles play while its hole leads, in the modes with a leader.</summary>
public sealed class KingController : MonoBehaviour
{
    public ParticleSystem? ps;

    public bool addedListener;

    /// <summary>The modes whose leaderboard crowns nobody.</summary>
    public static bool Crowns(GameModes mode) => mode is not (GameModes.Unlimited or GameModes.Solo or GameModes.BattleRoyale);

    protected override void Start()
    {
        ps ??= GetComponent<ParticleSystem>();
        var mode = ApplicationController.gameController?.modeContainer?.mode ?? GameModes.Classic;
        if (!Crowns(mode)) return;
        Messenger.AddListener<GameObject>(GameEvents.ChangeKing, ChangeKing);
        addedListener = true;
    }

    public void ChangeKing(GameObject leader)
    {
        if (ps == null) return;
        var hole = transform.parent?.gameObject;
        var alive = ps.IsSystemAlive();
        if (leader == hole && !alive) ps.Play();
        else if (leader != hole && alive) ps.Stop();
    }

    protected override void OnDestroy()
    {
        if (addedListener) ListenerGuard.Remove<GameObject>(GameEvents.ChangeKing, ChangeKing);
    }
}
