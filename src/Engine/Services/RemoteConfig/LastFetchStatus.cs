/*
 * Where the latest fetch stands, as carried by RemoteConfigInfo.lastFetchStatus.
 */
namespace Sinkhole.Engine;

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
