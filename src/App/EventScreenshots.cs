using Sinkhole.Engine;

namespace Sinkhole.App;

/// <summary>
/// Screenshots timed from a moment of the game: when the game first announces an event (through its messenger),
/// each shot waiting for it is scheduled that many seconds of the run's clock later.
/// </summary>
/// <remarks>
/// Every scene load forgets the messenger's listeners, so a listener is added anew in each scene; a shot is
/// scheduled once, however many listeners hear its event.
/// </remarks>
public sealed class EventScreenshots
{
    private readonly List<ScreenshotRequest> waiting;
    private readonly Action<float, string> schedule;

    private EventScreenshots(List<ScreenshotRequest> shots, Action<float, string> schedule)
    {
        waiting = shots;
        this.schedule = schedule;
    }

    /// <summary>The shots whose event has not come yet.</summary>
    public IReadOnlyList<ScreenshotRequest> Waiting => waiting;

    public static EventScreenshots Install(List<ScreenshotRequest> shots, Action<float, string> schedule)
    {
        var screenshots = new EventScreenshots(shots, schedule);
        if (shots.Count > 0)
            SceneManager.sceneLoaded += (_, _) => new GameObject("EventScreenshots").AddComponent<Listener>().owner = screenshots;
        return screenshots;
    }

    private void Heard(string name)
    {
        foreach (var shot in waiting.Where(s => s.afterEvent == name).ToList())
        {
            schedule(Time.unscaledTime + shot.atSeconds, shot.path);
            waiting.Remove(shot);
        }
    }

    private sealed class Listener : MonoBehaviour
    {
        public EventScreenshots? owner;

        protected override void Start()
        {
            if (owner == null) return;
            foreach (var name in owner.waiting.Select(s => s.afterEvent!).Distinct())
            {
                var eventName = name;
                Callback handler = () => owner.Heard(eventName);
                Messenger.AddListener(eventName, handler);
            }
        }
    }
}
