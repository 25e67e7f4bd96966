/*
 * Pins down the exact JSON of the module's analytics events and the remote switches that shape
 * them. The sending methods are static, so each test works through a TodaysGoalsRig, reads the
 * events back from it and disposes it afterwards. Parameter order counts, because events are
 * compared as text and not as parsed objects.
 */
using TodaysGoals;
using TodaysGoals.Analytics;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

public sealed class TodaysGoalsAnalyticsTests : IDisposable
{
    private readonly TodaysGoalsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Each row holds an event name, the call that sends it and the parameters expected after the
    /// defaults. The rows also show how gaps are written: a null source becomes an empty string,
    /// while a null or empty object or message is left out altogether.
    /// </summary>
    public static TheoryData<string, Action, string> Orders() => new()
    {
        { "tdg_segment_get", () => TodaysGoalsAnalytics.SendSegmentGet("3", "2", 4), "\"new_seg\":\"3\",\"old_seg\":\"2\",\"recalc_count\":4" },
        { "tdg_request_finish", () => TodaysGoalsAnalytics.SendRequestFinished("1,2", ContentType.levels, 1, ""), "\"id\":\"1,2\",\"content\":\"levels\",\"success\":1,\"error\":\"\"" },
        { "tdg_download_pack_finish", () => TodaysGoalsAnalytics.SendDownloadPackFinished("", ContentType.balance, 0, "timeout"), "\"id\":\"\",\"content\":\"balance\",\"success\":0,\"error\":\"timeout\"" },
        { "game_handled_exception", () => TodaysGoalsAnalytics.SendExceptionPackageNoData(ContentType.sequence, "empty"), "\"module\":\"todaysgoals\",\"version\":\"1.5.0\",\"source\":\"package_sequence\",\"reason\":\"no_data\",\"message\":\"empty\"" },
        { "game_handled_exception", () => TodaysGoalsAnalytics.SendGameHandledException("", ExceptionReason.parse_error, "", ""), "\"module\":\"todaysgoals\",\"version\":\"1.5.0\",\"source\":\"\",\"reason\":\"parse_error\"" },
        { "game_handled_exception", () => TodaysGoalsAnalytics.SendGameHandledException("package_cache", ExceptionReason.invalid_value, "/x", "bad"), "\"module\":\"todaysgoals\",\"version\":\"1.5.0\",\"source\":\"package_cache\",\"reason\":\"invalid_value\",\"object\":\"/x\",\"message\":\"bad\"" },
        { "game_handled_exception", () => TodaysGoalsAnalytics.SendGameHandledException(null, ExceptionReason.read_exception, null, "gone"), "\"module\":\"todaysgoals\",\"version\":\"1.5.0\",\"source\":\"\",\"reason\":\"read_exception\",\"message\":\"gone\"" },
        { "game_handled_exception", () => TodaysGoalsAnalytics.SendExceptionRewardNonValid(TodaysGoalsRewardType.Levels, "7", "no pack"), "\"module\":\"todaysgoals\",\"version\":\"1.5.0\",\"source\":\"rewards\",\"reason\":\"invalid_value\",\"object\":\"Levels\",\"message\":\"Non valid reward item, error: no pack, id 7}\"" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Every_event_carries_the_two_defaults_then_its_own_parameters_in_order(string name, Action send, string own)
    {
        // The row's call runs here, after the rig exists, and not when the table is built.
        send();

        (string Name, string Json) sent = Assert.Single(_rig.Events());
        // The module isn't built in this test, so is_silent stays 0; once built with no remote
        // value it is 1, as the next test shows.
        Assert.Equal((name, "{\"is_silent\":0,\"module_ver\":\"1.5.0\"," + own + "}"), sent);
    }

    /// <summary>
    /// With no remote value the module counts as silent, so null and true both give 1, and only an
    /// explicit false gives 0.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Is_silent_follows_the_remote_switch_once_the_module_is_built(bool? remote, int expected)
    {
        // A null leaves the key out of the configuration, which is a different case from a stored
        // false.
        if (remote is { } value)
        {
            _rig.Config.Values["tdg_silent"] = value;
        }

        // Building is what carries the remote value into the static analytics, so it must come
        // after the value is set and before the send.
        _rig.Build();
        TodaysGoalsAnalytics.SendSegmentGet("1", "", 0);

        Assert.StartsWith($"{{\"is_silent\":{expected},\"module_ver\":\"1.5.0\"", Assert.Single(_rig.Events()).Json);
    }

    /// <summary>
    /// A missing value and one out of range both fall back to Disabled: 2 is taken as Toast, 3 is
    /// not taken.
    /// </summary>
    [Theory]
    [InlineData(null, TodaysGoalsGameBannerType.Disabled)]
    [InlineData(2, TodaysGoalsGameBannerType.Toast)]
    [InlineData(3, TodaysGoalsGameBannerType.Disabled)]
    public void The_banner_type_comes_from_the_remote_switch_within_its_range(int? remote, TodaysGoalsGameBannerType expected)
    {
        if (remote is { } value)
        {
            _rig.Config.Values["tdg_game_banner_type"] = value;
        }

        // The provider is made directly from the rig's configuration, after the value is in place,
        // so no module has to be built.
        Assert.Equal(expected, new TodaysGoalsParametersProvider(_rig.Config, _rig.Settings).GameBannerType);
    }
}
