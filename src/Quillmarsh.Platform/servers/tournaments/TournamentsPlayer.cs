namespace Quillmarsh.Platform;

/// <summary>A real player as the stand-in tournaments service knows them: scores in the current tournament.</summary>
internal sealed class TournamentsPlayer
{
    public string Name { get; init; } = "";

    public string? TournamentId { get; set; }

    public int Total { get; set; }

    public int Best { get; set; }

    public long TotalTime { get; set; }

    public long BestTime { get; set; }

    public int Games { get; set; }

    public List<TournamentsGame> Accepted { get; } = new();

    /// <summary>The hashes of the signed requests whose games were counted.</summary>
    public HashSet<string> CountedRequests { get; } = new(StringComparer.Ordinal);
}
