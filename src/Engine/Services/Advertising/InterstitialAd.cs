namespace Sinkhole.Engine;

/// <summary>A full-screen advertisement between screens.</summary>
public sealed class InterstitialAd : Advertisement
{
    public InterstitialAd(string unitId) : base(unitId, AdFormat.Interstitial)
    {
    }

    /// <summary>Gives the slot up: a pending load is forgotten and no event follows.</summary>
    public void Destroy()
    {
        if (state == AdvertisementState.Destroyed) return;
        state = AdvertisementState.Destroyed;
        client.Forget(this);
    }
}
