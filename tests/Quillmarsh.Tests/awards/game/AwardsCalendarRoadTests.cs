/*
 * Opens the daily challenge calendar as an award does, with usable and unusable months, and checks
 * that it is shown once under the awards placement.
 */
using Quillmarsh.Tests.DailyChallenge;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.Awards.Game;

public sealed class AwardsCalendarRoadTests
{
    // A cup's month and year come from the catalogue's display parameters; a missing or unreadable one is -1.
    [Theory]
    [InlineData(2024, 5)]
    [InlineData(-1, -1)]
    [InlineData(2024, -1)]
    [InlineData(-1, 13)]
    [InlineData(2024, 0)]
    public void A_cups_calendar_request_opens_the_calendar_whatever_month_the_catalogue_gave(int year, int month)
    {
        using var scope = new DailyScope(new DateTime(2024, 3, 5, 12, 0, 0), shippedPacks: true, online: false);
        // The clock stands in March 2024, so that month's pack has to be in the cache before the
        // calendar is opened.
        scope.Net.Pump(() => scope.Cache.IsPackExist("3_2024"));

        QuillmarshContext.OpenCalendarOnMonth(scope.Root, ShowCalendarPlacement.awards, year, month);

        Assert.Single(DailyEvents.Named(scope.Net.Plugins, "dc_calendar_show"));
        Assert.Equal(ShowCalendarPlacement.awards, scope.Root.ActualPlacement);
    }
}
