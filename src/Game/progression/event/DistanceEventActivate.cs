using System.Globalization;
using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>
/// Switches the menu's event holder on from the remote start date on ("dd.mm.yyyy", any separators), and shows the
/// event's tutorial once the menu's own tutorial is behind the player. There is no end date.
/// </summary>
/// <remarks>
/// The date comes from outside: a day, month or year that is not a number keeps the event off rather than failing
/// the menu.
/// </remarks>
public sealed class DistanceEventActivate : MonoBehaviour
{
    public const string _startEventTutorial = "StartNewYearEventTutorial";
    public const string MenuTutorialKey = "MAIN_MENU";
    public const string MenuTutorialTwoKey = "MAIN_MENU_TWO";

    public GameObject? _eventParent;

    public GameObject? _eventTutorial;

    public bool _skipChilds;

    /// <summary>The event runs today, by the remote start date.</summary>
    public static bool IsEventOn() => IsEventOn(RSController.RSGetFirebaseString(RemoteKeysContainer.eventsDates_Christmas), Clock.Now);

    public static bool IsEventOn(string? startDate, DateTime today)
    {
        if (string.IsNullOrEmpty(startDate) || startDate == "0" || startDate.Length != 10) return false;
        if (!Part(startDate, 0, 2, out var day) || !Part(startDate, 3, 2, out var month) || !Part(startDate, 6, 4, out var year)) return false;
        return today.Year > year
            || (today.Year == year && today.Month > month)
            || (today.Year == year && today.Month == month && today.Day >= day);
    }

    protected override void Awake()
    {
        var on = IsEventOn();
        if (_eventParent != null)
        {
            _eventParent.SetActive(on);
            if (!_skipChilds)
                foreach (var child in _eventParent.transform.Children()) child.gameObject.SetActive(on);
        }
        if (on && _eventTutorial != null && !PlayerPrefs.HasKey(_startEventTutorial)
            && PlayerPrefs.HasKey(MenuTutorialTwoKey) && PlayerPrefs.HasKey(MenuTutorialKey))
            _eventTutorial.SetActive(true);
    }

    public void DeactivateTutorial()
    {
        PlayerPrefs.SetInt(_startEventTutorial, 1);
        _eventTutorial?.SetActive(false);
    }

    private static bool Part(string text, int start, int length, out int value) =>
        int.TryParse(text.AsSpan(start, length), NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
