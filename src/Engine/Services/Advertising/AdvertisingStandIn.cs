/*
 * Simulates an advertising network with three lists of timed work: initialisations, loads and
 * shows. Current finds the module of the running Runtime, callers add work stamped with unscaled
 * time, and BeforeUpdate finishes whatever is due. A load's outcome is fixed when it is requested
 * and a show's when it is queued, from the scripts first. The first show in the list is the one on
 * the screen and the others wait behind it. State on the advertisement is changed before its
 * events are raised, so handlers see the new state.
 */
namespace Sinkhole.Engine;

/// <summary>
/// The desktop's advertising network, one per run: initialisation, loads and shows that take real seconds and end
/// as the settings and the test scripts say, their events raised in the frame, on the main thread.
/// </summary>
internal sealed class AdvertisingStandIn : IEngineModule
{
    /// <summary>
    /// A shortcut past the module lookup, used only while its run is still the current Runtime.
    /// </summary>
    private static volatile AdvertisingStandIn? current;

    private readonly List<(float due, Action done)> initializations = new();
    private readonly List<PendingLoad> loads = new();
    private readonly List<Show> shows = new();
    /// <summary>
    /// ScriptLoad and BeginLoad index this directly, so a format without a queue here would throw.
    /// </summary>
    private readonly Dictionary<AdFormat, Queue<AdLoadOutcome>> scriptedLoads = new()
    {
        [AdFormat.Interstitial] = new Queue<AdLoadOutcome>(),
        [AdFormat.Rewarded] = new Queue<AdLoadOutcome>(),
    };
    private readonly Queue<AdShowOutcome> scriptedShows = new();
    private readonly List<AdLoadRecord> loadHistory = new();
    private Runtime? run;

    /// <summary>After the main-thread queue, before the components' Update.</summary>
    public int Order => -900;

    /// <summary>
    /// The initialise and load times are added into a due time at the request, so later changes
    /// miss work already pending. The two show times are read in each AdvanceShow and also affect a
    /// show in progress.
    /// </summary>
    public AdvertisingSettings settings { get; set; } = new();

    public AdRequestConfiguration configuration { get; set; } = new();

    public bool isInitialized { get; private set; }

    public IReadOnlyList<AdLoadRecord> LoadHistory => loadHistory;

    public int initializeCount { get; private set; }

    /// <summary>The advertisement on the screen now, or null.</summary>
    public Advertisement? shown => shows.Count > 0 ? shows[0].ad : null;

    /// <summary>Real seconds the shown advertisement has been on the screen.</summary>
    public float shownSeconds => shows.Count > 0 ? Time.unscaledTime - shows[0].startedAt : 0f;

    public static AdvertisingStandIn Current()
    {
        var standIn = current;
        var runtime = Runtime.Current;
        if (standIn != null && ReferenceEquals(standIn.run, runtime)) return standIn;
        standIn = runtime.GetModule<AdvertisingStandIn>();
        // A null run marks a module not yet set up, so the settings file is read at most once per
        // run and does not overwrite settings assigned later.
        if (standIn.run == null)
        {
            standIn.run = runtime;
            if (DataFolder.IsSet)
                standIn.settings = AdvertisingSettings.Read(Path.Combine(DataFolder.Path, AdvertisingSettings.FileName));
        }
        current = standIn;
        return standIn;
    }

    /// <summary>
    /// Each call queues its own completion, even when the client is already initialised. The flag
    /// is set before the callback, which therefore sees isInitialized as true.
    /// </summary>
    public void Initialize(Action? onInitialized)
    {
        initializeCount++;
        initializations.Add((Time.unscaledTime + settings.initializeSeconds, () =>
        {
            isInitialized = true;
            onInitialized?.Invoke();
        }));
    }

    public void ScriptLoad(AdFormat format, AdLoadOutcome outcome) => scriptedLoads[format].Enqueue(outcome);

    public void ScriptShow(AdShowOutcome outcome) => scriptedShows.Enqueue(outcome);

    public void BeginLoad(Advertisement ad, AdRequest request)
    {
        // Makes an older pending load of this advertisement stale: if load 1 is waiting when load
        // 2 begins, load 1 comes due, no longer matches the generation and is dropped without an
        // event.
        ad.loadGeneration++;
        // The extras are copied, so later changes to the request do not alter the history.
        loadHistory.Add(new AdLoadRecord(ad.unitId, ad.format, new Dictionary<string, string>(request.Extras), configuration,
            Time.unscaledTime));
        var outcome = scriptedLoads[ad.format].Count > 0 ? scriptedLoads[ad.format].Dequeue()
            : settings.fill ? AdLoadOutcome.Fill : AdLoadOutcome.NoFill;
        loads.Add(new PendingLoad(ad, ad.loadGeneration, Time.unscaledTime + settings.loadSeconds, outcome));
    }

    /// <summary>The overlay of the advertisement on the screen, or null.</summary>
    public AdvertisingOverlay? overlay { get; private set; }

    public void BeginShow(Advertisement ad)
    {
        var outcome = scriptedShows.Count > 0 ? scriptedShows.Dequeue() : AdShowOutcome.WatchedToEnd;
        shows.Add(new Show(ad, outcome) { startedAt = Time.unscaledTime });
        // Only a show with nothing ahead of it gets an overlay here; a queued one gets it, and a
        // fresh start time, from NextOnScreen.
        if (shows.Count == 1) overlay = AdvertisingOverlay.Show(ad);
    }

    /// <summary>The close button: the shown advertisement goes before its end, so a rewarded one grants nothing.</summary>
    public bool CloseShown()
    {
        if (shows.Count == 0) return false;
        // Finishes within this call, not in the next BeforeUpdate, so the closed event has been
        // raised by the time true is returned.
        Finish(shows[0], watchedToEnd: false);
        return true;
    }

    public void Forget(Advertisement ad)
    {
        loads.RemoveAll(l => l.ad == ad);
        // Must be worked out before the removal, which may put another show first. No event is
        // raised for the forgotten advertisement.
        var wasShown = shows.Count > 0 && shows[0].ad == ad;
        shows.RemoveAll(s => s.ad == ad);
        if (wasShown) NextOnScreen();
    }

    public void BeforeUpdate()
    {
        // The small margin lets work count as due when float rounding puts its due time a hair
        // above the frame's time.
        var now = Time.unscaledTime + 1e-5f;
        CompleteInitializations(now);
        CompleteLoads(now);
        AdvanceShow(now);
    }

    private void CompleteInitializations(float now)
    {
        for (var i = 0; i < initializations.Count;)
        {
            if (initializations[i].due > now)
            {
                i++;
                continue;
            }
            var done = initializations[i].done;
            // Removed before the callback runs, so the callback may call Initialize again and a
            // throwing one is not repeated. The index stays put because the next entry has moved
            // into this place.
            initializations.RemoveAt(i);
            done();
        }
    }

    private void CompleteLoads(float now)
    {
        for (var i = 0; i < loads.Count;)
        {
            var load = loads[i];
            if (load.due > now)
            {
                i++;
                continue;
            }
            loads.RemoveAt(i);
            // A newer load of the same slot answers for it.
            if (load.generation != load.ad.loadGeneration || load.ad.state != AdvertisementState.Loading) continue;
            if (load.outcome == AdLoadOutcome.Fill)
            {
                load.ad.state = AdvertisementState.Loaded;
                load.ad.RaiseLoaded();
            }
            else
            {
                load.ad.state = AdvertisementState.NotLoaded;
                load.ad.RaiseFailedToLoad(load.outcome == AdLoadOutcome.NoFill
                    ? new AdError(AdErrorCode.NoFill, "No fill")
                    : new AdError(AdErrorCode.NetworkError, "Network error"));
            }
        }
    }

    /// <summary>
    /// At most one show ends per call. With showSeconds 5, a show started at 12 ends once the time
    /// reaches 17; an outcome matching neither test stays until CloseShown or Forget.
    /// </summary>
    private void AdvanceShow(float now)
    {
        if (shows.Count == 0) return;
        var show = shows[0];
        if (show.outcome == AdShowOutcome.WatchedToEnd && now - show.startedAt >= settings.showSeconds)
            Finish(show, watchedToEnd: true);
        else if (show.outcome == AdShowOutcome.ClosedEarly && now - show.startedAt >= settings.closeEarlySeconds)
            Finish(show, watchedToEnd: false);
    }

    private void Finish(Show show, bool watchedToEnd)
    {
        shows.Remove(show);
        // Done before the events, so a handler already finds the next advertisement, or none, on
        // the screen.
        NextOnScreen();
        // An advertisement that has left the Showing state in the meantime gets neither reward nor
        // closed event.
        if (show.ad.state != AdvertisementState.Showing) return;
        show.ad.state = AdvertisementState.NotLoaded;
        if (watchedToEnd && show.ad is RewardedAd rewarded) rewarded.RaiseEarnedReward(new AdReward("Reward", 1));
        show.ad.RaiseClosed();
    }

    /// <summary>The overlay of the finished advertisement goes; the next one waiting starts its own time now.</summary>
    private void NextOnScreen()
    {
        overlay?.Hide();
        overlay = null;
        if (shows.Count == 0) return;
        shows[0].startedAt = Time.unscaledTime;
        overlay = AdvertisingOverlay.Show(shows[0].ad);
    }

    /// <summary>
    /// Holds the generation as it was at the request, for comparison with the advertisement's
    /// current one when the load is due.
    /// </summary>
    private sealed record PendingLoad(Advertisement ad, int generation, float due, AdLoadOutcome outcome);

    private sealed class Show
    {
        public Show(Advertisement ad, AdShowOutcome outcome)
        {
            this.ad = ad;
            this.outcome = outcome;
        }

        public Advertisement ad { get; }

        public AdShowOutcome outcome { get; }

        public float startedAt { get; set; }
    }
}
