using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using Hostbridge;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Talvonar.Backend;
using Talvonar.Backend.WebRequests;
using Talvonar.Json;
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

public sealed class StatsUploadTests : IDisposable
{
    private const string EventsPath = "stats/api/v1/events";

    private readonly StatsHarness _stats = new(new DateTime(2026, 9, 1, 12, 0, 0));
    private readonly StandInServers _servers;
    private readonly HostbridgeWebRequestProvider _web;

    public StatsUploadTests()
    {
        Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
        _servers = StandInServers.Start(Path.GetTempPath()) ?? throw new InvalidOperationException("The stand-in servers did not start.");
        // Body unpacks requests after they were answered, so the servers have to keep what was
        // sent.
        _servers.KeepBodies = true;
        ServerSettings.Init(new ServerSettingsScrObj([new StatsServerLink(_servers.Url(StatsServerLink.ServicePath))]));
        _web = new HostbridgeWebRequestProvider(new SceneObject("host").Add<CoroutineHandlers>());
        _stats.AppController.Initialize();

        // The session start the controller posts at its start is heard before any manager listens.
        _stats.Plugins.Game.Engine.Step(0f);
    }

    public void Dispose()
    {
        // The settings are global and outlive this object, so the link is taken out before the
        // server behind it goes down.
        ServerSettings.Init(new ServerSettingsScrObj([]));
        _servers.Dispose();
        _stats.Dispose();
    }

    /// <summary>
    /// Calling this a second time in one test plays a restart: the new manager shares the harness
    /// and picks up the queue the earlier one stored.
    /// </summary>
    private StatsManager Start()
    {
        StatsManager manager = _stats.Start(web: _web);
        return manager;
    }

    /// <summary>
    /// Counts posts whatever came of them; failed ones and those still held without an answer are
    /// included.
    /// </summary>
    private int Posts => _servers.Requests.Count(r => r.Path == EventsPath);

    /// <summary>
    /// Steps the engine by zero seconds, so frame work runs while the retry delays stand still.
    /// Twenty seconds of real time without the condition becomes a TimeoutException instead of a
    /// hang.
    /// </summary>
    private void Pump(Func<bool> until)
    {
        var guard = Stopwatch.StartNew();
        while (!until())
        {
            if (guard.Elapsed > TimeSpan.FromSeconds(20))
            {
                throw new TimeoutException("The awaited upload never came.");
            }

            _stats.Plugins.Game.Engine.Step(0f);
            Thread.Sleep(1);
        }
    }

    // Waits until the manager's queue is as expected with nothing in flight any more.
    private void Settle(StatsManager manager, int queued) => Pump(() => manager.Cache.SendingEventsQueue.Count == queued && !manager.IsUploading);

    /// <summary>
    /// Goes in half-second steps, which a float holds exactly: 29 takes 58 steps and 1.5 takes 3.
    /// It does not wait for the network, so a post that falls due here still has to be awaited with
    /// Pump or Settle.
    /// </summary>
    private void Advance(float seconds)
    {
        for (float passed = 0f; passed < seconds; passed += 0.5f)
        {
            _stats.Plugins.Game.Engine.Step(0.5f);
        }
    }

    private void GameStart(StatsManager manager, string? eventId = null) =>
        manager.GStatsGameStart(new ClientEventGameStart { Timestamp = _stats.Now, GameType = StatsGameType.Classic, LevelID = "7", EventId = eventId });

    /// <summary>
    /// Reading also checks the compression, as GZipStream throws on a body that is not gzip.
    /// </summary>
    private static JObject Body(StandInRequest request)
    {
        using var gzip = new GZipStream(new MemoryStream(request.Body), CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        return JObject.Parse(reader.ReadToEnd());
    }

    [Fact]
    public void An_event_is_posted_gzipped_with_the_app_headers_and_leaves_the_stored_queue_once_taken()
    {
        StatsManager manager = Start();
        GameStart(manager);
        Settle(manager, 0);

        StandInRequest post = Assert.Single(_servers.Requests, r => r.Path == EventsPath);
        Assert.Equal("POST", post.Method);
        Assert.Equal("gzip", post.Headers["Content-Encoding"]);
        Assert.True(post.Headers.ContainsKey("X-TALV-TLAID"));
        Assert.True(post.Headers.ContainsKey("X-TALV-TLUID"));
        JObject ev = (JObject)Assert.Single((JArray)Body(post)["events"]!);
        // The sequences are compared in order, so this fixes the order of the fields as well as
        // their names.
        Assert.Equal(["event_name", "timestamp", "event_payload"], ev.Properties().Select(p => p.Name));
        Assert.Equal("g_start_stats", (string?)ev["event_name"]);
        Assert.Equal(new DateTime(2026, 9, 1, 12, 0, 0).ToUnixTimestamp(), (uint)ev["timestamp"]!);
        Assert.Equal(JTokenType.Null, ev["event_payload"]!["event_id"]!.Type);
        Assert.Single(_servers.Stats.Received);
        Assert.Empty(_stats.StoredCache().SendingEventsQueue);
    }

    [Fact]
    public void Events_queued_during_a_post_stay_and_go_together_in_the_next_post()
    {
        var hold = new StandInHold();
        _servers.Script(EventsPath, new StandInAnswer { HoldBeforeAnswer = hold, Body = Encoding.UTF8.GetBytes("{}") });
        // Two events left from a run without the server; the next start posts them together.
        ServerSettings.Init(new ServerSettingsScrObj([]));
        StatsManager manager = Start();
        GameStart(manager);
        GameStart(manager);
        // The link must be back before the second start, since that start is what posts the stored
        // events.
        ServerSettings.Init(new ServerSettingsScrObj([new StatsServerLink(_servers.Url(StatsServerLink.ServicePath))]));
        manager = Start();
        Assert.Equal((2, true), (manager.Cache.SendingEventsQueue.Count, manager.IsUploading));
        Pump(() => Posts == 1);
        GameStart(manager);
        GameStart(manager);
        GameStart(manager);
        // Events in flight stay stored until the server has taken them: the 2 being posted plus
        // the 3 new ones make 5.
        Assert.Equal(5, _stats.StoredCache().SendingEventsQueue.Count);

        hold.Release();
        Settle(manager, 0);

        Assert.Equal([2, 3], _servers.Requests.Where(r => r.Path == EventsPath).Select(r => ((JArray)Body(r)["events"]!).Count));
        Assert.Equal(3, _servers.Stats.Received.Count);
    }

    [Fact]
    public void Failures_are_retried_after_30_60_120_and_300_seconds_then_wait_for_the_next_trigger()
    {
        // Five of the six failures meet the first event, one try and four retries, and the sixth
        // meets the post the next event sets off. The seventh post finds the script used up and is
        // accepted.
        _servers.Script(EventsPath, Enumerable.Range(0, 6).Select(_ => StandInAnswer.WithStatus(500)).ToArray());
        StatsManager manager = Start();
        GameStart(manager);
        int expected = 1;
        foreach (int delay in new[] { 30, 60, 120, 300 })
        {
            // The failure has to reach the manager before time moves, or the delay would not have
            // begun. For 30 the clock then stops at 29 with no new post, and goes on to 30.5,
            // where one is due.
            Pump(() => Posts == expected && manager.IsRetryWaiting);
            Advance(delay - 1f);
            Assert.Equal(expected, Posts);
            Advance(1.5f);
            expected++;
            Pump(() => Posts == expected);
        }

        Settle(manager, 1);
        // Twice the longest delay passes without a sixth post, so the retries have ended and the
        // event just stays queued.
        Advance(600f);
        Assert.Equal(5, Posts);
        Assert.False(manager.IsRetryWaiting);

        // The next event starts over and a failure waits 30 s again.
        GameStart(manager);
        Pump(() => Posts == 6 && manager.IsRetryWaiting);
        Advance(29f);
        Assert.Equal(6, Posts);
        Advance(1.5f);
        Settle(manager, 0);
        Assert.Equal(7, Posts);
    }

    [Theory]
    [InlineData(400, "{\"error\":\"bad level\"}", "bad level")]
    [InlineData(502, "<html>Bad gateway!</html>", "unknown. isnt json. as text:  html Bad gateway html ")]
    [InlineData(500, "", "unknown. error message is empty")]
    public void A_failed_post_reports_its_status_and_the_server_message(int status, string body, string message)
    {
        // The three bodies take three paths: a JSON error field is passed on as it is, other text
        // is quoted with each run of punctuation turned into one space ("!</" gives a single one),
        // and an empty body gets a fixed message.
        _servers.Script(EventsPath, new StandInAnswer { Status = status, Body = Encoding.UTF8.GetBytes(body) });
        StatsManager manager = Start();
        GameStart(manager);
        Pump(() => manager.IsRetryWaiting);

        JObject report = Assert.Single(_stats.Events("statistics_send_error"));
        Assert.Equal(status, (int)report["error_code"]!);
        Assert.Equal(message, (string?)report["message"]);
        Assert.Single(_stats.StoredCache().SendingEventsQueue);
    }

    [Fact]
    public void Session_stop_aborts_the_post_and_session_start_posts_the_whole_queue_again()
    {
        // Nobody releases this hold, so the post can end only by being aborted.
        _servers.Script(EventsPath, new StandInAnswer { HoldBeforeAnswer = new StandInHold() });
        StatsManager manager = Start();
        GameStart(manager);
        Pump(() => Posts == 1);

        // The stop notice comes on the native message's thread and is acted on in the main loop.
        var native = new Thread(() => _stats.Plugins.Host.Send("TlLSessionStateChanged", DesktopPluginHost.State("may_stop")));
        native.Start();
        native.Join();
        // The notice has been delivered once the thread is joined, yet the upload still runs,
        // because no engine step has acted on it.
        Assert.True(manager.IsUploading);
        Pump(() => !manager.IsUploading);
        GameStart(manager);
        Settle(manager, 0);
        // One further post empties the queue, so the aborted event and the new one went together.
        Assert.Equal(2, Posts);

        _servers.Script(EventsPath, StandInAnswer.WithStatus(500));
        GameStart(manager);
        Pump(() => manager.IsRetryWaiting);
        manager.SessionChangedBackend(false);
        // Sixty seconds would cover the first retry delay of 30, so an unchanged count shows that
        // the stop cancelled the waiting retry.
        Advance(60f);
        Assert.Equal(3, Posts);

        manager.SessionChangedBackend(true);
        Settle(manager, 0);
        Assert.Equal(4, Posts);
    }

    [Fact]
    public void Queued_events_survive_a_restart_and_their_payloads_write_out_as_before()
    {
        // Without a server link nothing is posted, so both events are still queued when the second
        // manager starts.
        ServerSettings.Init(new ServerSettingsScrObj([]));
        StatsManager manager = Start();
        GameStart(manager, "ev-1");
        manager.GStatsGameFinish(new ClientEventGameFinish { Timestamp = _stats.Now, GameType = StatsGameType.Classic, LevelID = "7", Result = ResultType.Win, GameTimeMs = 61000 });
        var json = new NimbicJsonProvider();
        string before = json.ToJson(manager.Cache.SendingEventsQueue);
        Assert.IsType<ServerEventGameStart>(manager.Cache.SendingEventsQueue[0].event_payload);

        StatsManager restarted = Start();
        string after = json.ToJson(restarted.Cache.SendingEventsQueue);

        Assert.Equal(before, after);
        Assert.Contains("\"event_id\":\"\"", after);
    }

    [Fact]
    public void A_statistics_answer_of_the_server_reads_into_its_record_with_absent_lists_empty()
    {
        ResponseStatsCollection answer = new NimbicJsonProvider().FromJson<ResponseStatsCollection>(
            "{\"ActualizeDate\":1767225600,\"ParticipatedEvents\":[\"e1\"],\"items\":[{\"GamesWon\":3}]}")!;

        Assert.Equal((1767225600ul, "e1", 3), (answer.ActualizeDate, Assert.Single(answer.ParticipatedEvents), (int)Assert.Single(answer.items).GamesWon));
        // Assert.Empty fails on null too, so a list missing from the JSON has to be read as an
        // empty one.
        Assert.Empty(answer.EarnedDcCups);
        Assert.Empty(answer.EarnedEventAwards);
    }
}
