using Hostbridge;

namespace Talvonar.Backend;

/// <summary>
/// Where the maker's servers are: the address in QUILLMARSH_SERVERS when it is set, otherwise the
/// stand-in host the desktop program started. Release addresses of the server links are made from it.
/// </summary>
public static class MakerServers
{
    public const string AddressVariable = "QUILLMARSH_SERVERS";

    /// <summary>The base address ending in "/", or none while no server is known.</summary>
    public static string? BaseAddress
    {
        get
        {
            string? set = Environment.GetEnvironmentVariable(AddressVariable);
            return string.IsNullOrWhiteSpace(set) ? Run.StandIn : set.TrimEnd('/') + "/";
        }
    }

    /// <summary>Called by the desktop program once its stand-in host listens; none when it stopped.</summary>
    public static void UseStandIn(string? baseAddress) => Run.StandIn = baseAddress;

    /// <summary>The address of one service of the maker (e.g. "qvcs/"), or none while no server is known.</summary>
    public static string? Service(string path) => BaseAddress is { } address ? address + path : null;

    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        // Set from the thread that saw the host start.
        public volatile string? StandIn;
    }
}
