/*
 * Turns a time filter and a last day into day ranges, chart columns and texts. The rolling filters
 * take their length from GetDaysToManipulate, and both ends of a range count as part of it. All
 * time has no length, so methods that accept it branch before asking for one. Period texts come
 * from the StatsManager of the current context, while the clock formats are built here with the
 * invariant culture.
 */
using System.Globalization;
using Talvonar.Core;

namespace Talvonar.Stats;

/// <summary>Which local days a period covers, and the time texts of the charts.</summary>
internal static class StatsTimeManipulator
{
    public static int GetDaysToManipulate(StatsTimeFilter filter) => filter switch
    {
        StatsTimeFilter.Last7 => 7,
        StatsTimeFilter.Last30 => 30,
        StatsTimeFilter.Last180 => 180,
        _ => throw new ArgumentException("No day count for " + filter, nameof(filter)),
    };

    /// <summary>
    /// Returns -1 for all time, or an undefined filter, where GetDaysToManipulate would throw.
    /// </summary>
    public static int GetIntervalAsDays(StatsTimeFilter filter) => filter is StatsTimeFilter.Last7 or StatsTimeFilter.Last30 or StatsTimeFilter.Last180 ? GetDaysToManipulate(filter) : -1;

    /// <summary>
    /// One day less is subtracted because the last day counts too: seven days ending on the 20th
    /// start on the 14th.
    /// </summary>
    public static DateTime GetTimesStart(StatsTimeFilter filter, DateTime currentLast) => currentLast.Date.AddDays(-(GetDaysToManipulate(filter) - 1));

    /// <summary>The current period's first day, and the equally long period before it.</summary>
    public static (DateTime CurrentFirst, DateTime PreviousFirst, DateTime PreviousLast) GetTimesWithPrevious(StatsTimeFilter filter, DateTime currentLast)
    {
        int days = GetDaysToManipulate(filter);
        DateTime currentFirst = currentLast.Date.AddDays(-(days - 1));
        DateTime previousLast = currentFirst.AddDays(-1);
        // The periods touch without overlapping: for seven days ending on the 20th, the current
        // one is 14 to 20 and the previous one 7 to 13.
        return (currentFirst, previousLast.AddDays(-(days - 1)), previousLast);
    }

    /// <summary>The chart's columns as (first, last) day pairs, oldest first.</summary>
    public static List<(DateTime Start, DateTime End)> GetDatesForGraph(StatsTimeFilter timeFilter, DateTime firstDay, DateTime currentLast, bool isMoreThanYear)
    {
        DateTime last = currentLast.Date;
        var columns = new List<(DateTime, DateTime)>();
        switch (timeFilter)
        {
            case StatsTimeFilter.Last7:
            case StatsTimeFilter.Last30:
                for (DateTime d = GetTimesStart(timeFilter, last); d <= last; d = d.AddDays(1))
                {
                    columns.Add((d, d));
                }

                break;
            case StatsTimeFilter.Last180:
                DateTime start = GetTimesStart(timeFilter, last);
                // The first column starts on the window's first day, not on the first of the
                // month. A window ending on 30 June of a common year starts on 2 January and
                // yields six columns.
                columns.Add((start, MonthOf(start).AddMonths(1).AddDays(-1)));
                for (DateTime month = MonthOf(start).AddMonths(1); month <= last; month = month.AddMonths(1))
                {
                    // Columns run to the month's end, so the last one can reach past the current
                    // last day.
                    columns.Add((month, month.AddMonths(1).AddDays(-1)));
                }

                break;
            // The guarded case must precede the plain AllTime case. Its columns are whole calendar
            // years, even where the first day falls mid-year.
            case StatsTimeFilter.AllTime when isMoreThanYear:
                for (int year = firstDay.Year; year <= last.Year; year++)
                {
                    columns.Add((new DateTime(year, 1, 1), new DateTime(year, 12, 31)));
                }

                break;
            case StatsTimeFilter.AllTime:
                for (DateTime month = MonthOf(firstDay); month <= MonthOf(last); month = month.AddMonths(1))
                {
                    columns.Add((month, month.AddMonths(1).AddDays(-1)));
                }

                break;
            default:
                throw new ArgumentException("No chart columns for " + timeFilter, nameof(timeFilter));
        }

        return columns;
    }

    /// <summary>
    /// Part seconds are dropped, and the hour field appears from 3600000 ms: 3599999 gives 59:59
    /// and 3661000 gives 01:01:01.
    /// </summary>
    public static string MsToTimeStr(int ms)
    {
        int seconds = ms / 1000;
        return ms < 3600000
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60);
    }

    /// <summary>The three axis labels of the time chart, all in the longest form any of them needs.</summary>
    public static (string Top, string Middle, string Bottom) ToTimeStrings(int secondsTop, int secondsMiddle, int secondsBottom)
    {
        int[] all = [secondsTop, secondsMiddle, secondsBottom];
        // One value of an hour or more puts all three into hours: 4000, 2000 and 0 become
        // 01:06:40, 00:33:20 and 00:00:00.
        Func<int, string> form = all.All(s => s < 60) ? s => string.Format(CultureInfo.InvariantCulture, "00:{0:00}", s)
            : all.Any(s => s >= 3600) ? s => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", s / 3600, s / 60 % 60, s % 60)
            : s => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", s / 60, s % 60);
        return (form(secondsTop), form(secondsMiddle), form(secondsBottom));
    }

    /// <summary>The period as one text: the years form for more than twelve months of all time, else first day to today.</summary>
    public static string? GetDatePeriodStringShort(StatsTimeFilter timeFilter, DateTime firstDay, bool isMoreThanTwelveMonths)
    {
        StatsManager manager = Manager;
        DateTime today = TlTime.Now.Date;
        // The flag matters only for all time; a rolling window keeps the day and month form even
        // across a new year.
        if (timeFilter == StatsTimeFilter.AllTime && isMoreThanTwelveMonths)
        {
            return manager.GetPeriodLocalized(firstDay.Year, today.Year);
        }

        DateTime first = timeFilter == StatsTimeFilter.AllTime ? firstDay.Date : GetTimesStart(timeFilter, today);
        return manager.GetPeriodLocalized(first.Day, first.Month, today.Day, today.Month);
    }

    /// <summary>The current period up to the last day (today when none) and the period before it.</summary>
    public static (string? Current, string? Previous) GetDatePeriodStrings(StatsTimeFilter filter, DateTime? lastDate = null)
    {
        // Passing AllTime throws in the next step, as it has no previous period.
        DateTime last = (lastDate ?? TlTime.Now).Date;
        (DateTime first, DateTime previousFirst, DateTime previousLast) = GetTimesWithPrevious(filter, last);
        StatsManager manager = Manager;
        return (manager.GetPeriodLocalized(first.Day, first.Month, last.Day, last.Month),
            manager.GetPeriodLocalized(previousFirst.Day, previousFirst.Month, previousLast.Day, previousLast.Month));
    }

    public static (string? Current, string? Previous) GetIntervalAsTexts(StatsTimeFilter filter) => GetDatePeriodStrings(filter);

    private static StatsManager Manager => StatsManagerContext.Require<StatsManager>();

    /// <summary>
    /// Stepping from the first of a month keeps AddMonths exact; from the 31st it would clamp to
    /// shorter months.
    /// </summary>
    private static DateTime MonthOf(DateTime day) => new(day.Year, day.Month, 1);
}
