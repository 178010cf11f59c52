using Pelmar.Environment;
using Sinkhole.Content;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Match;
using TimeEvents;

namespace Sinkhole.Game.Tests.Progression.Event;

/// <summary>The winter event on the Farm: its objects lie on the map while it runs, and the player's eating counts.</summary>
public sealed class EventMatchTests
{
    [Fact]
    public void Each_event_object_the_player_eats_advances_its_task_by_one_and_a_rivals_counts_nothing()
    {
        using var match = new FarmMatch(beforeLoad: () => EventOn("01.12.2024"));
        var objects = EventObjects();
        Assert.Equal(EventMapPlaces.Count, objects.Count);
        Assert.All(objects, o => Assert.Equal(0, o.GetComponent<ObjScore>()!.foodLevel));
        match.SkipCountdown();
        // The rivals stand aside: every event object that goes now goes into the player's hole.
        foreach (var other in LocalInformation.enemies) other.SetActive(false);
        // An object is eaten when its collider goes off; on the Farm it comes back later and may be eaten again.
        var eaten = new Dictionary<EventGameObject.EventObjectType, int>();
        var whole = objects.ToDictionary(o => o, o => o.GetComponent<BoxCollider>()!.enabled);
        var until = Time.time + 90f;
        while (Time.time < until && eaten.Values.Sum() < 4)
        {
            if (objects.Where(Edible).OrderBy(o => (o.transform.position - match.Player.transform.position).LengthSquared()).FirstOrDefault() is { } next)
                match.SteerTowards(next.transform.position);
            match.Host.Frame();
            foreach (var o in objects)
            {
                var now = o.GetComponent<BoxCollider>()!.enabled;
                if (whole[o] && !now) eaten[o.currentType] = eaten.GetValueOrDefault(o.currentType) + 1;
                whole[o] = now;
            }
        }
        match.ReleaseStick();

        Assert.True(eaten.Values.Sum() >= 2, $"the player ate {eaten.Values.Sum()} event objects in 90 s");
        var tasks = EventAssets.LoadTasks()!;
        foreach (var task in tasks.tasks)
            Assert.Equal(Math.Min(eaten.GetValueOrDefault(task.objType), task.GetLevelParams().toFinishScore), task.GetLevelParams().currentScore);
        var stored = PlayerPrefs.GetString(EventTasksBase._prefKey);
        Assert.Equal(tasks.StateText(), stored);

        var rival = LocalInformation.enemies[0];
        rival.SetActive(true);
        var left = objects.First(Edible).GetComponent<ObjScore>()!;
        left.FinishEatFood(rival.transform, false);
        match.Host.Frame();
        Assert.Equal(stored, PlayerPrefs.GetString(EventTasksBase._prefKey));
    }

    [Fact]
    public void Before_the_start_date_the_map_has_no_event_objects_and_the_match_counts_none()
    {
        using var match = new FarmMatch(beforeLoad: () => EventOn("01.12.2030"));
        Assert.Empty(EventObjects());
        Assert.Null(LocalInformation.gameEventTaskBase);
        Assert.False(PlayerPrefs.HasKey(EventTasksBase._prefKey));
    }

    private static void EventOn(string date)
    {
        var defaults = RSController.SetRSFirebaseDefaults();
        defaults[RemoteKeysContainer.eventsDates_Christmas] = date;
        RemoteConfig.SetDefaultsAsync(defaults);
        Clock.Set(new DateTime(2024, 12, 24, 12, 0, 0));
    }

    /// <summary>On the ground and listed among what can be eaten now.</summary>
    private static bool Edible(EventGameObject o) =>
        o.IsAlive && o.GetComponent<BoxCollider>()!.enabled && LocalInformation.foodLevels.ContainsKey(o.gameObject);

    private static List<EventGameObject> EventObjects() => EngineObject.FindObjectsOfType<EventGameObject>().ToList();
}
