using System.Net.NetworkInformation;

namespace Hostbridge;

public static partial class Application
{
    /// <summary>
    /// Whether the internet can be reached: a forced value when one is set, otherwise any working
    /// network interface other than loopback counts as the local network. Screens read it every frame, so
    /// the adapters are listed once and then again only after the machine reports a network change, on a
    /// worker and at most once a second; until that answer comes the last one stands.
    /// </summary>
    public static Reachability reachability =>
        EngineLocal<ReachabilityOverride>.Find(E)?.Value ?? EngineLocal<ReachabilityWatch>.Of(E, static _ => new ReachabilityWatch()).Current;

    /// <summary>Forces what <see cref="reachability"/> reports for the current engine; null detects again.</summary>
    public static void ForceInternetReachability(Reachability? reachability) =>
        EngineLocal<ReachabilityOverride>.Of(E, static _ => new ReachabilityOverride()).Value = reachability;

    internal static Reachability DetectReachability()
    {
        try
        {
            foreach (NetworkInterface adapter in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (adapter.OperationalStatus == OperationalStatus.Up
                    && adapter.NetworkInterfaceType is not NetworkInterfaceType.Loopback and not NetworkInterfaceType.Tunnel)
                {
                    return Reachability.ReachableViaLocalAreaNetwork;
                }
            }
        }
        catch (NetworkInformationException)
        {
            // A platform that will not list its adapters is taken as offline.
        }

        return Reachability.NotReachable;
    }

    private sealed class ReachabilityOverride
    {
        public Reachability? Value { get; set; }
    }
}
