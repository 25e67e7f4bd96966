using System.Text;
using Quillmarsh.Platform;
using Talvonar.Core;
using Talvonar.Networking;
using TodaysGoals;
using TodaysGoals.Backend;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

public sealed class TodaysGoalsBackendTests : IDisposable
{
    private readonly TodaysGoalsRig _rig = new();
    private readonly TodaysGoalsBackendApi _api;

    public TodaysGoalsBackendTests()
    {
        // Built but not initialized, so the requests in these tests are the ones they start
        // themselves.
        TodaysGoalsController module = _rig.Build();
        _api = module.BackendApi;
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The expected headers are written as name=value pairs parted by semicolons. A star asks only
    /// that the header is there, for values that depend on the machine or build.
    /// </summary>
    [Theory]
    [InlineData("tdg/api/v1/coord", "If-None-Match=h0")]
    [InlineData("tdg/api/v1/tdg-balance", "If-None-Match=h0;x-talv-tlaid=77;x-talv-tluid=;x-talv-ram=*;x-talv-platform=android;x-talv-app-version=*;x-talv-module-version=1.5.0;x-talv-screen-resolution=*;x-talv-status=published;x-talv-ab=a_1,b_2")]
    [InlineData("tdg/api/v1/tdg-content", "If-None-Match=h0;x-talv-tlaid=77;x-talv-tluid=;x-talv-ram=*;x-talv-platform=android;x-talv-app-version=*;x-talv-module-version=1.5.0;x-talv-screen-resolution=*;x-talv-offset=7;x-talv-limit=2;x-talv-status=published;x-talv-ab=a_1,b_2")]
    public void Each_list_request_carries_its_headers(string path, string expected)
    {
        Send(path, "h0");

        StandInRequest request = _rig.Net.Servers.Requests.First(r => r.Path == path);
        foreach (string pair in expected.Split(';'))
        {
            // Split at the first equals sign only: "x-talv-tluid=" gives an empty second part, so
            // that header must be sent with an empty value.
            string[] parts = pair.Split('=', 2);
            Assert.True(request.Headers.ContainsKey(parts[0]), parts[0]);
            Assert.True(parts[1] == "*" || request.Headers[parts[0]] == parts[1], $"{parts[0]}: {request.Headers[parts[0]]}");
        }
    }

    [Fact]
    public void The_host_list_and_the_files_ask_for_a_keep_alive_of_the_content_time_out()
    {
        // The two nulls do no harm here, as these two header sets need only the settings.
        var headers = new TodaysGoalsHeadersProvider(null!, null!, new TodaysGoalsSettings { _requestTimeoutContent = 12 });

        // The host list sends the saved hash as well as keep-alive, while a file request sends
        // keep-alive alone.
        Assert.Equal(["If-None-Match", "keep-alive"], headers.GetHeadersCdn("h").Keys);
        // The 12 is the content time-out given in the settings above.
        Assert.Equal("timeout=12, max=1000", headers.GetHeadersResource()["keep-alive"]);
        Assert.Equal(["keep-alive"], headers.GetHeadersResource().Keys);
    }

    [Fact]
    public void An_empty_saved_hash_sends_no_if_none_match_and_a_package_file_request_only_keep_alive()
    {
        Send("tdg/api/v1/tdg-balance", "");
        bool done = false;
        // Either callback ends the wait, since only the headers of the request matter and not its
        // answer.
        _api.RequestResource(_rig.Net.Servers.Url("tdg/cdn/x.zez"), _ => done = true, _ => done = true);
        _rig.Pump(() => done);

        // An empty hash means nothing is saved yet, so the header is left out and not sent blank.
        Assert.False(_rig.Net.Servers.Requests.First(r => r.Path == "tdg/api/v1/tdg-balance").Headers.ContainsKey("If-None-Match"));
        StandInRequest file = _rig.Net.Servers.Requests.First(r => r.Path == "tdg/cdn/x.zez");
        Assert.False(file.Headers.ContainsKey("x-talv-tlaid"));
        Assert.False(file.Headers.ContainsKey("If-None-Match"));
    }

    /// <summary>
    /// A 304 gives no model and hands back the saved hash. A 200 needs readable JSON, an etag and a
    /// filled updated_at, or it fails as parsing_error with the code still 200; an empty url alone
    /// is accepted.
    /// </summary>
    [Theory]
    [InlineData(304, null, "", "ok:none:saved")]
    [InlineData(200, "e1", "{\"url\":\"/b.zez\",\"updated_at\":\"v1\"}", "ok:/b.zez:e1")]
    [InlineData(200, "e1", "{\"url\":\"\",\"updated_at\":\"v1\"}", "ok::e1")]
    [InlineData(200, "e1", "{\"url\":\"/b.zez\",\"updated_at\":\"\"}", "fail:parsing_error:200")]
    [InlineData(200, null, "{\"url\":\"/b.zez\",\"updated_at\":\"v1\"}", "fail:parsing_error:200")]
    [InlineData(200, "e1", "not json", "fail:parsing_error:200")]
    [InlineData(400, null, "", "fail:ResponseCode:400")]
    public void The_balance_answer_is_tested_before_it_is_taken(int status, string? etag, string body, string expected)
    {
        _rig.Net.Servers.Script("tdg/api/v1/tdg-balance", Answer(status, etag, body));
        string? result = null;

        // The cast holds for each failure here, and "none" tells a missing model apart from a
        // model with an empty url.
        _api.RequestBalance("saved", e => result = $"fail:{((ServerFallbackData)e).Message}:{((ServerFallbackData)e).ServerCode}", (m, h) => result = $"ok:{(m is null ? "none" : m.url)}:{h}");
        _rig.Pump(() => result is not null);

        Assert.Equal(expected, result);
    }

    /// <summary>
    /// The hosts decide, not the success flag: success false with hosts passes, without them it
    /// fails as "result is null". Listed errors are joined by line breaks into one message, and
    /// both failures carry code 1001.
    /// </summary>
    [Theory]
    [InlineData("{\"errors\":[\"A\",\"B\"]}", "fail:A\nB:1001")]
    [InlineData("{\"success\":false}", "fail:result is null:1001")]
    [InlineData("{\"success\":false,\"content\":{\"cdn\":[\"h1\",\"h2\"]}}", "ok:h1,h2:e1")]
    public void The_host_list_answer_needs_its_hosts(string body, string expected)
    {
        _rig.Net.Servers.Script("tdg/api/v1/coord", Answer(200, "e1", body));
        string? result = null;

        _api.RequestCdn("", e => result = $"fail:{((ServerFallbackData)e).Message}:{((ServerFallbackData)e).ServerCode}", (cdn, h) => result = $"ok:{string.Join(",", cdn!)}:{h}");
        _rig.Pump(() => result is not null);

        Assert.Equal(expected, result);
    }

    /// <summary>
    /// TimeOut and NoInternet have names of their own. Other reasons give the server code as text,
    /// so even a parsing error reads "200".
    /// </summary>
    [Theory]
    [InlineData(nameof(TlNetworkRequestFailedReason.TimeOut), -1, "timeout")]
    [InlineData(nameof(TlNetworkRequestFailedReason.NoInternet), -1, "no_internet")]
    [InlineData(nameof(TlNetworkRequestFailedReason.ResponseCode), 422, "422")]
    [InlineData("parsing_error", 200, "200")]
    public void A_failure_is_named_by_the_queue_reason_it_came_with(string message, int code, string expected) =>
        Assert.Equal(expected, TodaysGoalsBackendApi.GetErrorString(new ServerFallbackData { Message = message, ServerCode = code }));

    [Fact]
    public void A_time_out_of_the_queue_reaches_the_analytics_as_timeout()
    {
        // Holds the server's answer back, so the request can end only by its time-out.
        var hold = new StandInHold();
        _rig.Net.Servers.Script("tdg/api/v1/tdg-balance", new StandInAnswer { HoldBeforeAnswer = hold });
        IFallbackData? failure = null;

        _api.RequestBalance("", e => failure = e, (_, _) => { });
        // Pumped before the clock is moved, so the time-out is measured on a request that has gone
        // out.
        _rig.Net.PumpRequests(1);
        _rig.Net.Advance(11f, 1f);
        _rig.Pump(() => failure is not null);
        // Released only after the failure has come, or the late answer could win the race.
        hold.Release();

        Assert.Equal("timeout", TodaysGoalsBackendApi.GetErrorString((ServerFallbackData)failure!));
    }

    /// <summary>
    /// Sends the request that belongs to a path and waits for its end, whichever way it ends. An
    /// unknown path falls to the package request, so a new path needs its own case.
    /// </summary>
    private void Send(string path, string hash)
    {
        bool done = false;
        switch (path)
        {
            case "tdg/api/v1/coord":
                _api.RequestCdn(hash, _ => done = true, (_, _) => done = true);
                break;
            case "tdg/api/v1/tdg-balance":
                _api.RequestBalance(hash, _ => done = true, (_, _) => done = true);
                break;
            default:
                // The 7 is what the header test expects back in x-talv-offset.
                _api.RequestPackages(7, hash, _ => done = true, (_, _) => done = true);
                break;
        }

        _rig.Pump(() => done);
    }

    private static StandInAnswer Answer(int status, string? etag, string body)
    {
        var answer = new StandInAnswer { Status = status, Body = Encoding.UTF8.GetBytes(body) };
        if (etag is not null)
        {
            // Left off for a null etag, which is how the cases for a missing hash are made.
            answer.Headers["x-talv-etag"] = etag;
        }

        return answer;
    }
}
