using Sinkhole.Engine;

namespace ItemAlarm;

/// <summary>
/// The badge of one skin card: the card's object is named after its skin and its last child is the badge. The
/// placeholder card and the skin every player has from the start are never armed.
/// </summary>
public sealed class CheckCustomSkin : MonoBehaviour
{
    public const string SoonName = "Soon";
    public const string VioletName = "Violet";

    public string itemName => gameObject.name;

    /// <summary>The badge on the card, its last child; null on a card without children.</summary>
    public GameObject? alarmObject => transform.childCount > 0 ? transform.GetChild(transform.childCount - 1).gameObject : null;

    public bool CheckKey()
    {
        if (itemName is SoonName or VioletName) return false;
        return NewItemAlarm.CheckKey(itemName, alarmObject != null);
    }

    public bool CheckAlarm() => NewItemAlarm.CheckAlarm(itemName);
}
