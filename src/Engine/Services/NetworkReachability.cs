/*
 * How the network is reached; Network.isReachable is false only for NotReachable.
 */
namespace Sinkhole.Engine;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
