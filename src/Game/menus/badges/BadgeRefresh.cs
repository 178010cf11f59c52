using System.Collections;
using Sinkhole.Engine;

namespace ItemAlarm;

/// <summary>
/// One refresh of a row's badges, shared by the location and skin badges: the card badges of new items show in the
/// card row; on the main menu the menu button's badge shows while any item is new, and goes a moment after none is.
/// </summary>
public static class BadgeRefresh
{
    /// <summary>Runs the refresh; returns the routine that will hide the menu button's badge, or null.</summary>
    public static Routine? Run(MonoBehaviour owner, IEnumerable<(bool isNew, GameObject? badge)> items, GameObject? menuBadge,
        Routine? hiding, float hideSeconds, int animState)
    {
        var state = MenuState.Current;
        var anyNew = false;
        foreach (var (isNew, badge) in items)
        {
            anyNew |= isNew;
            var show = isNew && state == MenuState.StateType.LOCATIONS;
            badge?.SetActive(show);
            if (show) AlarmAnimController.SetAnimState(animState);
        }
        if (state != MenuState.StateType.MAIN_MENU) return hiding;
        if (hiding != null) owner.StopRoutine(hiding);
        hiding = null;
        if (anyNew) menuBadge?.SetActive(true);
        else hiding = owner.StartRoutine(HideLater(menuBadge, hideSeconds));
        AlarmAnimController.SetAnimState(0);
        return hiding;
    }

    private static IEnumerator HideLater(GameObject? badge, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        badge?.SetActive(false);
    }
}
