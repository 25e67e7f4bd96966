using Talvonar.Stats;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// The statistics settings the game ships. The game has no live-ops events, so the events mode is off and
/// its tab never shows; the tournaments mode is on, and since the game never reports tournaments as shown
/// to the player, its tab keeps its stub. Levels have no scores and no mistakes, and no users-beat table is
/// shipped, so no tab lists scores, mistake-free wins or the rating.
/// </summary>
internal static class StatsShippedSettings
{
    public static StatsSettings Create() => new()
    {
        _streakSources = [StatsGameType.Classic, StatsGameType.DC],
        _isLiveOpsAvailable = false,
        _isTournamentsAvailable = true,
        _defaultDifficulty = 0,
        _tutorialPages = StatsTutorialTemplates.Pages(),
        _availableDifficulties =
        [
            new StatsParameterDifficultFilter { Key = -1, BeatKey = "all", LocalizationKey = "stats_difficulty_all", Color = StatsKitColors.Main },
            new StatsParameterDifficultFilter { Key = 0, BeatKey = "normal", LocalizationKey = "stats_difficulty_normal", Color = StatsKitColors.Main },
        ],
        _parameterIcons = [.. Icons.Select(i => StatsParameterIcon.Later(i.Type, KitSprites.Later(i.Sprite)))],
        _tabs =
        [
            new StatsOverallTabConfigurationAll { _sections = [Games, Time, Streaks, Section(StatsSection.dc, StatsItemType.DcCupsEarned)] },
            new StatsOverallTabConfigurationClassic { _sections = [Games, Time, Streaks] },
            new StatsOverallTabConfigurationDc { _sections = [Games, Time, Streaks, Section(StatsSection.dc, StatsItemType.DcCupsEarned)] },
            new StatsOverallTabConfigurationEvents { _sections = [Games, Time, Streaks, Section(StatsSection.events, StatsItemType.EventsAwardsEarned, StatsItemType.ParticipatedEvents)] },
            new StatsOverallTabConfigurationTournaments { _sections = [Section(StatsSection.tournaments, StatsItemType.ParticipatedTournaments, StatsItemType.TournamentsTop5)] },
        ],
    };

    private static readonly (StatsItemType Type, string Sprite)[] Icons =
    [
        (StatsItemType.GamesStarted, "icon_play"), (StatsItemType.GamesWon, "icon_trophy"), (StatsItemType.WinRate, "icon_target"),
        (StatsItemType.BestTime, "icon_timer"), (StatsItemType.AverageTime, "icon_timer"), (StatsItemType.BestScore, "icon_star"),
        (StatsItemType.AverageScore, "icon_star"), (StatsItemType.CurrentWinStreak, "icon_forward"), (StatsItemType.BestWinStreak, "icon_star"),
        (StatsItemType.DcCupsEarned, "icon_calendar"), (StatsItemType.EventsAwardsEarned, "icon_awards"), (StatsItemType.ParticipatedEvents, "icon_gift"),
        (StatsItemType.Rating, "icon_leaderboard"), (StatsItemType.GamesWonNoMistake, "icon_check"), (StatsItemType.BestWinStreakNoMistake, "icon_check"),
        (StatsItemType.ParticipatedTournaments, "icon_trophy"), (StatsItemType.TournamentsTop5, "icon_leaderboard"),
    ];

    private static StatsParametersSection Games => Section(StatsSection.games, StatsItemType.GamesStarted, StatsItemType.GamesWon, StatsItemType.WinRate);

    private static StatsParametersSection Time => Section(StatsSection.time, StatsItemType.BestTime, StatsItemType.AverageTime);

    private static StatsParametersSection Streaks => Section(StatsSection.streaks, StatsItemType.CurrentWinStreak, StatsItemType.BestWinStreak);

    private static StatsParametersSection Section(StatsSection section, params StatsItemType[] items) => new() { Section = section, Items = [.. items] };
}
