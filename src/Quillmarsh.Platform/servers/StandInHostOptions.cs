namespace Quillmarsh.Platform;

/// <summary>
/// The stand-in host's limits. Any local process can open connections to it, so how many it keeps open and
/// how long it waits for a client are bounded.
/// </summary>
public sealed class StandInHostOptions
{
    /// <summary>The most connections open at once; one more drops the connection idle the longest.</summary>
    public int MaxConnections { get; init; } = 256;

    /// <summary>How long a connection may take to send its whole request head.</summary>
    public TimeSpan HeadTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a request body may go without a byte, and an answer without being read, before the connection is closed.</summary>
    public TimeSpan StallTimeout { get; init; } = TimeSpan.FromSeconds(10);
}
