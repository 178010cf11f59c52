/*
 * Checks DistanceEventActivate against a remote date, a set clock and stored preferences. Each
 * test fills RemoteConfig, Clock and PlayerPrefs first and only then calls the Activator helper,
 * because the component makes its decision while its host is being switched on. The results are
 * read straight afterwards, with no frame run in between.
 */
using Sinkhole.Engine;
using TimeEvents;

namespace Sinkhole.Game.Tests.Progression.Event;

/// <summary>The remote start date switches the menu's event holder on from that day on, and a strange value keeps it off.</summary>
public sealed class EventActivationTests
{
    /// <summary>
    /// Dots and slashes both separate the parts, and the start day itself counts: "01.12.2024" is
    /// off on 2024-11-30 and on from 2024-12-01. A one-digit day, year-first order, letters or a
    /// leading space keep the event off even when today is 2030.
    /// </summary>
    public static TheoryData<string?, string, bool> Dates => new()
    {
        { null, "2024-12-20", false },
        { "0", "2024-12-20", false },
        { "1.12.2024", "2024-12-20", false },
        { "01.12.2024", "2024-11-30", false },
        { "01.12.2024", "2024-12-01", true },
        { "01.12.2024", "2025-01-15", true },
        { "01/12/2024", "2024-12-01", true },
        { "01/12/2024", "2024-11-30", false },
        { "24.12.2023", "2023-12-23", false },
        { "2024-12-01", "2030-01-01", false },
        { "ab.cd.efgh", "2030-01-01", false },
        { " 1.12.2024", "2030-01-01", false },
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void The_menus_event_holder_shows_from_the_remote_start_date_on(string? date, string today, bool on)
    {
        using var game = new GameTestHost();
        // With null no default is set at all, which is a different case from the stored "0".
        if (date != null) RemoteConfig.SetDefaultsAsync(new Dictionary<string, object> { [RemoteKeysContainer.eventsDates_Christmas] = date });
        Clock.Set(DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture).AddHours(10));
        var holder = new GameObject("EventHolder");
        var child = new GameObject("EventButton");
        child.transform.SetParent(holder.transform, false);
        // The child starts in the opposite state to the expected one, so the last assertion passes
        // only if the component really switched it.
        child.SetActive(!on);

        var activator = Activator(holder, tutorial: null);

        Assert.Equal(on, DistanceEventActivate.IsEventOn());
        Assert.Equal(on, holder.activeSelf);
        Assert.Equal(on, child.activeSelf);
        _ = activator;
    }

    /// <summary>
    /// The tutorial needs all three conditions at once, so each later row spoils exactly one of
    /// them and expects it hidden.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(true, true, true, false)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    public void The_event_tutorial_shows_once_the_menus_tutorial_is_done_until_dismissed(bool menuDone, bool eventOn, bool dismissed, bool shown)
    {
        using var game = new GameTestHost();
        RemoteConfig.SetDefaultsAsync(new Dictionary<string, object> { [RemoteKeysContainer.eventsDates_Christmas] = eventOn ? "01.12.2024" : "0" });
        Clock.Set(new DateTime(2024, 12, 24, 12, 0, 0));
        if (menuDone)
        {
            PlayerPrefs.SetInt(DistanceEventActivate.MenuTutorialKey, 1);
            PlayerPrefs.SetInt(DistanceEventActivate.MenuTutorialTwoKey, 1);
        }
        if (dismissed) PlayerPrefs.SetInt(DistanceEventActivate._startEventTutorial, 1);
        var tutorial = new GameObject("Tutorial");
        tutorial.SetActive(false);

        var activator = Activator(new GameObject("EventHolder"), tutorial);

        Assert.Equal(shown, tutorial.activeSelf);
        // Dismissing also runs in the rows where the tutorial never showed; it must still end
        // hidden with the key stored.
        activator.DeactivateTutorial();
        Assert.False(tutorial.activeSelf);
        Assert.True(PlayerPrefs.HasKey(DistanceEventActivate._startEventTutorial));
    }

    private static DistanceEventActivate Activator(GameObject holder, GameObject? tutorial)
    {
        var host = new GameObject("EventActivate");
        // The host is inactive while the component is added and its fields are filled. Adding it
        // to an active host would let it run before it has a holder or tutorial.
        host.SetActive(false);
        var activator = host.AddComponent<DistanceEventActivate>();
        activator._eventParent = holder;
        activator._eventTutorial = tutorial;
        host.SetActive(true);
        return activator;
    }
}
