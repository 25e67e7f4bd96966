/*
 * Builds the server replies that the tournament tests feed to the controller. Row and Record make
 * the pieces, and Running or Finished wrap a record into a reply, either as the current tournament
 * or as the final result with its medals.
 */
using Talvonar.Tournaments;

namespace Quillmarsh.Tests;

/// <summary>Fixture replies of the tournaments server, built in code.</summary>
internal static class TournamentsReplies
{
    public static TournamentLeaderboardResponse Row(string name, int total, long totalTime = 0, bool me = false, int best = 0, long bestTime = 0) =>
        new() { u = name, p = me, ts = total, tt = totalTime, ms = best, mt = bestTime };

    /// <summary>
    /// Null rows leave the scores null, which is not the same as an empty list. The trophies stand
    /// in the order silver, gold, copper, so their position says nothing about rank.
    /// </summary>
    public static TournamentResponse Record(string id, long start, long end, int gamesLeft = 0, TournamentLeaderboardResponse[]? rows = null,
        bool silent = false, string qoms = TournamentsSettings.DefaultPackageId, string name = "Weekly tournament") => new()
        {
            uuid = id,
            games_left = gamesLeft,
            score_group = 2,
            timezone = 1,
            info = new TournamentInfoResponse
            {
                name = name,
                qoms = qoms,
                is_silent = silent,
                start_time = start,
                end_time = end,
                trophies =
                [
                    new TournamentTrophyResponse { award = "990002", type = "total_score", medal = "silver", max_place = 3 },
                    new TournamentTrophyResponse { award = "990001", type = "total_score", medal = "gold", max_place = 1 },
                    new TournamentTrophyResponse { award = "990004", type = "max_score", medal = "copper", max_place = 1 },
                ],
            },
            scores = rows is null ? null : [.. rows],
        };

    public static BackendSingleResponse Running(TournamentResponse record, bool fromServer = true, bool hasMaxScore = true) =>
        new() { username = "me", application = new ApplicationResponse { has_max_score = hasMaxScore }, tournament = record, IsUpdatedFromServer = fromServer };

    public static BackendSingleResponse Finished(TournamentResponse record, params AchievementResponse[] achievements)
    {
        // Writes into the record passed in, so one record should not be shared between a running
        // and a finished reply. Without medals the list is empty, not null.
        record.achievements = [.. achievements];
        return new BackendSingleResponse { username = "me", application = new ApplicationResponse { has_max_score = true }, tournament_result = record, IsUpdatedFromServer = true };
    }

    /// <summary>
    /// The trophy id is derived from the award: 990002 gives "trophy-990002", the id expected on
    /// the reward event.
    /// </summary>
    public static AchievementResponse Medal(string award, string type, string medal, long at = 1_780_000_000) =>
        new() { trophy = "trophy-" + award, award = award, type = type, medal = medal, claimed_at = at };
}
