/*
 * Carries one player's row through a request: TournamentsService loads it or makes a new one, adds
 * the games to the totals and to Accepted, then calls Save. MarkCounted comes before the counting,
 * since its insert affects one row only for a new token and hash pair, and a repeat must leave the
 * totals alone. The methods take the caller's StoreCommands, so these steps share one transaction.
 */
namespace Quillmarsh.Platform;

/// <summary>A real player as the stand-in tournaments service knows them: scores in the current tournament.</summary>
internal sealed class TournamentsPlayer
{
    public string Token { get; init; } = "";

    public string Name { get; init; } = "";

    /// <summary>
    /// Null once the result of a finished tournament has been answered; Prune deletes rows in that
    /// state.
    /// </summary>
    public string? TournamentId { get; set; }

    public int Total { get; set; }

    public int Best { get; set; }

    /// <summary>
    /// The time of the last counted game, not a duration; between equal totals the earlier one
    /// ranks higher.
    /// </summary>
    public long TotalTime { get; set; }

    /// <summary>
    /// Set only when a game beats Best: scores 2, 3, 3 keep the time of the second game.
    /// </summary>
    public long BestTime { get; set; }

    public int Games { get; set; }

    /// <summary>The games counted in this request, not yet kept.</summary>
    public List<TournamentsGame> Accepted { get; } = new();

    /// <summary>
    /// Columns are read by position, so the SELECT order and the indexes must change together. An
    /// unknown token gives null.
    /// </summary>
    public static TournamentsPlayer? Load(StoreCommands db, string token) => db.Rows(
        "SELECT name, tournament, total, best, total_time, best_time, games FROM tournament_players WHERE token = $token",
        r => new TournamentsPlayer
        {
            Token = token,
            Name = r.GetString(0),
            TournamentId = r.IsDBNull(1) ? null : r.GetString(1),
            Total = r.GetInt32(2),
            Best = r.GetInt32(3),
            TotalTime = r.GetInt64(4),
            BestTime = r.GetInt64(5),
            Games = r.GetInt32(6),
        },
        ("$token", token)).FirstOrDefault();

    public void Save(StoreCommands db)
    {
        // The update leaves out the name, so a player keeps the one first stored.
        db.Execute(
            """
            INSERT INTO tournament_players (token, name, tournament, total, best, total_time, best_time, games)
            VALUES ($token, $name, $tournament, $total, $best, $total_time, $best_time, $games)
            ON CONFLICT (token) DO UPDATE SET tournament = excluded.tournament, total = excluded.total, best = excluded.best,
                total_time = excluded.total_time, best_time = excluded.best_time, games = excluded.games
            """,
            ("$token", Token),
            ("$name", Name),
            ("$tournament", TournamentId),
            ("$total", Total),
            ("$best", Best),
            ("$total_time", TotalTime),
            ("$best_time", BestTime),
            ("$games", Games));
        foreach (TournamentsGame game in Accepted)
        {
            db.Execute(
                "INSERT INTO tournament_games (token, time, score) VALUES ($token, $time, $score)",
                ("$token", game.Token),
                ("$time", game.Time),
                ("$score", game.Score));
        }

        // Without this, a second Save would insert the same games again.
        Accepted.Clear();
    }

    /// <summary>Notes a signed request as counted in a tournament; false when its games were counted before.</summary>
    public static bool MarkCounted(StoreCommands db, string token, string hash, string tournament) => db.Execute(
        "INSERT OR IGNORE INTO tournament_requests (token, hash, tournament) VALUES ($token, $hash, $tournament)",
        ("$token", token),
        ("$hash", hash),
        ("$tournament", tournament)) == 1;
}
