using Sinkhole.Engine;

namespace ItemAlarm;

/// <summary>The menu animation that draws the eye to a badge: state 0 main, 1 a new location, 2 a new skin.</summary>
public sealed class AlarmAnimController : MonoBehaviour
{
    public const string StateParameter = "MenuState";
    public const string ReshowTrigger = "Reshow";

    public static Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void OnDestroy()
    {
        if (animator != null && animator.gameObject == gameObject) animator = null;
    }

    public static void SetAnimState(int state)
    {
        if (animator != null && animator.IsAlive) animator.SetInteger(StateParameter, state);
    }

    public static void ReSetAnim()
    {
        if (animator != null && animator.IsAlive && animator.GetInteger(StateParameter) == 0) animator.SetTrigger(ReshowTrigger);
    }
}
