using Hostbridge;

namespace DailyChallenge;

/// <summary>The play-button content templates by placement; any may be absent.</summary>
public sealed class DailyChallengePlayButtonContentSettings
{
    public ViewTemplate? CalendarContent { get; init; }

    public ViewTemplate? LoseScreenContent { get; init; }

    public ViewTemplate? BannerContent { get; init; }
}
