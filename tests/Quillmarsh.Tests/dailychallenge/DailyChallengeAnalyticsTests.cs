/*
 * Pins the exact name and JSON text that DailyChallengeAnalytics hands to the AnalyticsSendEvent
 * plugin call. Each row of Events names a case, the test's switch makes the matching call, and
 * PluginGame records what was sent. The comparison is on the whole string, so the order, quoting
 * and number format of the parameters all count. A separate theory covers the month key conversion
 * used in several of these events.
 */
using System.Globalization;
using DailyChallenge;
using Quillmarsh.Platform;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge;

public sealed class DailyChallengeAnalyticsTests : IDisposable
{
    private readonly PluginGame _plugins = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the test changed it, and Dispose can put it back.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// A fixed culture keeps the expected decimals, such as 0.13, independent of the machine's
    /// settings.
    /// </summary>
    public DailyChallengeAnalyticsTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _plugins.Dispose();
    }

    /// <summary>
    /// Error text is cut to 30 characters after its "5:" prefix. In the catalog row "3-2024" has no
    /// underscore and becomes empty. A null widget list gives type "default" and empty widgets,
    /// while a filled list gives "widget" and names joined by a slash. In the win and lose rows the
    /// month is the first of the date's month, so 7 March is sent as 2024-03-01.
    /// </summary>
    public static TheoryData<string, string, string> Events => new()
    {
        // case, event name, its parameters as sent
        { "error", "dc_error", "{\"type\":\"dc_content\",\"message\":\"5:date=2024-03-01T10:00:00.00000\",\"module_ver\":\"2.8.0\"}" },
        { "pack", "dc_download_pack_finish", "{\"month\":\"2024_03\",\"success\":0,\"error\":\"TimeOut\",\"module_ver\":\"2.8.0\"}" },
        { "catalog", "dc_download_catalog_finish", "{\"from\":\"2024_11\",\"to\":\"\",\"success\":1,\"error\":\"\",\"module_ver\":\"2.8.0\"}" },
        { "local", "dc_calendar_show", "{\"from\":\"banner\",\"state\":\"\",\"module_ver\":\"2.8.0\"}" },
        { "ready", "dc_calendar_show", "{\"from\":\"awards\",\"state\":\"ready\",\"module_ver\":\"2.8.0\"}" },
        { "win", "dc_win_screen", "{\"type\":\"default\",\"widgets\":\"\",\"level_id\":\"68\",\"month\":\"2024-03-01\",\"day\":\"past\",\"day_diff\":\"-2\",\"module_ver\":\"2.8.0\"}" },
        { "lose", "dc_lose_screen", "{\"type\":\"widget\",\"issue\":40,\"widgets\":\"stats/goals\",\"level_id\":\"3\",\"month\":\"2025-01-01\",\"day\":\"current\",\"day_diff\":\"0\",\"module_ver\":\"2.8.0\"}" },
        { "play", "dc_calendar_play", "{\"day\":\"past\",\"day_diff\":\"-3\",\"month\":\"2024_03\",\"month_diff\":\"0\",\"state\":\"inprogress\",\"progress\":\"0.13\",\"available\":\"0.32\",\"user_level\":\"\",\"level_id\":\"66\",\"source\":\"calendar\",\"type\":\"start\",\"module_ver\":\"2.8.0\"}" },
        { "month", "dc_calendar_month_show", "{\"month\":\"2024_03\",\"by\":\"arrow_tap\",\"module_ver\":\"2.8.0\"}" },
        { "toast", "dc_toast_show", "{\"screen\":\"cup\",\"type\":\"offline\",\"module_ver\":\"2.8.0\"}" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_is_formatted_with_the_module_version_last(string which, string name, string parameters)
    {
        var march = new DateTime(2024, 3, 7);
        // There is no default branch: a row with an unknown case sends nothing and fails at
        // Assert.Single below.
        switch (which)
        {
            case "error":
                DailyChallengeError(ErrorCode.ContentIsNotValid, "date=2024-03-01T10:00:00.0000000+00:00", ErrorType.dc_content);
                break;
            case "pack":
                DailyChallengeDownloadPackFinish("3_2024", false, "TimeOut");
                break;
            case "catalog":
                DailyChallengeDownloadCatalogFinished("11_2024", "3-2024", true, "");
                break;
            case "local":
                DailyChallengeCalendarShow(ShowCalendarPlacement.banner, LoadingState.local);
                break;
            case "ready":
                DailyChallengeCalendarShow(ShowCalendarPlacement.awards, LoadingState.ready);
                break;
            case "win":
                DailyChallengeWinScreen(null, "68", march, SelectedDay.past, -2);
                break;
            case "lose":
                DailyChallengeLoseScreen(["stats", "goals"], 40, "3", new DateTime(2025, 1, 5), SelectedDay.current, 0);
                break;
            case "play":
                // The fractions are rounded to two decimals: 4 / 31 is 0.129 and sent as 0.13, 10
                // / 31 is 0.323 and sent as 0.32.
                DailyChallengeCalendarPlay(SelectedDay.past, -3, 0, march, SelectedDayState.inprogress, 4 / 31f, 10 / 31f,
                    PlayClickSource.calendar, PlayClickType.start, "", "66");
                break;
            case "month":
                DailyChallengeMonthShow(march, CalendarMoving.arrow_tap);
                break;
            case "toast":
                DailyChallengeToastShow(ToastScreen.cup, DailyChallengeToastType.offline);
                break;
        }

        PluginCall call = Assert.Single(_plugins.CallsOf("AnalyticsSendEvent"));
        Assert.Equal((name, parameters), ((string)call.Args[0]!, (string)call.Args[1]!));
    }

    /// <summary>
    /// A key needs exactly two parts around an underscore. The month is padded to two digits, and
    /// null, empty, one-part or three-part keys give an empty text instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("3_2024", "2024_03")]
    [InlineData("11_2024", "2024_11")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("2024", "")]
    [InlineData("1_2_3", "")]
    public void Month_keys_are_sent_year_first(string? key, string sent) => Assert.Equal(sent, ConvertDateToYYYYMMFormat(key));
}
