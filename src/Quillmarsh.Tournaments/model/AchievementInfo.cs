using Talvonar.Core;

namespace Talvonar.Tournaments;

/// <summary>A trophy the player won, from the final result.</summary>
internal sealed class AchievementInfo
{
    public DateTime claimed_date;
    public TrophyType medal;
    public LeaderboardType type;
    public string? award_id;
    public string? id;

    /// <summary>The claim time is shown in the device's local time.</summary>
    public static AchievementInfo Create(AchievementResponse response) => new()
    {
        claimed_date = LocalDate(response.claimed_at),
        medal = TournamentsHelper.ParseTrophyType(response.medal),
        type = TournamentsHelper.ParseLeaderboardType(response.type),
        id = response.trophy,
        award_id = response.award,
    };

    private static DateTime LocalDate(long unixSeconds)
    {
        TimeSpan offset = TlTime.Provider.LocalTimeZone.GetUtcOffset(TlTime.Provider.GetUtcNow());
        return DateTime.SpecifyKind(DateTime.UnixEpoch.AddSeconds(unixSeconds) + offset, DateTimeKind.Local);
    }
}
