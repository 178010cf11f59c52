namespace Sinkhole.Engine;

/// <summary>Whether what the remote-configuration service needs on the device is there.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}
