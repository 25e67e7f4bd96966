/*
 * Maps the medal and leaderboard names in replies to enum values and builds the two objects a won
 * achievement needs. TournamentsAwardsController uses them as a pair: the claim goes to the awards
 * module, the award record to the host.
 */
using Talvonar.Awards;
using Talvonar.Awards.DataTypes;
using Talvonar.Extensions;

namespace Talvonar.Tournaments;

/// <summary>Medal and leaderboard names of the replies, and the award records a won trophy makes.</summary>
internal static class TournamentsHelper
{
    public const string Gold = "gold";
    public const string Silver = "silver";
    public const string Bronze = "bronze";
    public const string Copper = "copper";
    public const string TotalScore = "total_score";
    public const string MaxScore = "max_score";

    /// <summary>
    /// Names match exactly, case included: "gold" gives Gold, while "GOLD", null or an unknown name
    /// gives None, which callers treat as no medal.
    /// </summary>
    public static TrophyType ParseTrophyType(string? name) => name switch
    {
        Gold => TrophyType.Gold,
        Silver => TrophyType.Silver,
        Bronze => TrophyType.Bronze,
        Copper => TrophyType.Copper,
        _ => TrophyType.None,
    };

    public static LeaderboardType ParseLeaderboardType(string? name) => name switch
    {
        MaxScore => LeaderboardType.max_score,
        TotalScore => LeaderboardType.total_score,
        _ => LeaderboardType.None,
    };

    public static bool IsTrophyTypeValid(string? name) => ParseTrophyType(name) != TrophyType.None;

    public static bool IsLeaderboardTypeValid(string? name) => ParseLeaderboardType(name) != LeaderboardType.None;

    /// <summary>
    /// The final true sets IsSyncRequired, so claims made here ask to be synchronised.
    /// </summary>
    public static TournamentsAwardClaim GetClaimAwardModel(uint resourceId) => new(resourceId, AwardType.Event, true);

    public static TournamentsAwardClaim GetClaimAwardModel(AchievementInfo achievement, uint resourceId) => GetClaimAwardModel(resourceId);

    /// <summary>
    /// The record is born accepted and collected. Its id is the achievement's own, while award_id
    /// is the number the caller parsed.
    /// </summary>
    public static AwardEvent CreateAward(AchievementInfo achievement, uint resourceId) => new()
    {
        award_type = AwardType.Event,
        id = achievement.id,
        award_id = resourceId,
        received_timestamp = achievement.claimed_date.ToSecondsPrecision(),
        state = AwardState.Accepted,
        IsPostcard = false,
        EventState = AwardEventState.Collected,
        EventType = AwardEventType.Tournaments,
    };
}
