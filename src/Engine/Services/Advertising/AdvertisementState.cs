namespace Sinkhole.Engine;

public enum AdvertisementState
{
    /// <summary>Made, or spent by a show or a failed load: it must load before it can show.</summary>
    NotLoaded,
    Loading,
    Loaded,
    Showing,
    Destroyed,
}
