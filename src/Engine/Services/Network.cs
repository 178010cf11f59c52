namespace Sinkhole.Engine;

/// <summary>
/// Whether the device can reach the network. The desktop build has no stand-in service that needs a network, so it
/// always reports the local network; tests switch it off to see the offline paths.
/// </summary>
public static class Network
{
    private static Runtime? run;
    private static NetworkReachability state;

    public static NetworkReachability reachability
    {
        get
        {
            EnsureRun();
            return state;
        }
        set
        {
            EnsureRun();
            state = value;
        }
    }

    public static bool isReachable => reachability != NetworkReachability.NotReachable;

    // Each run starts online, whatever an earlier run (an earlier test) set.
    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        state = NetworkReachability.ReachableViaLocalAreaNetwork;
    }
}
