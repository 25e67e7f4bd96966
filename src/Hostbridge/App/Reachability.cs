namespace Hostbridge;

/// <summary>How the device reaches the internet, as the platform reports it.</summary>
public enum Reachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}
