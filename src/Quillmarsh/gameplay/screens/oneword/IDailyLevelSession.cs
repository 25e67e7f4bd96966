using DailyChallenge;
using Hostbridge;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// What the one-word game screen needs of the daily challenge while a day's level is played: the day and its
/// progress, the module's start event, the month's count, the calendar and the game's daily win screen. The app
/// shell's daily-challenge adapter answers it.
/// </summary>
public interface IDailyLevelSession
{
    DateTime CurrentDate { get; }

    float CurrentProgress { get; }

    void OnLevelStarted(DateTime date, float progress, DailyChallengeAnalytics.PlayClickSource source);

    int GetCompletedDatesByMonth(DateTime date);

    void OpenCalendar(Vector2[] starCorners, DailyChallengeAnalytics.ShowCalendarPlacement placement);

    void OpenWinScreen(IWindowsManager manager, DailyChallengeGameResultScreenSettings settings);
}
