/*
 * Maps a StatsItemType to the IStatsParameterProvider that serves it. GetProvider looks in the
 * dictionary first and calls CreateProvider only for a type that is not in it yet, so repeated
 * requests for one type get the same instance back. A type without an arm in the switch ends in an
 * ArgumentException.
 */
namespace Talvonar.Stats;

/// <summary>The metric providers: one per item type, made on first request and kept.</summary>
internal sealed class StatsMetricProviders
{
    private readonly Dictionary<StatsItemType, IStatsParameterProvider> _helperParameterProviders = new();

    public IStatsParameterProvider GetProvider(StatsItemType type)
    {
        if (!_helperParameterProviders.TryGetValue(type, out IStatsParameterProvider? provider))
        {
            // The provider is stored only after CreateProvider returns. When that throws, the
            // dictionary stays as it was, so a repeated request for the type throws again instead
            // of answering null.
            provider = CreateProvider(type);
            _helperParameterProviders[type] = provider;
        }

        return provider;
    }

    /// <summary>
    /// A new StatsItemType needs an arm here. Without one the failure shows only at run time, on a
    /// GetProvider call for that type.
    /// </summary>
    private static IStatsParameterProvider CreateProvider(StatsItemType type) => type switch
    {
        StatsItemType.GamesStarted => new StatsParameterProviderGamesStarted(),
        StatsItemType.GamesWon => new StatsParameterProviderGamesWon(),
        StatsItemType.WinRate => new StatsParameterProviderWinRate(),
        StatsItemType.BestTime => new StatsParameterProviderBestTime(),
        StatsItemType.AverageTime => new StatsParameterProviderAverageTime(),
        StatsItemType.BestScore => new StatsParameterProviderBestScore(),
        StatsItemType.AverageScore => new StatsParameterProviderAverageScore(),
        StatsItemType.CurrentWinStreak => new StatsParameterProviderCurrentWinStreak(),
        StatsItemType.BestWinStreak => new StatsParameterProviderBestWinStreak(),
        StatsItemType.DcCupsEarned => new StatsParameterProviderDcCups(),
        StatsItemType.EventsAwardsEarned => new StatsParameterProviderEventAwards(),
        StatsItemType.ParticipatedEvents => new StatsParameterProviderParticipatedEvents(),
        StatsItemType.Rating => new StatsParameterProviderRating(),
        StatsItemType.GamesWonNoMistake => new StatsParameterProviderGamesWonNoMistake(),
        StatsItemType.BestWinStreakNoMistake => new StatsParameterProviderBestWinStreakNoMistake(),
        StatsItemType.ParticipatedTournaments => new StatsParameterProviderParticipatedTournaments(),
        StatsItemType.TournamentsTop5 => new StatsParameterProviderTournamentsTop5(),
        _ => throw new ArgumentException("[Stats][Helper] CreateProvider. Try request not implemented type: " + type, nameof(type)),
    };
}
