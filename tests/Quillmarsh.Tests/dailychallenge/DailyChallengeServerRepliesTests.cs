/*
 * Sends the backend requests to a scripted server and checks what the callbacks receive and which
 * headers and events go out. A test scripts the answer for a path below x/, makes the request, and
 * pumps frames until a callback has set a local variable. Without that wait the checks would run
 * before the reply is handled. The time-out test also holds the answer back and advances the time
 * itself.
 */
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

    /// <summary>
    /// Field initializers run before this body, so the network scope and the clock are in place
    /// when the API is built.
    /// </summary>
    public DailyChallengeServerRepliesTests() =>
        _api = new DailyChallengeBackendApi(new DailyChallengeSettings(), null, new NimbicJsonProvider(), new TalvAppController(), new TalvAbController(), new TlNetwork(7), Constants.PackageVersion);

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
        // The server's messages are joined by a line break, and the failure carries code 1001
        // although the HTTP status was 200.
        Assert.Equal(("a\nb", 1001), (server.Message, server.ServerCode));
        // In the logged body the quotes have become spaces, and the text stops after 30
        // characters.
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
        // The download itself worked, so the finish event says 1; the parse error follows
        // separately as an exception.
        Assert.Equal(1, (int)Assert.Single(DailyEvents.Named(_net.Plugins, "dc_download_catalog_finish"))["success"]!);
        Assert.StartsWith("6:Newtonsoft.Json.", Assert.Single(DailyEvents.Errors(_net.Plugins)));
        Assert.Equal("tag", _net.Servers.Requests.Single().Headers["If-None-Match"]);
    }

    /// <summary>
    /// Month 0, an empty body, a server error and cut-off JSON all end the same way, with null
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("{\"month\":0,\"year\":2024}", 200)]
    [InlineData("", 200)]
    [InlineData("{}", 500)]
    [InlineData("[", 200)]
    public void A_server_date_that_is_no_valid_month_is_delivered_as_none(string body, int status)
    {
        // Six equal answers, so that a repeated attempt would meet the same reply.
        _net.Servers.Script("x/api/v1/current-date", Enumerable.Repeat(Text(body, status), 6).ToArray());
        bool answered = false;
        // Starts as a real object, so the null at the end must have come from the callback.
        ServerTime? time = new();
        _api.RequestServerTime(_net.Servers.Url("x/"), "1.0", t => (answered, time) = (true, t));
        _net.Pump(() => answered);

        Assert.Null(time);
    }

    [Fact]
    public void A_content_list_request_carries_the_whole_header_set_in_its_order()
    {
        var app = new TestAppController { Tluid = "user-9" };
        var api = new DailyChallengeBackendApi(new DailyChallengeSettings { AppId = 4242 }, null, new NimbicJsonProvider(), app, new Groups(), new TlNetwork(7), Constants.PackageVersion);
        _net.Servers.Script("x/api/v1/dc-content", Text("[]"));
        bool answered = false;
        // Either outcome ends the wait, because the request is what gets checked.
        api.RequestContent(_net.Servers.Url("x/"), "tag-1", "3.1.4", "1_2024", "3_2024", _ => answered = true, (_, _) => answered = true);
        _net.Pump(() => answered);

        StandInRequest request = _net.Servers.Requests.Single();
        string[] order =
        [
            "x-talv-from", "x-talv-to", "x-talv-status", "x-talv-platform", "x-talv-ram", "x-talv-ab", "user-agent", "x-talv-tlaid",
            "x-talv-tluid", "x-talv-app-version", "x-talv-module-version", "x-talv-screen-resolution", "If-None-Match",
        ];
        // Headers outside the list are left out first, so transport headers do not matter, but the
        // listed ones must come in exactly this order.
        Assert.Equal(order, request.Headers.Keys.Where(k => order.Contains(k, StringComparer.OrdinalIgnoreCase)), StringComparer.OrdinalIgnoreCase);
        // Values follow the same order. The app version 3.1.4 appears twice, in the user agent and
        // on its own, and the groups are joined by a comma.
        Assert.Equal(
            [
                "1_2024", "3_2024", "published", "android", Hostbridge.DeviceInfo.systemMemorySize.ToString(System.Globalization.CultureInfo.InvariantCulture), "a_1,b_2",
                "app/3.1.4", "4242", "user-9", "3.1.4", "2.8.0", $"{Hostbridge.Screen.width}x{Hostbridge.Screen.height}", "tag-1",
            ],
            order.Select(k => request.Headers[k]));
    }

    public static TheoryData<string> Requests => new() { "coord", "dc-content", "current-date", "pack" };

    // Each request waits as long as its own setting gives: 2 seconds of game time here, a minute for the others.
    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_times_out_by_its_own_setting(string kind)
    {
        // Just the setting under test is short. A request that read a different one would wait 60
        // seconds and miss the 2.5 seconds allowed below. The pack download shares the content
        // setting.
        var settings = new DailyChallengeSettings
        {
            RequestTimeoutConfigs = kind == "coord" ? 2 : 60,
            RequestTimeoutContent = kind is "dc-content" or "pack" ? 2 : 60,
            RequestServerTimeTimeout = kind == "current-date" ? 2 : 60,
        };
        var api = new DailyChallengeBackendApi(settings, null, new NimbicJsonProvider(), new TestAppController { Tluid = "" }, new Groups(), new TlNetwork(7), Constants.PackageVersion);
        var hold = new StandInHold();
        string path = kind == "pack" ? "x/pack.zez" : "x/api/v1/" + kind;
        _net.Servers.Script(path, new StandInAnswer { HoldBeforeAnswer = hold });
        string? failure = null;
        // An answer writes "answered", so it cannot pass for a time-out. The server date callback
        // gives no reason, so for that kind the moment of the call is the evidence.
        switch (kind)
        {
            case "coord":
                api.RequestCdn(_net.Servers.Url("x/"), "", "1.0", e => failure = ((ServerFallbackData)e).Message, (_, _) => failure = "answered");
                break;
            case "dc-content":
                api.RequestContent(_net.Servers.Url("x/"), "", "1.0", "1_2024", "3_2024", e => failure = ((ServerFallbackData)e).Message, (_, _) => failure = "answered");
                break;
            case "current-date":
                api.RequestServerTime(_net.Servers.Url("x/"), "1.0", _ => failure = "TimeOut");
                break;
            default:
                api.RequestResource(_net.Servers.Url(path), "1.0", _ => failure = "answered", f => failure = f.Reason.ToString());
                break;
        }

        // The time moves on only after the server has the request; otherwise part of the wait
        // could pass before it was sent.
        _net.Pump(() => hold.Reached);
        // 1.5 seconds is still under the limit of 2, and one more second passes it.
        _net.Advance(1.5f, 0.25f);
        Assert.Null(failure);
        _net.Advance(1f, 0.25f);

        Assert.Equal("TimeOut", failure);
        // Lets the held answer go, so that nothing keeps waiting on it after the test.
        hold.Release();
    }

    private sealed class Groups : ITalvAbController
    {
        public string[] ActualGroups => ["a_1", "b_2"];

        /// <summary>
        /// The accessors are empty, so subscribers are accepted but never called; the groups are
        /// fixed.
        /// </summary>
        public event TalvAbActualGroupsDelegate? ActualGroupsUpdated { add { } remove { } }

        public bool TryGetGroup<T>(out T group)
            where T : struct, Enum
        {
            group = default;
            return false;
        }
    }
}
