using System.Collections;
using System.Globalization;
using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// A wallet balance label: it shows the balance ("M" for millions), pulses its icon when coins are short and, when
/// asked, counts up to the new balance after a reward.
/// </summary>
/// <remarks>
/// A refresh that stops a count-up still tells the prices ("UpdatePrice"), which the count-up would have done at its
/// end; the label then shows the balance as a refresh shows it.
/// </remarks>
public sealed class ShowHoins : MonoBehaviour
{
    public const string WalletKey = HoinsController.WalletKey;

    /// <summary>This label counts up after coin rewards.</summary>
    public bool isCountHoinsAnim;

    public Label? textComp;

    public Routine? countAnim;

    private bool listening;

    // The scene's load forgets every listener after its objects are made: the label listens from its start.
    protected override void Start()
    {
        listening = true;
        Messenger.AddListener(GameEvents.UpdateHoins, Refresh);
        Messenger.AddListener(GameEvents.BounceHoins, Pulse);
        if (isCountHoinsAnim) Messenger.AddListener(GameEvents.CountHoinsAnim, CountUp);
        Refresh();
    }

    protected override void OnEnable()
    {
        if (listening) Refresh();
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        ListenerGuard.Remove(GameEvents.UpdateHoins, Refresh);
        ListenerGuard.Remove(GameEvents.BounceHoins, Pulse);
        ListenerGuard.Remove(GameEvents.CountHoinsAnim, CountUp);
    }

    /// <summary>The balance as the label shows it: whole coins below a million, else millions to one decimal.</summary>
    public static string BalanceText(int? balance)
    {
        if ((balance ?? 1000) < 1_000_000) return (balance ?? 0).ToString(CultureInfo.InvariantCulture);
        var tenths = MathF.Round(balance!.Value / 100000f, MidpointRounding.ToEven);
        return (tenths / 10f).ToString(CultureInfo.InvariantCulture) + "M";
    }

    /// <summary>The count-up's step from <paramref name="from"/> to <paramref name="to"/>: one coin for small rewards, a fiftieth of big ones.</summary>
    public static int CountStep(int from, int to) => to - from <= 100 ? 1 : (to - from) / 50;

    public void Refresh()
    {
        if (countAnim is { } running)
        {
            StopRoutine(running);
            countAnim = null;
            Messenger.Broadcast(GameEvents.UpdatePrice);
        }
        textComp ??= GetComponent<Label>();
        if (textComp != null) textComp.text = BalanceText(PlayerPrefs.HasKey(WalletKey) ? PlayerPrefs.GetInt(WalletKey, 0) : null);
    }

    /// <summary>Not enough coins: the icon pulses twice, unless it pulses already.</summary>
    public void Pulse()
    {
        if (transform.parent is not { } icon || icon.IsTweening()) return;
        icon.TweenScale(new Vector3(1.15f), 0.2f).SetEase(Ease.OutQuart).SetRealTime().SetLoops(4, LoopType.Yoyo);
    }

    public void CountUp()
    {
        if (!gameObject.activeInHierarchy) return;
        if (countAnim is { } running) StopRoutine(running);
        countAnim = StartRoutine(ICountUp());
    }

    private IEnumerator ICountUp()
    {
        textComp ??= GetComponent<Label>();
        var shown = PlayerPrefs.GetInt(WalletKey, 0);
        yield return new WaitForSecondsRealtime(1f);
        var balance = PlayerPrefs.GetInt(WalletKey, 0);
        var step = CountStep(shown, balance);
        while (shown < balance)
        {
            shown += step;
            if (textComp != null) textComp.text = Math.Min(shown, balance).ToString(CultureInfo.InvariantCulture);
            yield return new WaitForSecondsRealtime(0.01f);
        }
        if (textComp != null) textComp.text = balance.ToString(CultureInfo.InvariantCulture);
        countAnim = null;
        Messenger.Broadcast(GameEvents.UpdatePrice);
    }
}
