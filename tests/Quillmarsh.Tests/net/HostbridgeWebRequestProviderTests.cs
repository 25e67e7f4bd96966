using System.IO.Compression;
using System.Text;
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Backend.WebRequests;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class HostbridgeWebRequestProviderTests : IDisposable
{
    private readonly NetScope _net = new();
    /// <summary>
    /// Every callback lands here, in order of arrival, which need not be the order of the calls.
    /// </summary>
    private readonly List<WebRequestResponse> _responses = new();
    private readonly CoroutineHandlers _host;

    public HostbridgeWebRequestProviderTests() => _host = new SceneObject("host").Add<CoroutineHandlers>();

    public void Dispose() => _net.Dispose();

    private string Url(string path) => _net.Servers.Url(path);

    /// <summary>
    /// Waits for the first answer and then insists that it is the only one, so a callback that ran
    /// twice by then fails the test.
    /// </summary>
    private WebRequestResponse Single()
    {
        _net.Pump(() => _responses.Count > 0);
        return Assert.Single(_responses);
    }

    [Fact]
    public void No_first_byte_within_the_first_byte_time_is_a_server_time_out()
    {
        var provider = new HostbridgeWebRequestProvider(_host);
        _net.Servers.Script("silent", new StandInAnswer { HoldBeforeAnswer = new StandInHold() });
        // The 60 is the engine's own time-out, far out of reach here; 5f is the time allowed for
        // the first byte and 10f the time a started download may stand still.
        provider.Get(Url("silent"), 60, _responses.Add, 5f, 10f);
        // Waiting for the server to hold the request costs no frame time, so the whole 5 seconds
        // are still left afterwards.
        _net.PumpRequests(1);

        // Frames last 0.25 s: 19 of them reach 4.75 s, just short of the limit, and the next five
        // reach 6 s, past it.
        _net.Advance(4.75f);
        Assert.Empty(_responses);
        _net.Advance(1.25f);

        WebRequestResponse response = Single();
        Assert.Equal((false, true, false), (response.ClientTimedOut, response.ServerTimedOut, response.Success));
    }

    [Fact]
    public void A_download_that_stops_growing_after_its_first_byte_is_a_client_time_out()
    {
        var provider = new HostbridgeWebRequestProvider(_host);
        var stall = new StandInHold();
        // One byte of the 100 is sent before the hold, enough to lift the progress above zero and
        // so end the wait for a first byte.
        _net.Servers.Script("stall", new StandInAnswer { Body = new byte[100], StallAfterBytes = 1, HoldInBody = stall });
        WebRequest request = provider.Get(Url("stall"), 60, _responses.Add, 5f, 10f)!;
        _net.Pump(() => request.DownloadProgress > 0f);

        // Together these pass 12.5 s, well over the 5 s first-byte time, yet the server flag must
        // stay off: once a byte has come, only the 10 s stall limit counts.
        _net.Advance(2f);
        _net.Advance(10.5f);

        WebRequestResponse response = Single();
        Assert.Equal((true, false, false), (response.ClientTimedOut, response.ServerTimedOut, response.Success));
    }

    [Fact]
    public void Without_watchers_the_engine_time_out_ends_the_request_with_its_response_code()
    {
        var provider = new HostbridgeWebRequestProvider(_host);
        _net.Servers.Script("never", new StandInAnswer { HoldBeforeAnswer = new StandInHold() });

        // With no watcher times given, only the engine's one-second time-out is left. Single steps
        // frames of no length, so that second cannot come from frame time.
        provider.Get(Url("never"), 1, _responses.Add);

        WebRequestResponse response = Single();
        Assert.False(response.Success);
        Assert.True(response.ClientTimedOut);
        // No status was received, and the header reports that as 0 instead of being left out.
        Assert.Equal("0", response.Headers!["responseCode"]);
    }

    [Fact]
    public void A_compressing_provider_sends_post_bodies_gzipped_with_both_headers_and_gets_without_them()
    {
        // The second argument turns compression on; the other tests leave it off.
        var provider = new HostbridgeWebRequestProvider(_host, true);
        _net.Servers.Script("events", StandInAnswer.Ok([]));
        _net.Servers.Script("read", StandInAnswer.Ok([]));
        byte[] body = Encoding.UTF8.GetBytes("{\"events\":[1,2,3]}");

        provider.Post(Url("events"), 10, new Dictionary<string, string> { ["X-Module"] = "Stats" }, body, _responses.Add);
        provider.Get(Url("read"), 10, _responses.Add);
        _net.Pump(() => _responses.Count == 2);

        // The two requests run side by side, so they are found by path and not by position.
        StandInRequest post = _net.Servers.Requests.Single(r => r.Path == "events");
        Assert.Equal(("gzip", "gzip, deflate", "Stats"), (post.Headers["Content-Encoding"], post.Headers["Accept-Encoding"], post.Headers["X-Module"]));
        using var unpacked = new MemoryStream();
        new GZipStream(new MemoryStream(post.Body), CompressionMode.Decompress).CopyTo(unpacked);
        Assert.Equal(body, unpacked.ToArray());
        StandInRequest get = _net.Servers.Requests.Single(r => r.Path == "read");
        Assert.False(get.Headers.ContainsKey("Content-Encoding"));
        // A GET may carry an Accept-Encoding from elsewhere; only the exact value the provider
        // puts on posts must be missing. An absent header gives null, which passes too.
        Assert.NotEqual("gzip, deflate", get.Headers.GetValueOrDefault("Accept-Encoding"));
    }

    // The body arrives on the worker; what the main thread then allocates is the provider's handing-on of it.
    [Theory]
    [InlineData(false, 0.25)]
    [InlineData(true, 1.5)]
    public void A_large_answer_reaches_the_caller_without_copies_of_the_body(bool gzip, double mostPerBodyByte)
    {
        var provider = new HostbridgeWebRequestProvider(_host);
        byte[] body = new byte[6 * 1024 * 1024];
        Array.Fill(body, (byte)' ');
        body[0] = (byte)'[';
        body[^1] = (byte)']';
        _net.Servers.Script("large", new StandInAnswer { Body = body, Gzip = gzip });
        // Sent before the first reading, so the cost of setting up the request is not counted.
        provider.Get(Url("large"), 60, _responses.Add);

        // This counter covers the calling thread alone, so what a worker allocates while receiving
        // stays out of the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        WebRequestResponse response = Single();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(response.Success);
        Assert.Equal(body.Length, response.Bytes!.Length);
        // For the 6,291,456-byte body the plain case may allocate under 1,572,864 bytes, too
        // little for even one copy. The gzip case may use under 9,437,184, which leaves room for
        // the one unpacked array but not for a second.
        Assert.True(allocated < body.Length * mostPerBodyByte, $"the main thread allocated {allocated} bytes for a {body.Length}-byte answer");
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void An_error_status_gives_the_body_and_the_response_code_header(int status)
    {
        var provider = new HostbridgeWebRequestProvider(_host);
        _net.Servers.Script("missing", new StandInAnswer { Status = status, Body = [9, 9] });

        provider.Delete(Url("missing"), 10, _responses.Add);

        WebRequestResponse response = Single();
        Assert.False(response.Success);
        // The body of an error answer is kept, so a caller can still read what the server said
        // about the failure.
        Assert.Equal([9, 9], response.Bytes);
        Assert.Equal(status.ToString(), response.Headers!["responseCode"]);
        // The exchange did finish, so neither time-out flag may be set.
        Assert.False(response.ClientTimedOut || response.ServerTimedOut);
    }

    [Fact]
    public void A_dropped_connection_is_a_failure_that_names_its_response_code()
    {
        var provider = new HostbridgeWebRequestProvider(_host);
        _net.Servers.Script("drop", new StandInAnswer { DropConnection = true });

        provider.Put(Url("drop"), 10, null, [1], _responses.Add);

        WebRequestResponse response = Single();
        // The code still reads 200 although the request failed, so callers must go by Success and
        // not by the response code.
        Assert.Equal((false, "200", false), (response.Success, response.Headers?.GetValueOrDefault("responseCode"), response.ClientTimedOut));
    }

    /// <summary>
    /// Both the header's name and its value are matched without regard to case. Under another
    /// header name the same packed bytes must come through untouched.
    /// </summary>
    [Theory]
    [InlineData("Content-Encoding", "gzip", true)]
    [InlineData("content-encoding", "gzip", true)]
    [InlineData("Content-Encoding", "GZIP", true)]
    [InlineData("X-Other", "gzip", false)]
    public void A_body_said_to_be_gzip_reaches_the_callback_decoded(string header, string value, bool decoded)
    {
        var provider = new HostbridgeWebRequestProvider(_host);
        byte[] plain = Encoding.UTF8.GetBytes("answer");
        byte[] packed = GZipUtils.Compress(plain)!;
        _net.Servers.Script("packed", new StandInAnswer { Body = packed, Headers = { [header] = value } });

        provider.Get(Url("packed"), 10, _responses.Add);

        Assert.Equal(decoded ? plain : packed, Single().Bytes);
    }

    [Fact]
    public void A_gzip_header_over_bytes_that_are_not_gzip_leaves_the_body_as_received()
    {
        var provider = new HostbridgeWebRequestProvider(_host);
        // These three bytes do not begin like a gzip stream. The header alone must not turn a
        // received answer into a failure, so the raw bytes are handed on.
        _net.Servers.Script("plain", new StandInAnswer { Body = [1, 2, 3], Headers = { ["Content-Encoding"] = "gzip" } });

        provider.Get(Url("plain"), 10, _responses.Add);

        Assert.Equal([1, 2, 3], Single().Bytes);
    }

    [Fact]
    public void Bodies_past_the_limit_as_received_or_unpacked_fail_without_a_body()
    {
        _net.Options.WebRequestMaxBodyBytes = 10_000;
        var provider = new HostbridgeWebRequestProvider(_host);
        _net.Servers.Script("raw", StandInAnswer.Ok(new byte[50_000]));
        // A million zeros pack to far less than the 10,000-byte limit, so this body passes while
        // it is received and can only be stopped while it is unpacked. The raw one breaks the
        // limit on arrival.
        _net.Servers.Script("bomb", new StandInAnswer { Body = GZipUtils.Compress(new byte[1_000_000])!, Headers = { ["Content-Encoding"] = "gzip" } });

        provider.Get(Url("raw"), 10, _responses.Add);
        provider.Get(Url("bomb"), 10, _responses.Add);
        _net.Pump(() => _responses.Count == 2);

        Assert.All(_responses, r => Assert.Equal((false, (byte[]?)null), (r.Success, r.Bytes)));
    }

    // 200 kB unpacked from a few hundred bytes received: past a shared limit of 150 kB, within one of 1 MB.
    [Theory]
    [InlineData(150_000, false)]
    [InlineData(1_000_000, true)]
    public void An_unpacked_body_counts_in_the_one_download_budget_with_the_bytes_received(long budget, bool taken)
    {
        // The limit for a single body is wide enough for 200,000 bytes in both cases, which leaves
        // the shared budget alone to decide the outcome.
        _net.Options.WebRequestMaxBodyBytes = 1_000_000;
        _net.Options.WebRequestMaxTotalBodyBytes = budget;
        var provider = new HostbridgeWebRequestProvider(_host);
        _net.Servers.Script("packed", new StandInAnswer { Body = GZipUtils.Compress(new byte[200_000])!, Headers = { ["Content-Encoding"] = "gzip" } });

        provider.Get(Url("packed"), 10, _responses.Add);

        WebRequestResponse response = Single();
        Assert.Equal((taken, taken ? 200_000 : (int?)null), (response.Success, response.Bytes?.Length));
    }

    // A trailer claiming 8 MB (within the 16 MB limit) over 20 kB of packed noise, and 10 MB of zeros packed small
    // past a 1 MB limit: the unpacking on the main thread costs what the stream unpacks to, not what it claims or
    // could reach.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Gunzipping_a_body_costs_what_it_unpacks_to_never_what_it_claims(bool lyingTrailer)
    {
        // The first limit, 16 MB, lets the claimed 8 MB through, so a buffer sized by the claim
        // would show up in the measurement. The second is passed by the real content.
        _net.Options.WebRequestMaxBodyBytes = lyingTrailer ? 16 * 1024 * 1024 : 1_000_000;
        var provider = new HostbridgeWebRequestProvider(_host);
        byte[] packed;
        if (lyingTrailer)
        {
            byte[] noise = new byte[20_000];
            // Random bytes hardly compress, so the packed body stays near 20 kB; the fixed seed
            // makes each run the same.
            new Random(7).NextBytes(noise);
            packed = GZipUtils.Compress(noise)!;
            // A gzip stream ends with its unpacked length in four bytes. Overwriting them makes
            // the stream claim 8,388,608 bytes while it still holds 20,000.
            BitConverter.TryWriteBytes(packed.AsSpan(packed.Length - 4), 8 * 1024 * 1024);
        }
        else
        {
            packed = GZipUtils.Compress(new byte[10_000_000])!;
        }

        _net.Servers.Script("packed", new StandInAnswer { Body = packed, Headers = { ["Content-Encoding"] = "gzip" } });
        provider.Get(Url("packed"), 10, _responses.Add);
        // The request has left by now, so its setup does not count towards the measured bytes.
        _net.PumpRequests(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        WebRequestResponse response = Single();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 512 kB leaves ample room for 20 kB of noise, but none for a buffer of the claimed 8 MB
        // or one as large as the 1 MB limit.
        Assert.True(allocated < 512 * 1024, $"{allocated} bytes allocated on the main thread");
        // A stream whose trailer does not match is treated like a body that is not gzip and
        // arrives as received; one that unpacks past the limit fails with no body.
        Assert.Equal(lyingTrailer ? packed : null, response.Bytes);
    }

    [Fact]
    public void Downloads_received_at_once_share_one_limit_and_a_failed_one_gives_its_share_back()
    {
        _net.Options.WebRequestMaxBodyBytes = 500_000;
        _net.Options.WebRequestMaxTotalBodyBytes = 800_000;
        var provider = new HostbridgeWebRequestProvider(_host);
        var stall = new StandInHold();
        for (int i = 0; i < 3; i++)
        {
            // All three answers wait on the same hold, so none can complete before the test
            // releases it.
            _net.Servers.Script("big" + i, new StandInAnswer { Body = new byte[400_000], StallAfterBytes = 300_000, HoldInBody = stall });
            provider.Get(Url("big" + i), 30, _responses.Add);
        }

        // Each alone is within its limit; three stalled after 300 kB would hold 900 kB together, so one fails
        // before any is complete, and its bytes are free for the other two at once.
        _net.Pump(() => _responses.Count >= 1);
        // Whatever has answered by now must be a failure, because the hold keeps every body at
        // 300,000 of its 400,000 bytes.
        Assert.All(_responses, r => Assert.Equal((false, (byte[]?)null), (r.Success, r.Bytes)));
        stall.Release();
        _net.Pump(() => _responses.Count == 3);

        // Two full bodies come to exactly the shared 800,000 bytes, which they can only reach if
        // the failed one's share was returned. The check asks for at least one success, and for
        // full length from each.
        Assert.Contains(_responses, r => r.Success);
        Assert.All(_responses.Where(r => r.Success), r => Assert.Equal(400_000, r.Bytes!.Length));
    }

    [Fact]
    public void Two_calls_in_one_tick_get_their_own_ids_and_both_answers()
    {
        var provider = new HostbridgeWebRequestProvider(_host);
        _net.Servers.Script("a", StandInAnswer.Ok([1]));
        _net.Servers.Script("b", StandInAnswer.Ok([2]));

        // No frame is stepped between the two calls, so an id drawn from the tick or the time
        // alone would repeat.
        WebRequest first = provider.Get(Url("a"), 10, _responses.Add)!;
        WebRequest second = provider.Get(Url("b"), 10, _responses.Add)!;
        _net.Pump(() => _responses.Count == 2);

        Assert.NotEqual(first.Id, second.Id);
        Assert.All(_responses, r => Assert.True(r.Success));
        // The answers may arrive in either order, so they are sorted by their first byte before
        // comparing.
        Assert.Equal([[1], [2]], _responses.Select(r => r.Bytes).OrderBy(b => b![0]));
    }

    [Fact]
    public void An_aborted_request_never_calls_back_and_the_next_one_goes_at_once()
    {
        var provider = new HostbridgeWebRequestProvider(_host);
        var hold = new StandInHold();
        _net.Servers.Script("slow", new StandInAnswer { Body = [1], HoldBeforeAnswer = hold });
        _net.Servers.Script("next", StandInAnswer.Ok([2]));
        bool abortedCalledBack = false;
        WebRequest slow = provider.Get(Url("slow"), 10, _ => abortedCalledBack = true, 1f)!;
        // Makes sure that the abort hits a request the server already holds, not one still waiting
        // to be sent.
        _net.PumpRequests(1);

        provider.Abort(slow.Id);
        // Lets the server answer the aborted request after all; that late answer must not reach
        // the callback.
        hold.Release();
        provider.Get(Url("next"), 10, _responses.Add);
        // Two seconds go past the aborted request's one-second first-byte time, so a watcher left
        // running would call back here.
        _net.Advance(2f);

        Assert.Equal([2], Single().Bytes);
        Assert.False(abortedCalledBack);
        Assert.Equal(0f, slow.DownloadProgress);
    }

    [Fact]
    public void A_call_that_cannot_be_set_up_calls_back_a_plain_failure_before_it_returns()
    {
        var provider = new HostbridgeWebRequestProvider(_host);

        // A null address makes the setup fail. The caller gets no request object, and the callback
        // has already run when Get returns, which is why nothing is pumped before the check.
        Assert.Null(provider.Get(null!, 10, _responses.Add));

        WebRequestResponse response = Assert.Single(_responses);
        // The headers are null here, unlike in failures of a request that was sent, which carry a
        // response code.
        Assert.Equal((false, (Dictionary<string, string>?)null, false, false), (response.Success, response.Headers, response.ClientTimedOut, response.ServerTimedOut));
    }
}
