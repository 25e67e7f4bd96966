/*
 * Opens the calendar on 10 March 2024 in two language and theme pairs, saves a screenshot of each,
 * and checks that the page shown is March, whose key puts the unpadded month before the year.
 */
using DailyChallenge;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

public sealed class CalendarWindowTests
{
    [Theory]
    [InlineData("en", 0)]
    [InlineData("ar", 1)]
    public void The_calendar_opens_on_this_month_with_its_title_and_counter(string language, int theme)
    {
        using var game = new CalendarGame(new DateTime(2024, 3, 10, 12, 0, 0), language, theme);
        game.Open();
        game.Game.Run(1f);
        game.SaveShot($"calendar-{language}-{theme}");

        Assert.NotNull(game.Page);
        Assert.Equal("3_2024", game.Page!.Data!.DateKey);
    }
}
