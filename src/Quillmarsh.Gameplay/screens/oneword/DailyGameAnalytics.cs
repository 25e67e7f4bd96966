using System.Globalization;

namespace Quillmarsh;

/// <summary>
/// The daily game screen's own analytics: the start of a day's level and how it ended, each told against the
/// day played and the day it is now. Months are compared with their years, so a day of December played in
/// January counts one month back.
/// </summary>
internal sealed class DailyGameAnalytics
{
    private readonly IDailyLevelSession _wrapper;

    public DailyGameAnalytics(IDailyLevelSession wrapper)
    {
        _wrapper = wrapper;
    }

    private DateTime Day => _wrapper.CurrentDate.Date;

    private bool IsNew => _wrapper.IsCurrentDayNew;

    public void Started(int levelId, GameConsts.Screens from)
    {
        DateTime day = Day;
        AnalyticsManager.SetCommonParam(string.Format(CultureInfo.InvariantCulture, "{0}-{1}-{2}", day.Year, day.Month, day.Day));
        AnalyticsManager.StartGame(levelId, from, false, AnalyticsManager.AnalyticsGameMode.Dc, GameType.OneWord);
    }

    public void Won(int seconds, int hints)
    {
        var (now, sameMonth, available) = Measure();
        AnalyticsManager.DCGameFinish(Day == now.Date, DayDistance(now), sameMonth, MonthDistance(now), IsNew, MonthProgress(now), seconds, hints, available);
    }

    public void Quit(int seconds, int hints, int foundWords, int totalWords)
    {
        var (now, sameMonth, available) = Measure();
        float found = totalWords > 0 ? foundWords * 100f / totalWords : 0f;
        AnalyticsManager.DCGameQuit(Day == now.Date, DayDistance(now), sameMonth, MonthDistance(now), IsNew, MonthProgress(now), seconds, hints, found, available);
    }

    private (DateTime Now, bool SameMonth, float Available) Measure()
    {
        DateTime now = _wrapper.Now;
        bool sameMonth = MonthDistance(now) == 0;
        return (now, sameMonth, DaysSoFar(now) * 100f / DaysInMonth);
    }

    private int DaysInMonth => DateTime.DaysInMonth(Day.Year, Day.Month);

    private int DaysSoFar(DateTime now) => MonthDistance(now) == 0 ? now.Day : DaysInMonth;

    private int DayDistance(DateTime now) => (int)(Day - now).TotalDays;

    private int MonthDistance(DateTime now) => _wrapper.MonthDifference(Day, now);

    private float MonthProgress(DateTime now) => _wrapper.GetCompletedDatesByMonth(Day) * 100f / DaysSoFar(now);
}
