/*
 * Chooses the chart's build method by the provider's value type and prepares the data it takes.
 * BuildChart makes the column labels only when the flags ask for them, then passes the columns
 * through GetValuesInt or GetValuesPercent to the StatsGraphicController. Missing values stay null
 * all the way, so a period without data differs from a zero. Label texts come from the current
 * StatsManager and pass through Fixed, which copes with a missing manager or text.
 */
using System.Globalization;
using Hostbridge.Glyphmesh;

namespace Talvonar.Stats;

/// <summary>Turns the chart's columns of period items into bar heights and column labels, by the metric's kind of value.</summary>
internal static class StatsChartAdapter
{
    private const int _MsPerSecond = 1000;

    public static void BuildChart(StatsGraphicController chart, List<List<ExportStatsItem?>> columns, IStatsParameterProvider provider,
        StatsTimeFilter timeFilter, DateTime lastDay, StatsChartsBuildFlags buildFlags, bool isMoreThanYear)
    {
        // Null when the flags do not ask for new labels, as the bars can change while the period
        // and its labels stay the same.
        List<StatsVerticalParams>? verticals = buildFlags.NeedRebuildVerticals() ? GetVerticals(timeFilter, lastDay, columns.Count, isMoreThanYear) : null;
        switch (provider.ParameterValueType)
        {
            case ParameterValueType.Int:
                BuildChartInt(chart, columns, provider, verticals, buildFlags);
                break;
            case ParameterValueType.Percent:
                BuildChartPercent(chart, columns, provider, verticals, buildFlags);
                break;
            case ParameterValueType.Time:
                BuildChartTime(chart, columns, provider, verticals, buildFlags);
                break;
            // A new value type has to get its own case here, or opening its chart throws.
            default:
                throw new ArgumentException("No chart for the value type " + provider.ParameterValueType, nameof(provider));
        }
    }

    public static void BuildChartInt(StatsGraphicController chart, List<List<ExportStatsItem?>> columns, IStatsParameterProvider provider,
        List<StatsVerticalParams>? verticals, StatsChartsBuildFlags buildFlags)
    {
        (List<StatsChartRowDataInt> rows, bool hasData) = GetValuesInt(columns, provider);
        chart.BuildGraph(rows, verticals, buildFlags, hasData, StatsGraphicController.NumberMultiplier);
    }

    public static void BuildChartPercent(StatsGraphicController chart, List<List<ExportStatsItem?>> columns, IStatsParameterProvider provider,
        List<StatsVerticalParams>? verticals, StatsChartsBuildFlags buildFlags)
    {
        // For a metric where less is better, the rows and the chart must get the same inversion
        // flag, so it is worked out once here.
        bool isInversed = !provider.IsMoreBetter;
        (List<StatsChartRowDataPercent> rows, bool hasData) = GetValuesPercent(columns, provider, isInversed);
        chart.BuildGraphPercents(rows, true, verticals, buildFlags, hasData, isInversed);
    }

    /// <summary>
    /// Shares GetValuesInt with the counts; that method has already turned milliseconds into
    /// seconds, so the chart must not convert again.
    /// </summary>
    public static void BuildChartTime(StatsGraphicController chart, List<List<ExportStatsItem?>> columns, IStatsParameterProvider provider,
        List<StatsVerticalParams>? verticals, StatsChartsBuildFlags buildFlags)
    {
        (List<StatsChartRowDataInt> rows, bool hasData) = GetValuesInt(columns, provider);
        chart.BuildGraphTime(rows, verticals, buildFlags, hasData, StatsGraphicController.NumberMultiplier);
    }

    /// <summary>Counts as they are; times, which the metrics give in milliseconds, in whole seconds.</summary>
    public static (List<StatsChartRowDataInt> Rows, bool HasData) GetValuesInt(List<List<ExportStatsItem?>> columns, IStatsParameterProvider provider)
    {
        bool isTime = provider.ParameterValueType == ParameterValueType.Time;
        var rows = new List<StatsChartRowDataInt>(columns.Count);
        foreach (List<ExportStatsItem?> column in columns)
        {
            // The cast and the integer division both cut off the fraction: 4599 ms becomes 4
            // seconds and 999 ms becomes 0. A null stays null and is not turned into 0.
            var row = new StatsChartRowDataInt
            {
                Data = provider.GetRawValues(column).Select(v => v is { } f ? (int?)(isTime ? (int)f / _MsPerSecond : (int)f) : null).ToList(),
            };
            row.SetCombo(provider.HasMultiSelectableGraph);
            // Zero counts as data; only a column whose values are all null has none.
            row.HasData = row.Data.Any(v => v.HasValue);
            rows.Add(row);
        }

        return (rows, rows.Any(r => r.HasData));
    }

    public static (List<StatsChartRowDataPercent> Rows, bool HasData) GetValuesPercent(List<List<ExportStatsItem?>> columns, IStatsParameterProvider provider, bool isInversed)
    {
        var rows = new List<StatsChartRowDataPercent>(columns.Count);
        foreach (List<ExportStatsItem?> column in columns)
        {
            // Percent values go in as the provider gives them, without rounding or scaling.
            var row = new StatsChartRowDataPercent { Data = provider.GetRawValues(column) };
            row.SetInversed(isInversed);
            row.HasData = row.Data.Any(v => v.HasValue);
            rows.Add(row);
        }

        return (rows, rows.Any(r => r.HasData));
    }

    /// <summary>
    /// The label blocks under the columns ending on <paramref name="lastDay"/>: days of the week, the weeks from
    /// each Monday, month names, or the months or years of all time.
    /// </summary>
    public static List<StatsVerticalParams> GetVerticals(StatsTimeFilter timeFilter, DateTime lastDay, int count, bool isMoreThanYear)
    {
        DateTime last = lastDay.Date;
        var blocks = new List<StatsVerticalParams>();
        switch (timeFilter)
        {
            case StatsTimeFilter.Last7:
                // Starting 6 days back and including the last day gives seven blocks, one per
                // column.
                for (DateTime d = last.AddDays(-6); d <= last; d = d.AddDays(1))
                {
                    blocks.Add(new(1, GetDayOfWeekLocalization(d.DayOfWeek), TextAlignment.Center));
                }

                break;
            case StatsTimeFilter.Last30:
                Weeks(last, blocks);
                break;
            case StatsTimeFilter.Last180:
                // Every month with a column has a label, also one that begins on the last day itself.
                DateTime first = last.AddDays(-179);
                // The first day always opens a label, and the loop adds one wherever the month
                // differs from the day before. With a last day of 1 July in a common year the
                // range starts on 3 January, so seven labels come out, the last for a single day.
                blocks.Add(new(1, GetMonthLocalized(first.Month), TextAlignment.Center));
                for (DateTime d = first.AddDays(1); d <= last; d = d.AddDays(1))
                {
                    if (d.Month != d.AddDays(-1).Month)
                    {
                        blocks.Add(new(1, GetMonthLocalized(d.Month), TextAlignment.Center));
                    }
                }

                break;
            case StatsTimeFilter.AllTime when isMoreThanYear:
                for (int i = 0; i < count; i++)
                {
                    // Counts back from the last column: three columns ending in 2024 give offsets
                    // -2, -1 and 0, so 2022, 2023 and 2024.
                    blocks.Add(new(1, Fixed(last.AddYears(-(count - 1 - i)).Year.ToString(CultureInfo.InvariantCulture)), TextAlignment.Center));
                }

                break;
            case StatsTimeFilter.AllTime:
                for (int i = 0; i < count; i++)
                {
                    // AddMonths shortens the day where needed, so one month before 31 March is the
                    // end of February and no month is skipped.
                    blocks.Add(new(1, GetMonthLocalized(last.AddMonths(-(count - 1 - i)).Month), TextAlignment.Center));
                }

                break;
            default:
                throw new ArgumentException("No column labels for " + timeFilter, nameof(timeFilter));
        }

        return blocks;
    }

    public static string GetDayOfWeekLocalization(DayOfWeek dayOfWeek) => Fixed(Manager?.GetDayOfWeekLocalized(dayOfWeek));

    public static string GetMonthLocalized(int month) => Fixed(Manager?.GetMonthLocalized1(month));

    // A block opens at each Monday and is labelled with its day of the month; the days before the first Monday have no label.
    private static void Weeks(DateTime last, List<StatsVerticalParams> blocks)
    {
        // Counts the days in the open block. The lengths add up to 30: if the last day is a
        // Wednesday, the range starts on a Tuesday and the blocks are 6, 7, 7, 7 and 3 days.
        int length = 0;
        string text = "";
        for (DateTime d = last.AddDays(-29); d <= last; d = d.AddDays(1))
        {
            if (d.DayOfWeek == DayOfWeek.Monday)
            {
                // When the range itself starts on a Monday nothing has been counted yet, and this
                // check avoids an empty block in front.
                if (length > 0)
                {
                    blocks.Add(new(length, text, TextAlignment.Left));
                }

                length = 0;
                text = Fixed(d.Day.ToString(CultureInfo.InvariantCulture));
            }

            length++;
        }

        // The last week has no following Monday to close it, so it is added here; it holds at
        // least one day, because the count rises after each reset.
        blocks.Add(new(length, text, TextAlignment.Left));
    }

    /// <summary>
    /// Looked up on each use rather than stored, so the labels follow the manager that is current
    /// at that moment.
    /// </summary>
    private static StatsManager? Manager => StatsManagerContext.Manager;

    /// <summary>
    /// Null becomes an empty string; without a manager, or when it returns null, the text is used
    /// unchanged.
    /// </summary>
    private static string Fixed(string? text) => text is null ? "" : Manager?.GetTextFixed(text) ?? text;
}
