using System.Collections;
using System.Globalization;
using Sinkhole.Engine;

/// <summary>
/// The countdown to the next free spin, in game seconds. When the period is over it sets the spin count back to 0,
/// announces "FreeBonus", shows "free" and bounces its marker; while the free spin waits, the bounce goes on.
/// After a spin's card is collected ("TimeToBonus") it starts counting again unless it counts already.
/// </summary>
public sealed class BonusTimeToSpin : MonoBehaviour
{
    public const string FreeTerm = "Roulette/Free";

    public Transform? bouceGO;
    public GameObject? warningIco;
    public Ease ease = Ease.OutExpo;
    public int minutes;

    private Label? label;
    private Routine? countdown;
    private Routine? bounce;

    protected override void Awake()
    {
        label = GetComponent<Label>();
        minutes = Resources.Load<AdditionalSettingsContainer>("AdditionalSettingsContainer")?.rouletteTime ?? 60;
    }

    private bool started;

    protected override void Start()
    {
        // A countdown away from the spin buttons (the menu's) hears of a spin when its card is collected.
        ListenerGuard.AddOnce(GameEvents.TimeToBonus, StartCountdown);
        started = true;
        StartCountdown();
    }

    // Hiding the object (its screen closed, the menu put away) ends its routines: shown again, it counts on.
    protected override void OnEnable()
    {
        if (started) StartCountdown();
    }

    protected override void OnDestroy() => ListenerGuard.Remove(GameEvents.TimeToBonus, StartCountdown);

    /// <summary>Starts counting to the free spin unless a countdown is under way already.</summary>
    public void StartCountdown()
    {
        if (countdown != null && countdown.IsRunning) return;
        countdown = StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        if (RouletteSpinCount.count <= 0 || !DateText.TryRead(PlayerPrefs.GetString(PlayerPrefsController.RouletteTime, ""), out var spun))
        {
            StartBounce();
            yield break;
        }
        var due = spun.AddMinutes(minutes);
        if (due > Clock.Now && warningIco != null) warningIco.SetActive(false);
        while (true)
        {
            var left = due - Clock.Now;
            if (left <= TimeSpan.Zero)
            {
                RouletteSpinCount.count = 0;
                Messenger.Broadcast(GameEvents.FreeBonus);
                Show(Localization.Get(FreeTerm));
                if (warningIco != null) warningIco.SetActive(true);
                StartBounce();
                yield break;
            }
            Show(TimeLeft(left));
            yield return new WaitForSeconds(1f);
        }
    }

    /// <summary>"1:05:07": the hours of the day part, minutes and seconds with two digits.</summary>
    public static string TimeLeft(TimeSpan left) =>
        left.Hours.ToString(CultureInfo.InvariantCulture) + ":" + left.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" +
        left.Seconds.ToString("00", CultureInfo.InvariantCulture);

    private void Show(string text)
    {
        if (label != null) label.text = text;
    }

    private void StartBounce()
    {
        if (bouceGO == null || (bounce != null && bounce.IsRunning)) return;
        bounce = StartRoutine(Bounce());
    }

    private IEnumerator Bounce()
    {
        while (bouceGO != null && bouceGO.IsAlive)
        {
            yield return new WaitForSeconds(3f);
            bouceGO.TweenScale(1.1f, 0.5f).SetLoops(2, LoopType.Yoyo).SetRealTime().SetEase(ease);
            warningIco?.transform.TweenScale(1.1f, 0.1f).SetDelay(0.4f).SetLoops(2, LoopType.Yoyo).SetRealTime().SetEase(ease);
        }
    }
}
