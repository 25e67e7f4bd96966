/*
 * Holds the state of one tournament; IsValid lets info and scores be absent but checks them when
 * present, and leaves status and achievements unchecked.
 */
namespace Talvonar.Tournaments;

/// <summary>The tournament the player is in, or the result of one that ended.</summary>
internal sealed class TournamentResponse
{
    public const string NotFoundStatus = "not.found";

    public string? uuid;
    public string? status;
    public int games_left;
    public int timezone;
    public int score_group;
    public TournamentInfoResponse? info;
    public List<TournamentLeaderboardResponse?>? scores;
    public List<AchievementResponse?>? achievements;

    public bool IsValid()
    {
        if (string.IsNullOrEmpty(uuid) || timezone is < -12 or > 12 || (info is not null && !info.IsValid()))
        {
            return false;
        }

        if (scores is null)
        {
            return true;
        }

        // An empty list fails, and some row has to be the player's. All runs before Any, so s is
        // not null there.
        return scores.Count > 0 && scores.All(s => s is not null && s.IsValid()) && scores.Any(s => s!.p);
    }
}
