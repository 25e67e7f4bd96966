namespace Quillmarsh;

/// <summary>
/// What a one-word screen names and whom it tells, by the level it plays. Starts, failures and completions are
/// reported with the level's own mode, and only daily-challenge levels reach the daily-challenge sender, so a
/// one-word line level counts as a line level everywhere.
/// </summary>
public sealed record OneWordModeKeys(
    string ScreenId,
    string TimerKey,
    string WinInterstitial,
    string HintReward,
    string AddTimeReward,
    AnalyticsManager.AnalyticsGameMode AnalyticsMode,
    GameModeType ReportMode,
    bool IsEventMode)
{
    public static OneWordModeKeys ForDailyChallengeScreen(GameModeType level)
    {
        bool dc = level == GameModeType.DC;
        return new OneWordModeKeys(
            dc ? "DCGameOneWord" : "GameScreen",
            dc ? "DCGameTimer" : "GameTimer",
            dc ? "win_game_dc" : "win_game",
            "game_hint_dc",
            "add_time_dc",
            AnalyticsManager.AnalyticsGameMode.Dc,
            level,
            dc);
    }

    public static OneWordModeKeys ForTodaysGoalsScreen(GameModeType level)
    {
        bool tdg = level == GameModeType.TodaysGoals;
        return new OneWordModeKeys(
            "TodaysGoalsGameScreen",
            tdg ? "DCGameTimer" : "GameTimer",
            "win_game",
            "game_hint",
            "add_time",
            AnalyticsManager.AnalyticsGameMode.Tdg,
            level,
            tdg);
    }
}
