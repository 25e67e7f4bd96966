using Hostbridge;

namespace Talvonar.Backend;

/// <summary>
/// Where the maker's servers are for the current engine: the address the program that started it was given,
/// when it was given one, otherwise the stand-in host the desktop program started. Release addresses of the
/// server links are made from it.
/// </summary>
public static class MakerServers
{
    /// <summary>The base address ending in "/", or none while no server is known.</summary>
    public static string? BaseAddress => Run.Given ?? Run.StandIn;

    /// <summary>
    /// Called once by the program that starts the engine with the servers' base address it was given; none or
    /// blank leaves the stand-in in charge.
    /// </summary>
    public static void UseAddress(string? baseAddress) =>
        Run.Given = string.IsNullOrWhiteSpace(baseAddress) ? null : baseAddress.TrimEnd('/') + "/";

    /// <summary>Called by the desktop program once its stand-in host listens; none when it stopped.</summary>
    public static void UseStandIn(string? baseAddress) => Run.StandIn = baseAddress;

    /// <summary>The address of one service of the maker (e.g. "qvcs/"), or none while no server is known.</summary>
    public static string? Service(string path) => BaseAddress is { } address ? address + path : null;

    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public volatile string? Given;

        // Set from the thread that saw the host start.
        public volatile string? StandIn;
    }
}
