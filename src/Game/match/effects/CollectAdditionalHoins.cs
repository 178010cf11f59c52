using System.Collections;
using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// On the extra-coin counter's coin: once the result form is in, the counted extra coins fly into the wallet, up
/// to three a flight. Extra time stops the flights and pays what is left on the counter straight away.
/// </summary>
public sealed class CollectAdditionalHoins : MonoBehaviour
{
    /// <summary>The coin picture copied for each flight (its first child, hidden).</summary>
    public GameObject? hoinIco;

    /// <summary>Flights of the last collection.</summary>
    public int count;

    /// <summary>The extra-coin counter, the second child of its parent.</summary>
    public Label? textLabelUi;

    private GameObject? waiting;

    private bool listening;

    /// <summary>The result screen is turning the counter into flights.</summary>
    private bool collecting;

    protected override void Awake() => FindParts();

    // The scene's load forgets every listener after its objects are made, so they are added when it starts.
    protected override void Start()
    {
        FindParts();
        listening = true;
        Messenger.AddListener(GameEvents.FinishAdditionalHoins, Collect);
        Messenger.AddListener(GameEvents.AddTime, CollectAll);
    }

    protected override void OnDestroy()
    {
        // Leaving the result screen before the last flight has landed: what the counter still holds is paid.
        if (collecting) PayLeft();
        if (!listening) return;
        ListenerGuard.Remove(GameEvents.FinishAdditionalHoins, Collect);
        ListenerGuard.Remove(GameEvents.AddTime, CollectAll);
    }

    private void FindParts()
    {
        if (hoinIco == null && transform.childCount > 0) hoinIco = transform.GetChild(0).gameObject;
        if (textLabelUi == null && transform.parent is { childCount: > 1 } panel) textLabelUi = panel.GetChild(1).gameObject.GetComponent<Label>();
    }

    public void Collect()
    {
        if (!isActiveAndEnabled) return;
        collecting = true;
        StartRoutine(ICollect());
    }

    /// <summary>Flights of three coins, the last with what is left; the flights land one by one.</summary>
    public static int FlightsFor(int coins) => coins <= 0 ? 0 : (coins + 2) / 3;

    public IEnumerator ICollect()
    {
        yield return new WaitForSecondsRealtime(1f);
        count = FlightsFor(CounterText.Read(textLabelUi));
        if (hoinIco == null) yield break;
        for (var i = 0; i < count; i++)
        {
            var flight = Instantiate(hoinIco, hoinIco.transform.position, Quaternion.Identity, transform.parent);
            waiting = flight;
            if (flight.GetComponent<MoveAdditionalHoin>() is { } move) move.countText = textLabelUi;
            flight.transform.localScale = new Vector3(0.7f, 0.7f, 1f);
            yield return new WaitForSecondsRealtime(0.1f);
            waiting = null;
            if (flight.IsAlive) flight.SetActive(true);
        }
    }

    /// <summary>Extra time was taken: what the counter holds is the match's and the wallet's now.</summary>
    public void CollectAll()
    {
        StopAllRoutines();
        collecting = false;
        if (waiting is { IsAlive: true } unshown) Destroy(unshown);
        waiting = null;
        PayLeft();
    }

    private void PayLeft()
    {
        var left = CounterText.Read(textLabelUi);
        CounterText.Write(textLabelUi, 0);
        if (left <= 0) return;
        LocalInformation.localHoins += left;
        HoinsController.AddHoins(left);
        Messenger.Broadcast(GameEvents.UpdateHoins);
    }
}
