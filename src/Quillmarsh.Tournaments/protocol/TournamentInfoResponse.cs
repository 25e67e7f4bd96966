/*
 * Describes a tournament; IsValid demands a name, a start before the end and a trophy list. An
 * empty list passes, but a null list or a null entry fails.
 */
namespace Talvonar.Tournaments;

/// <summary>Description of a tournament.</summary>
internal sealed class TournamentInfoResponse
{
    public string? name;
    public string? qoms;
    public bool is_silent;
    public long start_time;
    public long end_time;
    public List<TournamentTrophyResponse?>? trophies;

    public bool IsValid() =>
        !string.IsNullOrEmpty(name)
        && start_time > 0
        && end_time > 0
        && start_time < end_time
        && trophies is not null
        && trophies.All(t => t is not null && t.IsValid());
}
