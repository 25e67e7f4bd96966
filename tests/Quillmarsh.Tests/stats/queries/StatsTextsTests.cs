/*
 * Checks how a started StatsManager turns seconds, percents, periods and names into text through
 * masks from a StatsTexts table. The constructor puts the table on the harness before Start makes
 * the manager. xUnit builds a new instance for each case, so no case sees another's harness.
 */
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

public sealed class StatsTextsTests : IDisposable
{
    private readonly StatsHarness _stats = new(new DateTime(2026, 9, 1, 12, 0, 0));
    private readonly StatsManager _manager;

    public StatsTextsTests()
    {
        _stats.Localization = new StatsTexts(new()
        {
            ["stats_mask_time_min"] = "{0}m {1:00}s",
            ["stats_mask_time_hours"] = "{0}h {1:00}m {2:00}s",
            ["stats_mask_percents"] = "{0}%",
            ["stats_mask_period_years"] = "{0} - {1} {2}",
            ["stats_mask_period_day_month"] = "{0} {1} - {2} {3}",
            ["stats_month_3l_8"] = "Aug",
            ["stats_month_3l_9"] = "Sep",
        });
        _manager = _stats.Start();
    }

    public void Dispose() => _stats.Dispose();

    [Theory]
    [InlineData(3725, "1h 02m 05s")]
    [InlineData(125, "2m 05s")]
    [InlineData(3599, "59m 59s")]
    [InlineData(3600, "1h 00m 00s")]
    public void Times_read_in_minutes_below_an_hour_and_with_hours_from_it(int seconds, string text)
    {
        // The hour is the border: 3599 still uses the minutes mask and 3600 the hours mask. 3725
        // is 1 hour, 2 minutes and 5 seconds, with the last two padded to 02 and 05.
        Assert.Equal(text, _manager.GetTimeLocalized(seconds));
    }

    [Fact]
    public void Percents_and_periods_fill_their_masks()
    {
        Assert.Equal("87.5%", _manager.GetPercentLocalized(87.5f));
        Assert.Equal("26 Aug - 1 Sep", _manager.GetPeriodLocalized(26, 8, 1, 9));
        // The table lacks this key and the next, and a missing key comes back as its own text.
        Assert.Equal("stats_section_title_no_mistake", _manager.GetSectionLocalized(StatsSection.no_mistake));
        Assert.Equal("stats_week_1l_sunday", _manager.GetDayOfWeekLocalized(DayOfWeek.Sunday));
    }

    // The years mask asks for a third argument it is not given.
    [Fact]
    public void A_mask_that_does_not_fit_its_arguments_gives_no_text_instead_of_failing()
    {
        Assert.Null(_manager.GetPeriodLocalized(2025, 2026));
    }
}
