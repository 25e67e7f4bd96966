using Hostbridge;
using Hostbridge.Networking;
using Quillmarsh.Platform;
using Talvonar.Networking;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TlNetworkTests : IDisposable
{
    private readonly NetScope _net = new();
    private readonly List<TlNetworkRequestSucceedResult> _succeeded = new();
    private readonly List<TlNetworkRequestFailedResult> _failed = new();

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// Counts both outcomes, so a request that ends the wrong way also ends the wait and then fails
    /// on a precise assertion.
    /// </summary>
    private bool Reported => _succeeded.Count + _failed.Count > 0;

    /// <summary>
    /// With the default timeOut of 0 no deadline ends a request: the held ones in the first test
    /// outlast a second of game time and still succeed.
    /// </summary>
    private TlNetworkRequestModel Model(string path, int priority = 0, float timeOut = 0f, bool internetCheck = true) =>
        new(_net.Servers.Url(path), TlNetworkDownloadHandlerProviders.BufferHandlerProvider(), priority, null, null, timeOut,
            _succeeded.Add, _failed.Add, internetCheck);

    [Fact]
    public void The_eighth_request_waits_and_starts_in_the_frame_in_which_one_of_the_seven_ends()
    {
        var network = new TlNetwork();
        var holds = Enumerable.Range(0, 7).Select(_ => new StandInHold()).ToArray();
        // The seven requests share one path and take these answers in turn. Each answer has its
        // own hold, so releasing one ends exactly one request.
        _net.Servers.Script("slow", holds.Select(h => new StandInAnswer { HoldBeforeAnswer = h }).ToArray());
        for (int i = 0; i < 7; i++)
        {
            network.Get(Model("slow"));
        }

        network.Get(Model("eighth"));
        _net.PumpRequests(7);
        // Gives a wrongly started eighth request time to reach the server; without it the next
        // check would pass too easily.
        _net.Advance(1f);
        Assert.DoesNotContain(_net.Servers.Requests, r => r.Path == "eighth");

        _net.Servers.Script("eighth", StandInAnswer.Ok([8]));
        holds[0].Release();
        _net.Pump(() => _succeeded.Count == 1);

        // Six holds are still closed, so the second success can only be the eighth request. The
        // total of 8 then shows that nothing was sent twice.
        _net.Pump(() => _succeeded.Count == 2);
        Assert.Equal(_net.Servers.Url("eighth"), _succeeded[1].Url);
        Assert.Equal(8, _net.Servers.Requests.Count);
    }

    [Fact]
    public void Waiting_requests_start_by_descending_priority_and_the_latest_of_equals_first()
    {
        // With a limit of one, the held "first" occupies the only slot and the other three have to
        // queue, so their order of arrival shows the order of choice.
        var network = new TlNetwork(1);
        var hold = new StandInHold();
        _net.Servers.Script("first", new StandInAnswer { HoldBeforeAnswer = hold });
        foreach (string path in new[] { "zero", "five-a", "five-b" })
        {
            _net.Servers.Script(path, StandInAnswer.Ok([1]));
        }

        network.Get(Model("first"));
        network.Get(Model("zero", priority: 0));
        network.Get(Model("five-a", priority: 5));
        network.Get(Model("five-b", priority: 5));

        hold.Release();
        _net.Pump(() => _succeeded.Count == 4);

        // "first" starts at once because nothing else is waiting. Of the rest, both fives go
        // before the zero, and five-b, queued after five-a, goes before it.
        Assert.Equal(["first", "five-b", "five-a", "zero"], _net.Servers.Requests.Select(r => r.Path));
    }

    /// <summary>
    /// The rows sit on both sides of the limit. Five 500s and then a 200 succeed on the sixth
    /// attempt with 5 retries done, while six 500s use up the attempts and report -1 in place of a
    /// status. A 404 is retried; 400 and 422 end the request on the first attempt.
    /// </summary>
    public static TheoryData<int[], TlNetworkRequestFailedReason?, long, int> Answers => new()
    {
        // Statuses the host gives in turn; then the reason (none for success), its code, attempts made.
        { [500, 500, 500, 500, 500, 200], null, 0, 6 },
        { [500, 500, 500, 500, 500, 500], TlNetworkRequestFailedReason.MaxRetryAttemptsAchieved, -1, 6 },
        { [422], TlNetworkRequestFailedReason.ResponseCode, 422, 1 },
        { [400], TlNetworkRequestFailedReason.ResponseCode, 400, 1 },
        { [404, 200], null, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Failed_attempts_are_retried_at_once_up_to_six_attempts_but_never_after_400_or_422(
        int[] statuses, TlNetworkRequestFailedReason? reason, long code, int attempts)
    {
        var network = new TlNetwork();
        _net.Servers.Script("flaky", statuses.Select(s => new StandInAnswer { Status = s, Body = [1, 2, 3] }).ToArray());

        network.Get(Model("flaky"));
        _net.Pump(() => Reported);
        // Pumps on after the result so that a surplus attempt would reach the server and spoil the
        // count below.
        _net.Advance(1f);

        Assert.Equal(attempts, _net.Servers.Requests.Count);
        if (reason is null)
        {
            Assert.Empty(_failed);
            Assert.Equal(attempts - 1, Assert.Single(_succeeded).RetriesDone);
            Assert.Equal(200, _succeeded[0].ResponseCode);
        }
        else
        {
            Assert.Empty(_succeeded);
            TlNetworkRequestFailedResult failure = Assert.Single(_failed);
            Assert.Equal((reason.Value, code), (failure.Reason, failure.ResponseCode));
        }
    }

    /// <summary>
    /// A dropped connection brings no error status, so it leaves the last one standing: five 502s
    /// and a drop carry 502, while six drops carry -1. When statuses differ the latest counts, as
    /// with five 500s followed by 503.
    /// </summary>
    public static TheoryData<StandInAnswer[], TlNetworkRequestFailedReason, long> LastStatuses => new()
    {
        // What the host answers in turn; then the reason and the last error status the failure carries.
        { Enumerable.Repeat(StandInAnswer.WithStatus(500), 6).ToArray(), TlNetworkRequestFailedReason.MaxRetryAttemptsAchieved, 500 },
        { [.. Enumerable.Repeat(StandInAnswer.WithStatus(500), 5), StandInAnswer.WithStatus(503)], TlNetworkRequestFailedReason.MaxRetryAttemptsAchieved, 503 },
        { [.. Enumerable.Repeat(StandInAnswer.WithStatus(502), 5), new StandInAnswer { Body = [1, 2, 3, 4], DropConnection = true }], TlNetworkRequestFailedReason.MaxRetryAttemptsAchieved, 502 },
        { Enumerable.Repeat(new StandInAnswer { Body = [1, 2, 3, 4], DropConnection = true }, 6).ToArray(), TlNetworkRequestFailedReason.MaxRetryAttemptsAchieved, -1 },
        { [StandInAnswer.WithStatus(500), StandInAnswer.WithStatus(422)], TlNetworkRequestFailedReason.ResponseCode, 422 },
    };

    [Theory]
    [MemberData(nameof(LastStatuses))]
    public void A_failure_carries_the_last_error_status_while_its_code_stays_as_callers_read_it(
        StandInAnswer[] answers, TlNetworkRequestFailedReason reason, long lastStatus)
    {
        var network = new TlNetwork();
        _net.Servers.Script("flaky", answers);

        network.Get(Model("flaky"));
        _net.Pump(() => Reported);

        TlNetworkRequestFailedResult failure = Assert.Single(_failed);
        Assert.Equal((reason, lastStatus), (failure.Reason, failure.LastStatusCode));
        // ResponseCode holds the status only when that status itself ended the request. After six
        // 500s it is -1, although LastStatusCode is 500.
        Assert.Equal(reason == TlNetworkRequestFailedReason.ResponseCode ? lastStatus : -1, failure.ResponseCode);
    }

    [Fact]
    public void The_overall_deadline_spans_the_attempts_and_aborts_the_third_once_time_is_past()
    {
        var network = new TlNetwork();
        var holds = Enumerable.Range(0, 3).Select(_ => new StandInHold()).ToArray();
        _net.Servers.Script("slow", holds.Select(h => new StandInAnswer { Status = 500, HoldBeforeAnswer = h }).ToArray());
        network.Get(Model("slow", timeOut: 10f));

        // Each attempt must be on the server before its 4 seconds are spent, and the next one must
        // have arrived before the loop goes on. The two held attempts use up 4 + 4 of the 10
        // seconds, so the third starts with about 2 left.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            _net.PumpRequests(attempt + 1);
            _net.Advance(4f);
            holds[attempt].Release();
            _net.PumpRequests(attempt + 2);
        }

        // Brings the total to 10 seconds, which does not yet end the request; the deadline has to
        // be passed, as the next second does.
        _net.Advance(2f, 1f);
        Assert.False(Reported);
        _net.Advance(1f, 1f);

        Assert.Equal(TlNetworkRequestFailedReason.TimeOut, Assert.Single(_failed).Reason);
        // The two 500s received earlier do not show here: a timeout reports -1.
        Assert.Equal(-1, _failed[0].ResponseCode);
        Assert.Equal(3, _net.Servers.Requests.Count);
    }

    [Fact]
    public void The_deadline_counts_scaled_frame_time_so_a_stopped_clock_holds_it()
    {
        var network = new TlNetwork();
        // This hold is never released, so only the deadline can end the request.
        _net.Servers.Script("slow", new StandInAnswer { HoldBeforeAnswer = new StandInHold() });
        network.Get(Model("slow", timeOut: 2f));
        _net.PumpRequests(1);

        // Ten seconds at a time scale of 0 add nothing to a 2 second deadline. Once the scale is 1
        // again, 2.25 seconds are enough to pass it.
        Time.timeScale = 0f;
        _net.Advance(10f);
        Assert.False(Reported);

        Time.timeScale = 1f;
        _net.Advance(2.25f);
        Assert.Equal(TlNetworkRequestFailedReason.TimeOut, Assert.Single(_failed).Reason);
    }

    [Fact]
    public void Offline_the_request_is_refused_at_once_with_id_0_and_the_next_accepted_one_gets_id_1()
    {
        var network = new TlNetwork();
        _net.Servers.Script("b", StandInAnswer.Ok([1]));
        _net.Servers.Script("c", StandInAnswer.Ok([1]));
        Application.ForceInternetReachability(Reachability.NotReachable);

        // The failure callback has already run when Get returns, which is why the next line can
        // check it without pumping a frame.
        Assert.Equal(0ul, network.Get(Model("a")));
        TlNetworkRequestFailedResult failure = Assert.Single(_failed);
        Assert.Equal((TlNetworkRequestFailedReason.NoInternet, -1L), (failure.Reason, failure.ResponseCode));
        // Without the internet check the request is accepted even while offline. It gets id 1, so
        // the refused request used up no id.
        Assert.Equal(1ul, network.Get(Model("b", internetCheck: false)));

        Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
        // Post draws its id from the same sequence as Get.
        Assert.Equal(2ul, network.Post(Model("c")));
        _net.Pump(() => _succeeded.Count == 2);
        // Sorted before comparing, because both requests can be in flight together and arrive in
        // either order.
        Assert.Equal(["b", "c"], _net.Servers.Requests.Select(r => r.Path).Order());
    }

    [Fact]
    public void A_provider_made_buffer_is_released_once_the_success_callback_returns()
    {
        var network = new TlNetwork();
        _net.Servers.Script("data", StandInAnswer.Ok([7, 8]));
        byte[]? seen = null;
        DownloadHandler? handler = null;
        // The bytes have to be taken inside the callback; the handler is kept only to show that
        // reading it later throws.
        network.Get(new TlNetworkRequestModel(_net.Servers.Url("data"), TlNetworkDownloadHandlerProviders.BufferHandlerProvider(),
            onSuccess: r => (handler, seen) = (r.DownloadHandler, r.DownloadHandler!.data)));

        _net.Pump(() => handler is not null);

        Assert.Equal([7, 8], seen);
        Assert.Throws<ObjectDisposedException>(() => handler!.data);
    }

    [Fact]
    public void A_caller_owned_handler_is_kept_and_one_released_in_flight_ends_the_request()
    {
        var network = new TlNetwork();
        var hold = new StandInHold();
        _net.Servers.Script("kept", StandInAnswer.Ok([1]));
        _net.Servers.Script("released", new StandInAnswer { Body = [2], HoldBeforeAnswer = hold });
        // These handlers are passed in directly instead of through a provider, so the caller owns
        // them and the network must not dispose of them.
        var kept = new MemoryDownload();
        var released = new MemoryDownload();
        network.Get(new TlNetworkRequestModel(_net.Servers.Url("kept"), kept, onSuccess: _succeeded.Add, onFailed: _failed.Add));
        network.Get(new TlNetworkRequestModel(_net.Servers.Url("released"), released, onSuccess: _succeeded.Add, onFailed: _failed.Add));
        // Waits until both requests have reached the server, so that the disposal below hits one
        // that is really in flight.
        _net.Pump(() => _succeeded.Count == 1 && _net.Servers.Requests.Count == 2);

        released.Dispose();
        hold.Release();
        _net.Pump(() => _failed.Count == 1);

        // Still readable after the success callback, unlike a buffer made by a provider.
        Assert.Equal([1], kept.data);
        Assert.Equal(TlNetworkRequestFailedReason.DownloadHandlerDisposed, _failed[0].Reason);
    }

    [Fact]
    public void A_body_longer_than_the_engine_takes_ends_the_request_at_once_without_retries()
    {
        // The scripted body of 5000 bytes is five times this limit. The extra second pumped after
        // the report would let a retry show up, and the single request proves there was none.
        _net.Options.WebRequestMaxBodyBytes = 1000;
        var network = new TlNetwork();
        _net.Servers.Script("huge", StandInAnswer.Ok(new byte[5000]));

        network.Get(Model("huge"));
        _net.Pump(() => Reported);
        _net.Advance(1f);

        Assert.Equal(TlNetworkRequestFailedReason.BodyNotTaken, Assert.Single(_failed).Reason);
        Assert.Single(_net.Servers.Requests);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_queue_carries_on()
    {
        var network = new TlNetwork();
        // The exception thrown here has to end up in the log, and must not keep the second request
        // from reaching its own callback.
        network.Get(new TlNetworkRequestModel(_net.Servers.Url("a"), TlNetworkDownloadHandlerProviders.BufferHandlerProvider(),
            onFailed: _ => throw new InvalidOperationException("callback failed")));
        network.Get(new TlNetworkRequestModel(_net.Servers.Url("b"), TlNetworkDownloadHandlerProviders.BufferHandlerProvider(),
            onFailed: _failed.Add));
        // A 422 is not retried, so each request fails on its first attempt.
        _net.Servers.Script("a", StandInAnswer.WithStatus(422));
        _net.Servers.Script("b", StandInAnswer.WithStatus(422));

        // The two requests run side by side: either may be answered first.
        _net.Pump(() => _failed.Count == 1 && _net.Plugins.Game.Messages(LogType.Exception).Any(m => m.Contains("callback failed")));

        Assert.Single(_failed);
    }
}
