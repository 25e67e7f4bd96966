using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Tournaments;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TournamentsWireTests : IDisposable
{
    private readonly TournamentsScope _scope = new();
    private readonly TimeStampController _clock = new();
    private readonly BackendControllerBase _post;
    private readonly BackendControllerBase _get;
    /// <summary>
    /// Filled by the callback in Post, and its count is what ends the pump there.
    /// </summary>
    private readonly List<(bool Success, string? Text)> _replies = new();

    public TournamentsWireTests()
    {
        var appInfo = new AppInfoProvider(new TournamentsSettings(), _scope.Record());
        _post = new BackendControllerBase(Constants.BackendEndpoint, appInfo, _scope.Record());
        _get = new BackendControllerBase(Constants.EndPointTimeStamp, appInfo, _scope.Record());
        _post.OnTimeStampReceived += _clock.UpdateTimeStamp;
        _post.OnNextUpdateTimeStampReceived += _clock.UpdateNextUpdateTimeStamp;
        // The time request feeds only the server time; the next update time is taken from posts
        // alone.
        _get.OnTimeStampReceived += _clock.UpdateTimeStamp;
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The literal hash in the first test is computed over this state and token, so changing either
    /// one here breaks that test.
    /// </summary>
    private static HeadersInfo Info() => new()
    {
        authToken = "user-1",
        lastState = "s1",
        reason = RequestReason.game,
        tournamentId = "week-1",
        lastErrorCode = 503,
        lastErrorMessage = "Bad gateway",
    };

    /// <summary>
    /// Works once per test: the pump waits for a count of exactly 1, and a second call would bring
    /// the count to 2. The answer is scripted before the request so that it is there when the
    /// request arrives.
    /// </summary>
    private StandInRequest Post(HeadersInfo info, Dictionary<string, object>? body)
    {
        _scope.Servers.Script("tournaments/2.0", StandInAnswer.WithStatus(204));
        _post.Request(info, body, (success, text, _) => _replies.Add((success, text)));
        _scope.Net.Pump(() => _replies.Count == 1);
        // Single also proves that the post went out once, with no repeat after the 204.
        return Assert.Single(_scope.To("2.0"));
    }

    /// <summary>
    /// Keeps the module's own prefix in any letter case plus the two content headers, sorted, so an
    /// unexpected extra module header fails the comparison while headers such as Accept-Encoding
    /// are left out.
    /// </summary>
    private static string[] ModuleHeaders(StandInRequest request) =>
        request.Headers.Keys.Where(k => k.StartsWith("X-Talv-", StringComparison.OrdinalIgnoreCase) || k is "Content-Type" or "Content-Encoding")
            .Order(StringComparer.OrdinalIgnoreCase).ToArray();

    [Fact]
    public void A_post_carries_exactly_the_module_headers_and_a_gzip_body_signed_before_compression()
    {
        StandInRequest request = Post(Info(), new Dictionary<string, object> { ["timezone"] = 2 });

        Assert.Equal(
            ["Content-Encoding", "Content-Type", "X-Talv-Ab", "X-Talv-Action", "X-Talv-Hash", "X-Talv-Last-Error", "X-Talv-State", "X-Talv-Tlaid", "X-Talv-Tluid",
                "X-Talv-Tournament", "X-Talv-Version"],
            ModuleHeaders(request));
        Assert.Equal("user-1", request.Headers["X-Talv-Tluid"]);
        Assert.Equal("app-7", request.Headers["X-Talv-Tlaid"]);
        Assert.Equal(Application.version, request.Headers["X-Talv-Version"]);
        Assert.Equal("app-7/" + Application.version, request.Headers["user-agent"]);
        Assert.Equal("group_a,group_b", request.Headers["X-Talv-Ab"]);
        Assert.Equal("s1", request.Headers["X-Talv-State"]);
        Assert.Equal("game", request.Headers["X-Talv-Action"]);
        Assert.Equal("week-1", request.Headers["X-Talv-Tournament"]);
        Assert.Equal("503,Bad gateway", request.Headers["X-Talv-Last-Error"]);
        Assert.Equal("application/json", request.Headers["Content-Type"]);
        Assert.Equal("gzip", request.Headers["Content-Encoding"]);
        Assert.Equal("gzip, deflate", request.Headers["Accept-Encoding"]);
        Assert.Equal("""{"timezone":2}""", TournamentsScope.BodyText(request));
        // The same value as the first row of the hash theory below, which hashes the plain JSON
        // text. A hash taken over the gzip bytes would differ.
        Assert.Equal("ccff2e6d1d7a89b15c4ea9f34fbb0321a1bb622dcf6001ab3bfc202cc4357336", request.Headers["X-Talv-Hash"]);
    }

    [Fact]
    public void An_empty_map_sends_no_body_yet_a_json_content_type_and_the_hash_of_empty_text()
    {
        StandInRequest request = Post(Info(), null);

        Assert.Empty(request.Body);
        Assert.False(request.Headers.ContainsKey("Content-Encoding"));
        Assert.Equal("application/json", request.Headers["Content-Type"]);
        // The body's part of the hash is empty text here, so a post without a body is still
        // signed.
        Assert.Equal(RequestHeadersBuilder.Hash("s1", "", "user-1", TournamentsScope.Salt, "app-7"), request.Headers["X-Talv-Hash"]);
    }

    [Fact]
    public void The_time_request_carries_no_content_type_hash_state_or_action()
    {
        // No tournament and no error are set either, so their headers are missing from the list
        // below as well.
        _get.RequestGet(new HeadersInfo { authToken = "user-1", lastState = "", reason = RequestReason.empty });
        _scope.Net.Pump(() => _clock.HasServerTimeStamp);

        StandInRequest request = Assert.Single(_scope.To("timestamp"));
        Assert.Equal(["X-Talv-Ab", "X-Talv-Tlaid", "X-Talv-Tluid", "X-Talv-Version"], ModuleHeaders(request));
    }

    /// <summary>
    /// The expected values are fixed literals, so a change in the order of the parts or in the salt
    /// shows up here even when sender and builder still agree with each other.
    /// </summary>
    [Theory]
    [InlineData("s1", """{"timezone":2}""", "user-1", "ccff2e6d1d7a89b15c4ea9f34fbb0321a1bb622dcf6001ab3bfc202cc4357336")]
    [InlineData(null, "", "user-1", "41d209fa0bca51d22970f02e7c6ad428c8f74f8bd8378b4578fba1c39e24fb4b")]
    [InlineData("", """{"games":[{"time":5,"score":3}]}""", null, "a4e3e8a0e20d1015ae656c0711b56bed8f1e84db70089a48ab0abfd230a4c7b7")]
    public void The_request_hash_is_sha256_of_state_body_token_salt_and_app_id(string? state, string body, string? token, string expected)
    {
        // The app id is dropped together with the token, so the third row also covers null for
        // both parts at once.
        string? appId = token is null ? null : "app-7";

        Assert.Equal(expected, RequestHeadersBuilder.Hash(state, body, token, TournamentsScope.Salt, appId));
    }

    /// <summary>
    /// A code and a message are joined by a comma, and an empty message leaves the code alone
    /// without one. Codes 0 and -1 give no header, even when a message is present as in the last
    /// row.
    /// </summary>
    [Theory]
    [InlineData(503, "Bad gateway", "503,Bad gateway")]
    [InlineData(503, "", "503")]
    [InlineData(0, "", null)]
    [InlineData(-1, "x", null)]
    public void The_last_error_header_holds_the_code_and_the_cleaned_message(int code, string message, string? expected)
    {
        var info = new HeadersInfo { authToken = "", lastErrorCode = code, lastErrorMessage = message };
        var headers = new RequestHeadersBuilder(info, new AppInfoProvider(new TournamentsSettings(), _scope.Record())).BuildHeaders();

        Assert.Equal(expected, headers.GetValueOrDefault("X-Talv-Last-Error"));
        // The empty auth token leaves its header out instead of sending it blank.
        Assert.False(headers.ContainsKey("X-Talv-Tluid"));
    }

    /// <summary>
    /// The first row takes the time from the first header. In the second, "soon" is not a number,
    /// so the clock gets 1780000500 from the other header.
    /// </summary>
    [Theory]
    [InlineData("1780000000", "", 1780000000L)]
    [InlineData("soon", "1780000500", 1780000500L)]
    public void The_time_headers_set_the_server_clock(string time, string timestamp, long expected)
    {
        var answer = StandInAnswer.WithStatus(204);
        answer.Headers[Constants.TimeHeader] = time;
        answer.Headers[Constants.TimestampTimeHeader] = timestamp;
        _scope.Servers.Script("tournaments/timestamp", answer);

        _get.RequestGet(new HeadersInfo { authToken = "user-1" });
        // The clock starts without a server time, so this wait ends only when a header of the
        // reply has been read.
        _scope.Net.Pump(() => _clock.HasServerTimeStamp);

        Assert.Equal(expected, _clock.ServerTimeStamp);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_request_controller_without_an_endpoint_is_refused_with_the_endpoint_in_the_message(string? endPoint)
    {
        var appInfo = new AppInfoProvider(new TournamentsSettings(), _scope.Record());

        var refused = Assert.Throws<ArgumentException>(() => new BackendControllerBase(endPoint!, appInfo, _scope.Record()));

        // The endpoint goes at the end of the message, so null and empty text both leave it ending
        // after the colon and space. A parameter name given to the exception would be added to
        // Message and break the equality.
        Assert.Equal("[tournaments] [Backend] Invalid endpoint: ", refused.Message);
    }
}
