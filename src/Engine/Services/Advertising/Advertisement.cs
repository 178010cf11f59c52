namespace Sinkhole.Engine;

/// <summary>
/// One advertisement slot of the advertising client, for one ad unit: it loads, reports whether it is ready, shows
/// once and is then spent (load it again for another show). Its events are raised on the main thread, in a frame.
/// </summary>
public abstract class Advertisement
{
    private protected Advertisement(string unitId, AdFormat format)
    {
        ArgumentNullException.ThrowIfNull(unitId);
        this.unitId = unitId;
        this.format = format;
        client = AdvertisingStandIn.Current();
    }

    public string unitId { get; }

    public AdFormat format { get; }

    public AdvertisementState state { get; internal set; }

    internal readonly AdvertisingStandIn client;

    internal int loadGeneration;

    public event Action? OnAdLoaded;

    public event Action<AdError>? OnAdFailedToLoad;

    /// <summary>The shown advertisement has gone from the screen.</summary>
    public event Action? OnAdClosed;

    public bool IsLoaded() => state == AdvertisementState.Loaded;

    /// <summary>Asks for an advertisement; <see cref="OnAdLoaded"/> or <see cref="OnAdFailedToLoad"/> follows.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        switch (state)
        {
            case AdvertisementState.Destroyed:
                Log.Warning($"Advertisement {unitId}: load after destroy ignored");
                return;
            case AdvertisementState.Showing:
                Log.Warning($"Advertisement {unitId}: load while showing ignored");
                return;
        }
        state = AdvertisementState.Loading;
        client.BeginLoad(this, request);
    }

    /// <summary>Shows the loaded advertisement over the whole screen; nothing happens when none is loaded.</summary>
    public void Show()
    {
        if (state != AdvertisementState.Loaded)
        {
            Log.Warning($"Advertisement {unitId}: show while {state} ignored");
            return;
        }
        state = AdvertisementState.Showing;
        client.BeginShow(this);
    }

    internal void RaiseLoaded() => OnAdLoaded?.Invoke();

    internal void RaiseFailedToLoad(AdError error) => OnAdFailedToLoad?.Invoke(error);

    internal void RaiseClosed() => OnAdClosed?.Invoke();
}
