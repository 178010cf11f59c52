using Sinkhole.Engine;

namespace ItemAlarm;

/// <summary>
/// The location badges: one on each newly owned location's card (shown in the locations row) and one on the
/// menu's locations button (shown on the main menu while any location is new).
/// </summary>
public sealed class CheckNewLocations : MonoBehaviour
{
    private const float HideSeconds = 0.5f;

    /// <summary>The badge on the menu's locations button.</summary>
    public GameObject? _alarmObject;

    public NewItemAlarm[] alarms = [];

    private Routine? hiding;

    public static CheckNewLocations? checkNewLocations => FindObjectOfType<CheckNewLocations>();

    protected override void Start() => StartRoutine(AtFrameEnd());

    private System.Collections.IEnumerator AtFrameEnd()
    {
        yield return new WaitForEndOfFrame();
        FindNewItems();
    }

    public void FindNewItems() =>
        hiding = BadgeRefresh.Run(this, alarms.Select(a => (a.CheckKey() && a.CheckAlarm(), a.alarmObject)).ToList(), _alarmObject, hiding,
            HideSeconds, 1);

    public static void DisableItemAlarm(string name) => NewItemAlarm.Clear(name);
}
