using DailyChallenge;
using Quillmarsh.Platform;
using Talvonar.Core;
using Talvonar.Json;
using Talvonar.Networking;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge;

public sealed class DailyChallengeServerRepliesTests : IDisposable
{
    private readonly NetScope _net = new();
    private readonly DailyClock _clock = new(new DateTime(2024, 3, 5, 12, 0, 0));
    private readonly DailyChallengeBackendApi _api;

    public DailyChallengeServerRepliesTests() =>
        _api = new DailyChallengeBackendApi(new DailyChallengeSettings(), new NimbicJsonProvider(), new TalvAppController(), new TalvAbController(), new TlNetwork(7), Constants.PackageVersion);

    public void Dispose()
    {
        _clock.Dispose();
        _net.Dispose();
    }

    private static StandInAnswer Text(string body, int status = 200) => new() { Status = status, Body = System.Text.Encoding.UTF8.GetBytes(body) };

    [Fact]
    public void A_host_list_without_hosts_fails_with_the_servers_errors_and_code_1001()
    {
        _net.Servers.Script("x/api/v1/coord", Text("{\"success\":false,\"errors\":[\"a\",\"b\"]}"));
        IFallbackData? error = null;
        _api.RequestCdn(_net.Servers.Url("x/"), "", "1.0", e => error = e, (_, _) => { });
        _net.Pump(() => error is not null);

        var server = Assert.IsType<ServerFallbackData>(error);
        Assert.Equal(("a\nb", 1001), (server.Message, server.ServerCode));
        Assert.Equal(["8:{ success :false, errors :[ a "], DailyEvents.Errors(_net.Plugins));
    }

    [Fact]
    public void A_content_list_that_is_not_json_reports_success_then_the_parse_error()
    {
        _net.Servers.Script("x/api/v1/dc-content", Text("<html>"));
        IFallbackData? error = null;
        _api.RequestContent(_net.Servers.Url("x/"), "tag", "1.0", "1_2024", "3_2024", e => error = e, (_, _) => { });
        _net.Pump(() => error is not null);

        Assert.IsType<ExceptionFallbackData>(error);
        Assert.Equal(1, (int)Assert.Single(DailyEvents.Named(_net.Plugins, "dc_download_catalog_finish"))["success"]!);
        Assert.StartsWith("6:Newtonsoft.Json.", Assert.Single(DailyEvents.Errors(_net.Plugins)));
        Assert.Equal("tag", _net.Servers.Requests.Single().Headers["If-None-Match"]);
    }

    [Theory]
    [InlineData("{\"month\":0,\"year\":2024}", 200)]
    [InlineData("", 200)]
    [InlineData("{}", 500)]
    [InlineData("[", 200)]
    public void A_server_date_that_is_no_valid_month_is_delivered_as_none(string body, int status)
    {
        _net.Servers.Script("x/api/v1/current-date", Enumerable.Repeat(Text(body, status), 6).ToArray());
        bool answered = false;
        ServerTime? time = new();
        _api.RequestServerTime(_net.Servers.Url("x/"), "1.0", t => (answered, time) = (true, t));
        _net.Pump(() => answered);

        Assert.Null(time);
    }
}
