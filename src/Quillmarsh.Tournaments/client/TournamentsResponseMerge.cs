/*
 * Changes the stored reply in place and returns that same object. The result is handled before the
 * tournament, so one reply can close the old tournament and open the next: with A stored, a result
 * for A and a tournament B, the first step empties the stored tournament and the uuid check then
 * lets B in.
 */
namespace Talvonar.Tournaments;

/// <summary>Merges a new accepted reply into the stored one; none when the reply belongs to another tournament and is dropped.</summary>
internal static class TournamentsResponseMerge
{
    public static BackendSingleResponse? Merge(BackendSingleResponse? stored, BackendSingleResponse reply)
    {
        if (stored is null)
        {
            return reply;
        }

        if (!string.IsNullOrEmpty(reply.username) && reply.username != stored.username)
        {
            stored.username = reply.username;
        }

        if (reply.tournament_result is { } result)
        {
            // A forced end skips the uuid comparison and takes the result as sent.
            if (reply.IsForceKill)
            {
                stored.tournament_result = result;
                stored.tournament = null;
            }
            else if (stored.tournament is null || stored.tournament.uuid != result.uuid)
            {
                return null;
            }
            else
            {
                // Info and games left are carried over from the stored tournament, which is
                // dropped just below.
                result.info = stored.tournament.info;
                result.games_left = stored.tournament.games_left;
                stored.tournament_result = result;
                stored.tournament = null;
            }
        }

        if (reply.tournament is { } tournament)
        {
            if (stored.tournament is not null && stored.tournament.uuid != tournament.uuid)
            {
                return null;
            }

            tournament.info ??= stored.tournament?.info;
            stored.tournament = tournament;
        }

        return stored;
    }
}
