/*
 * Checks the text, width and alignment of the label blocks that StatsChartAdapter.GetVerticals
 * builds for a period ending on a given day. The constructor fills a small text table and hands it
 * to the harness before starting it, so the expected labels don't depend on real translations. A
 * block's Length is the number of columns it spans, and the lengths of a 30-day chart must add up
 * to 30.
 */
using Hostbridge.Glyphmesh;
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats.Detailed;

// The label blocks under the chart's columns, for each period.
public sealed class StatsChartLabelsTests : IDisposable
{
    private readonly StatsHarness _stats = new(new DateTime(2025, 9, 1, 12, 0, 0));

    public StatsChartLabelsTests()
    {
        var texts = new Dictionary<string, string>();
        foreach (DayOfWeek day in Enum.GetValues<DayOfWeek>())
        {
            // Keys end in the lower-case English day name and the text is its first two letters,
            // so Tuesday reads Tu.
            texts["stats_week_1l_" + day.ToString().ToLowerInvariant()] = day.ToString()[..2];
        }

        for (int month = 1; month <= 12; month++)
        {
            // Month numbers in the keys have no leading zero. The invariant culture keeps the
            // names the same on any machine.
            texts["stats_month_1l_" + month] = new DateTime(2025, month, 1).ToString("MMM", System.Globalization.CultureInfo.InvariantCulture);
        }

        _stats.Localization = new StatsTexts(texts);
        _stats.Start();
    }

    public void Dispose() => _stats.Dispose();

    /// <summary>
    /// The last two arguments matter to the all-time test alone; the others leave them at their
    /// defaults.
    /// </summary>
    private static List<StatsVerticalParams> Labels(StatsTimeFilter filter, DateTime lastDay, int count = 0, bool isMoreThanYear = false) =>
        StatsChartAdapter.GetVerticals(filter, lastDay, count, isMoreThanYear);

    [Fact]
    public void Seven_days_are_labelled_with_their_weekdays_one_column_each()
    {
        List<StatsVerticalParams> labels = Labels(StatsTimeFilter.Last7, new DateTime(2025, 9, 1));

        // The last day is a Monday and is itself included, so the seven days begin on Tuesday 26
        // August.
        Assert.Equal(["Tu", "We", "Th", "Fr", "Sa", "Su", "Mo"], labels.Select(l => l.Text));
        Assert.All(labels, l => Assert.Equal((1, TextAlignment.Center), (l.Length, l.Alignment)));
    }

    // The 30 days up to Wednesday 3 September 2025 start on Tuesday 5 August.
    [Fact]
    public void Thirty_days_are_cut_into_weeks_from_each_Monday_with_an_unlabelled_stretch_before_the_first()
    {
        List<StatsVerticalParams> labels = Labels(StatsTimeFilter.Last30, new DateTime(2025, 9, 3));

        // From 5 to 10 August there are 6 days before the first Monday. Three full weeks follow,
        // then 1 to 3 September: 6 + 7 + 7 + 7 + 3 = 30. Each labelled block shows the day of the
        // month of its Monday.
        Assert.Equal([(6, ""), (7, "11"), (7, "18"), (7, "25"), (3, "1")], labels.Select(l => (l.Length, l.Text)));
        Assert.All(labels, l => Assert.Equal(TextAlignment.Left, l.Alignment));
        Assert.False(labels[0].NeedRight);
        Assert.True(labels[1].NeedRight);
    }

    // The 30 days up to 2 September 2025 start on Monday 4 August.
    [Fact]
    public void Thirty_days_that_begin_on_a_Monday_have_no_empty_leading_block()
    {
        List<StatsVerticalParams> labels = Labels(StatsTimeFilter.Last30, new DateTime(2025, 9, 2));

        // Four full weeks and two days: 4 × 7 + 2 = 30.
        Assert.Equal([(7, "4"), (7, "11"), (7, "18"), (7, "25"), (2, "1")], labels.Select(l => (l.Length, l.Text)));
        Assert.True(labels[0].NeedRight);
    }

    // Every column of the 180 days has its month label, also a month that begins on the last day.
    [Theory]
    [InlineData(2025, 8, 15, new[] { "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug" })]
    [InlineData(2025, 9, 1, new[] { "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep" })]
    public void One_hundred_eighty_days_are_labelled_with_a_month_per_column(int year, int month, int day, string[] months)
    {
        var last = new DateTime(year, month, day);

        List<StatsVerticalParams> labels = Labels(StatsTimeFilter.Last180, last);

        Assert.Equal(months, labels.Select(l => l.Text));
        // The columns come from a separate calculation, so this comparison catches labels and
        // columns drifting apart.
        Assert.Equal(StatsTimeManipulator.GetDatesForGraph(StatsTimeFilter.Last180, last, last, false).Count, labels.Count);
    }

    [Theory]
    [InlineData(false, 3, new[] { "Jul", "Aug", "Sep" })]
    [InlineData(true, 3, new[] { "2023", "2024", "2025" })]
    public void All_time_is_labelled_with_the_months_or_the_years_up_to_the_last_day(bool isMoreThanYear, int count, string[] texts)
    {
        // The labels count back from the last day: three months end in September, three years end
        // in 2025.
        List<StatsVerticalParams> labels = Labels(StatsTimeFilter.AllTime, new DateTime(2025, 9, 1), count, isMoreThanYear);

        Assert.Equal(texts, labels.Select(l => l.Text));
        Assert.All(labels, l => Assert.Equal((1, TextAlignment.Center), (l.Length, l.Alignment)));
    }
}
