using System.Collections;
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

    private IEnumerator AtFrameEnd()
    {
        yield return new WaitForEndOfFrame();
        FindNewItems();
    }

    public void FindNewItems()
    {
        var state = MenuState.Current;
        var anyNew = false;
        foreach (var alarm in alarms)
        {
            var isNew = alarm.CheckKey() && alarm.CheckAlarm();
            anyNew |= isNew;
            if (isNew && state == MenuState.StateType.LOCATIONS)
            {
                alarm.alarmObject?.SetActive(true);
                AlarmAnimController.SetAnimState(1);
            }
            else
            {
                alarm.alarmObject?.SetActive(false);
            }
        }
        if (state != MenuState.StateType.MAIN_MENU) return;
        if (hiding != null) StopRoutine(hiding);
        hiding = null;
        if (anyNew) _alarmObject?.SetActive(true);
        else hiding = StartRoutine(HideBadge());
        AlarmAnimController.SetAnimState(0);
    }

    private IEnumerator HideBadge()
    {
        yield return new WaitForSeconds(HideSeconds);
        _alarmObject?.SetActive(false);
        hiding = null;
    }

    public static void DisableItemAlarm(string name) => NewItemAlarm.Clear(name);
}
