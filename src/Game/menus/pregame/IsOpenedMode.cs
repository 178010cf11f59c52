using Sinkhole.Engine;

/// <summary>
/// The root of a mode card: the open face (first child) while the mode is unlocked, else the closed face (second
/// child) with its price in the affordable look (the closed face's fourth child) or the other one (its third).
/// A free mode unlocks itself the first time its card shows. "Soon" cards never change.
/// </summary>
public sealed class IsOpenedMode : MonoBehaviour
{
    public GameModes mode;

    /// <summary>A mode still to come: nothing ever changes the card.</summary>
    public bool isSoon;

    /// <summary>The last price read.</summary>
    public int price;

    protected override void Start()
    {
        Messenger.AddListener(GameEvents.UpdatePrice, UpdateLook);
        UpdateLook();
    }

    protected override void OnDestroy() => ListenerGuard.Remove(GameEvents.UpdatePrice, UpdateLook);

    public void UpdateLook()
    {
        if (isSoon || transform.childCount < 2) return;
        var open = transform.GetChild(0).gameObject;
        var closed = transform.GetChild(1);
        var owned = ModesController.IsBuyMode(mode);
        if (owned == 1)
        {
            Show(open, closed.gameObject, true);
            return;
        }
        if (owned != 0) return;
        var cost = ModesController.GetModePrice(mode);
        if (cost == 0)
        {
            ModesController.BuyMode(mode, gameObject);
            Show(open, closed.gameObject, true);
            return;
        }
        Show(open, closed.gameObject, false);
        price = cost;
        if (closed.childCount < 4) return;
        var affordable = Extentions.CheckHoinsToBuy(cost);
        closed.GetChild(3).gameObject.SetActive(affordable);
        closed.GetChild(2).gameObject.SetActive(!affordable);
    }

    private static void Show(GameObject open, GameObject closed, bool isOpen)
    {
        open.SetActive(isOpen);
        closed.SetActive(!isOpen);
    }
}
