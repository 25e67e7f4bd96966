/*
 * Pins down date arithmetic that other code relies on: month keys, elapsed seconds, month
 * differences and the 64-bit stored form of a date. xUnit makes a new instance per case, so each
 * starts at noon on 10 March 2024 in the test zone. The clock is installed in a static provider,
 * so Dispose has to put the system clock back.
 */
using DailyChallenge;
using DailyChallenge.Data;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge;

public sealed class DailyChallengeClockTests : IDisposable
{
    private readonly DailyClock _clock = new(new DateTime(2024, 3, 10, 12, 0, 0));

    public void Dispose() => _clock.Dispose();

    [Theory]
    [InlineData("3_2021", true, 2021, 3)]
    [InlineData("12_2021", true, 2021, 12)]
    [InlineData("2021-03", false, 1, 1)]
    [InlineData("3_", false, 1, 1)]
    [InlineData("a_2021", false, 1, 1)]
    [InlineData("", false, 1, 1)]
    [InlineData("13_2024", false, 1, 1)]
    [InlineData("3_2024_1", false, 1, 1)]
    public void Month_keys_read_back_to_the_first_day_of_their_month(string key, bool reads, int year, int month)
    {
        Assert.Equal(reads, DailyChallengeUtils.FromDateStringBackend(key, out DateTime date));
        // A key that does not read leaves the date at its default, 1 January of year 1, hence 1, 1
        // in the failing rows.
        Assert.Equal(new DateTime(year, month, 1), date);
        if (reads)
        {
            // Four days later is still the same month, so 5 March 2021 must give "3_2021" again,
            // without zero padding.
            Assert.Equal(key, DailyChallengeUtils.ToDateStringBackend(date.AddDays(4)));
        }
    }

    [Fact]
    public void Seconds_are_truncated_and_month_differences_cross_years()
    {
        DateTime start = DailyChallengeTimeManager.Now.AddSeconds(-2.9);
        // 2.9 seconds count as 2; rounding would give 3.
        Assert.Equal(2, DailyChallengeTimeManager.GetTime1s(start));
        // One year apart is 12 months, plus 3 minus 11, which makes 4.
        Assert.Equal(4, DailyChallengeTimeManager.MonthDifference(new DateTime(2024, 3, 1), new DateTime(2023, 11, 1)));
    }

    /// <summary>
    /// The March rows lie on either side of the skipped hour from 02:00 to 03:00; 01:59 in October
    /// comes just before the repeated one.
    /// </summary>
    [Theory]
    [InlineData(2024, 1, 15, 10, 0)]
    [InlineData(2024, 7, 15, 10, 0)]
    [InlineData(2024, 3, 31, 1, 30)]
    [InlineData(2024, 3, 31, 3, 30)]
    [InlineData(2024, 10, 27, 1, 59)]
    [InlineData(1, 1, 1, 0, 30)]
    public void A_local_time_is_kept_as_its_utc_instant_and_read_back_in_the_clocks_zone(int year, int month, int day, int hour, int minute)
    {
        var local = new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Local);
        long stored = DateTimeTickForm.ToBinary(local);

        // The top two bits hold the kind, 2 for local. The cast to ulong keeps the shift from
        // copying the sign bit, which is set here.
        Assert.Equal(2, (int)((ulong)stored >> 62));
        Assert.Equal(local, DateTimeTickForm.FromBinary(stored));
        Assert.True(DateTimeTickForm.TryParse(DateTimeTickForm.ToText(local), out DateTime parsed));
        Assert.Equal((local, DateTimeKind.Local), (parsed, parsed.Kind));
        // In year 1, half past midnight an hour east of UTC has a UTC instant before the smallest
        // DateTime, so just the round trip is checked.
        if (year > 1)
        {
            DateTime utc = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), DailyClock.Zone);
            Assert.Equal(utc.Ticks, stored & 0x3FFFFFFFFFFFFFFF);
        }
    }

    [Theory]
    [InlineData(DateTimeKind.Utc, 1)]
    [InlineData(DateTimeKind.Unspecified, 0)]
    public void Other_kinds_keep_their_plain_ticks(DateTimeKind kind, int kindBits)
    {
        var time = new DateTime(2024, 5, 6, 7, 8, 9, kind);
        long stored = DateTimeTickForm.ToBinary(time);

        Assert.Equal((kindBits, time.Ticks), ((int)((ulong)stored >> 62), stored & 0x3FFFFFFFFFFFFFFF));
        Assert.Equal((time, kind), (DateTimeTickForm.FromBinary(stored), DateTimeTickForm.FromBinary(stored).Kind));
    }

    [Theory]
    [InlineData("")]
    [InlineData("12a")]
    [InlineData(null)]
    public void Texts_that_are_no_tick_form_do_not_read(string? text) => Assert.False(DateTimeTickForm.TryParse(text, out _));
}
