using Sinkhole.Engine;

namespace TesmerGames.AppADS.Modules;

/// <summary>
/// One advertisement slot kept loading in the background: it creates the client's advertisement object for the
/// right unit, loads it, waits while the device is offline, retries a failed load after a delay that grows with
/// every failure, shows on request and, once the shown advertisement has closed, replaces it and loads again.
/// </summary>
/// <remarks>
/// The client's events only set flags; waits on the main thread poll them every 33 ms and do the work there, so
/// every callback runs on the main thread. Each show has its own session of flags and callbacks: a show that closed
/// without a reward ends its reward wait, so a later show's reward can only ever run that later show's callback,
/// once. A newer load makes the waits of an older one stand down, so a slot never has two retry chains.
/// </remarks>
public abstract class BaseADSProvider
{
    protected const int _WAIT_LOADING_REFRESH_MILLISECOND = 33;
    protected const int _WAIT_NETWORK_CHECK_MILLISECOND = 5000;
    protected const int _WAIT_AFTER_ERROR_MILLISECOND = 20000;

    protected volatile bool _isLoadSuccess;
    protected volatile bool _isLoading;

    /// <summary>Failed loads since the last success.</summary>
    protected int _waitIteration;

    protected readonly Func<AdRequest> _GetGoogleRequest;

    /// <summary>The show under way, or the last one.</summary>
    internal ShowSession? _session;

    private int loadGeneration;

    protected BaseADSProvider(Func<AdRequest> getGoogleRequest)
    {
        _GetGoogleRequest = getGoogleRequest ?? throw new ArgumentNullException(nameof(getGoogleRequest));
    }

    internal int waitIteration => _waitIteration;

    public virtual bool IsLoaded() => _isLoadSuccess && IsObjectLoaded();

    public abstract void SetRating(ADSRating rating);

    public abstract void Create();

    public abstract void Remove();

    public virtual void Load()
    {
        var generation = ++loadGeneration;
        if (!Network.isReachable)
        {
            MainThread.Run(() => WaitingNetwork(generation));
            return;
        }
        _isLoading = true;
        var request = _GetGoogleRequest();
        MainThread.Run(() => WaitLoading(generation));
        RequestLoad(request);
    }

    public void Activate(ADSRating rating)
    {
        SetRating(rating);
        Create();
        Load();
    }

    /// <summary>The client's object reports itself loaded.</summary>
    protected abstract bool IsObjectLoaded();

    /// <summary>Asks the client's object to load with <paramref name="request"/>.</summary>
    protected abstract void RequestLoad(AdRequest request);

    /// <summary>The client's object on the screen while a session shows it.</summary>
    protected abstract Advertisement? CurrentObject { get; }

    protected void HandleLoaded()
    {
        _isLoadSuccess = true;
        _isLoading = false;
    }

    protected void HandleFailedToLoad(AdError error)
    {
        _isLoadSuccess = false;
        _isLoading = false;
    }

    protected void HandleClosed()
    {
        if (_session is { } session) session.closed = true;
    }

    /// <summary>Starts the close wait of a new show; the caller shows the object right after.</summary>
    private protected ShowSession BeginShow(Action? onRewarded, Action? onClose)
    {
        var session = new ShowSession(CurrentObject, onRewarded, onClose);
        _session = session;
        if (onRewarded != null) MainThread.Run(() => WaitingRewarded(session));
        MainThread.Run(() => WaitingClosed(session));
        return session;
    }

    /// <summary>A session whose object is taken away before it closed ends as closed, so its waits do not poll on.</summary>
    protected void EndSessionOfRemovedObject()
    {
        if (_session is { closed: false } session) session.closed = true;
    }

    private async Task WaitingNetwork(int generation)
    {
        await MainThread.Delay(_WAIT_NETWORK_CHECK_MILLISECOND);
        if (generation == loadGeneration) Load();
    }

    private async Task WaitLoading(int generation)
    {
        while (_isLoading)
        {
            await MainThread.Delay(_WAIT_LOADING_REFRESH_MILLISECOND);
            if (generation != loadGeneration) return;
        }
        if (_isLoadSuccess) _waitIteration = 0;
        else MainThread.Run(() => WaitingBeforeLoading(generation));
    }

    private async Task WaitingBeforeLoading(int generation)
    {
        var n = _waitIteration;
        _waitIteration = n + 1;
        await MainThread.Delay(n * _WAIT_AFTER_ERROR_MILLISECOND + _WAIT_AFTER_ERROR_MILLISECOND);
        if (generation == loadGeneration && !IsLoaded()) Load();
    }

    private async Task WaitingRewarded(ShowSession session)
    {
        // The reward is looked at before the end, so a reward and a close reported in the same poll both count.
        while (!session.rewarded && !session.ended) await MainThread.Delay(_WAIT_LOADING_REFRESH_MILLISECOND);
        if (!session.rewarded || session.rewardDelivered) return;
        session.rewardDelivered = true;
        session.onRewarded?.Invoke();
    }

    private async Task WaitingClosed(ShowSession session)
    {
        while (!session.closed) await MainThread.Delay(_WAIT_LOADING_REFRESH_MILLISECOND);
        // A fresh advertisement starts loading before the close callback, unless the object was already replaced.
        if (session.shownObject != null && ReferenceEquals(session.shownObject, CurrentObject))
        {
            Remove();
            Create();
            Load();
        }
        session.ended = true;
        session.onClose?.Invoke();
    }

    /// <summary>One show: its callbacks and what the client reported about it.</summary>
    internal sealed class ShowSession
    {
        public ShowSession(Advertisement? shownObject, Action? onRewarded, Action? onClose)
        {
            this.shownObject = shownObject;
            this.onRewarded = onRewarded;
            this.onClose = onClose;
        }

        public Advertisement? shownObject { get; }

        public Action? onRewarded { get; }

        public Action? onClose { get; }

        public volatile bool rewarded;

        public volatile bool closed;

        /// <summary>The close has been handled; a reward not reported by then never comes.</summary>
        public volatile bool ended;

        public bool rewardDelivered;
    }
}
