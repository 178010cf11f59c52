using System.Collections;
using Sinkhole.Engine;

namespace ItemAlarm;

/// <summary>
/// The skin badges: one on each newly owned skin's card (shown while the card row is open) and one on the menu's
/// skins button (shown on the main menu while any skin is new). The cards are collected at the first check.
/// </summary>
public sealed class CheckNewSkins : MonoBehaviour
{
    private const float HideSeconds = 0.3f;

    public bool _isReverseFix;

    /// <summary>The badge on the menu's skins button.</summary>
    public GameObject? _alarmObject;

    public CheckCustomSkin[] alarms = [];

    private Routine? hiding;

    public static CheckNewSkins? checkNewSkins => FindObjectOfType<CheckNewSkins>();

    protected override void Start() => StartRoutine(AtFrameEnd());

    private IEnumerator AtFrameEnd()
    {
        yield return new WaitForEndOfFrame();
        FindNewItems();
    }

    public void FindNewItems()
    {
        if (!_isReverseFix)
        {
            alarms = FindObjectsOfType<CheckCustomSkin>(true).ToArray();
            _isReverseFix = true;
        }
        var items = alarms.Where(a => a.IsAlive).Select(a => (a.CheckKey() && a.CheckAlarm(), a.alarmObject)).ToList();
        hiding = BadgeRefresh.Run(this, items, _alarmObject, hiding, HideSeconds, 2);
    }

    public static void DisableItemAlarm(string name) => NewItemAlarm.Clear(name);
}
