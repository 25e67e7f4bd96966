namespace Quillmarsh.Platform;

/// <summary>
/// The stand-in host's limits. Any local process can open connections to it, so how many it keeps open and
/// how long it waits for a client are bounded; what its records keep is bounded as a real server's are.
/// </summary>
public sealed class StandInHostOptions
{
    /// <summary>The most connections open at once; one more drops the connection idle the longest.</summary>
    public int MaxConnections { get; init; } = 256;

    /// <summary>How long a connection may take to send its whole request head.</summary>
    public TimeSpan HeadTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a request body may go without a byte, and an answer without being read, before the connection is closed.</summary>
    public TimeSpan StallTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The host's wall clock at its start: the tournaments' weeks, and so what pruning keeps of them.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// The tournaments request salt the deployment gives; none for the development one made in the data folder,
    /// which the game on the same data folder reads too.
    /// </summary>
    public string? TournamentsSalt { get; init; }

    /// <summary>The statistics events kept per player, the newest; older ones are pruned.</summary>
    public int EventsKeptPerPlayer { get; init; } = 10_000;

    /// <summary>How many record transactions pass between two prunings (the records are also pruned when they open).</summary>
    public int PruneEvery { get; init; } = 500;

    /// <summary>How long a record transaction waits for a lock another program holds on the records file (whole seconds, at least one).</summary>
    public int LockWaitSeconds { get; init; } = 5;
}
