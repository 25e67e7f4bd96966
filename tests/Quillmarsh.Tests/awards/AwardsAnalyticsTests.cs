/*
 * Checks the name and the JSON text that each awards analytics call sends. Parameters are compared
 * as whole strings, so their order and number format count as well as their values. The Events
 * table pairs a case key with the expected output, the switch turns the key into a call, and the
 * result is read from the plugin calls recorded by PluginGame. A new case needs both a row and a
 * branch, since an unmatched key falls through to the default call.
 */
using Talvonar.Analytics;
using Talvonar.Awards;
using Xunit;
using static Talvonar.Awards.Analytics;

namespace Quillmarsh.Tests.Awards;

public sealed class AwardsAnalyticsTests : IDisposable
{
    private readonly PluginGame _plugins = new();

    public void Dispose() => _plugins.Dispose();

    public static TheoryData<string, string, string> Events => new()
    {
        // case, event name, its parameters as sent
        { "open", "g_awards_open", "{\"module_ver\":\"2.0.2\"}" },
        { "action", "g_awards_action", "{\"action\":\"dc_calendar\",\"module_ver\":\"2.0.2\"}" },
        { "success", "awards_download_success", "{\"uid\":7,\"time_1s\":3,\"disk_space\":4,\"module_ver\":\"2.0.2\"}" },
        { "error", "awards_download_error", "{\"uid\":7,\"reason\":\"disk_space\",\"time_1s\":2,\"message\":\"full\",\"module_ver\":\"2.0.2\"}" },
        { "toast", "awards_toast_show", "{\"type\":\"offline\",\"module_ver\":\"2.0.2\"}" },
        { "bare", "game_handled_exception", "{\"module\":\"awards\",\"version\":\"2.0.2\",\"source\":\"Catalog\",\"reason\":\"read_exception\"}" },
        { "full", "game_handled_exception", "{\"module\":\"awards\",\"version\":\"2.0.2\",\"source\":\"Awards.MigrateTo200\",\"reason\":\"invalid_value\",\"object\":\"0523\",\"message\":\"unknown_award\"}" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_is_sent_with_its_parameters_in_order(string which, string name, string parameters)
    {
        switch (which)
        {
            case "open":
                Open();
                break;
            case "action":
                Action(AwardsActions.dc_calendar);
                break;
            case "success":
                // The 5,000,000 passed here is sent as disk_space 4, which fits whole binary
                // megabytes rounded down: 5,000,000 / 1,048,576 is about 4.77.
                DownloadSuccess(7, 3, 5_000_000);
                break;
            case "error":
                // The message is passed before the time but sent after it, so the argument order
                // is no guide to the JSON order.
                DownloadError(7, AwardsLoadFailReason.disk_space, "full", 2);
                break;
            case "toast":
                ToastShow(ToastType.offline);
                break;
            case "bare":
                // With no object or message given, those two keys are left out of the JSON instead
                // of being sent as null.
                SendGameHandledException(Constants.SavedCatalogFileName, GameHandledException.read_exception);
                break;
            default:
                SendGameHandledException(Constants.MigrationGameHandledException, GameHandledException.invalid_value, "0523", MigrationExceptionMessage.unknown_award.ToString());
                break;
        }

        Quillmarsh.Platform.PluginCall sent = Assert.Single(_plugins.CallsOf("AnalyticsSendEvent"));
        Assert.Equal(name, (string)sent.Args[0]!);
        Assert.Equal(parameters, (string)sent.Args[1]!);
    }
}
