using Hostbridge;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// What the one-word game screen needs of the daily challenge while a day's level is played: the day and its
/// progress, the module's clock and start event, the month's count, where the next start comes from, the calendar
/// and the game's daily win screen. The app shell's daily-challenge adapter answers it.
/// </summary>
public interface IDailyLevelSession
{
    DateTime CurrentDate { get; }

    float CurrentProgress { get; }

    /// <summary>Whether the day being played is not yet complete.</summary>
    bool IsCurrentDayNew { get; }

    /// <summary>Now, on the daily challenge's clock.</summary>
    DateTime Now { get; }

    /// <summary>The months from <paramref name="later"/> back to <paramref name="day"/>, years counted.</summary>
    int MonthDifference(DateTime day, DateTime later);

    /// <summary>Tells the module the day's level started, with where the player asked for it.</summary>
    void OnLevelStarted(DateTime date, float progress);

    int GetCompletedDatesByMonth(DateTime date);

    /// <summary>The time ran out: a start from here on is the lose screen's.</summary>
    void MarkStartFromLoseScreen();

    /// <summary>The daily win screen's collect: the calendar opens with the star flying into the played day.</summary>
    void OpenCalendarFromWinScreen(Vector2[] starCorners);

    /// <summary>The game's daily win screen, with the win screen's cards and what its collect does.</summary>
    void OpenWinScreen(IWindowsManager manager, Action<Vector2[]> onCollect, List<ViewTemplate> widgets);
}
