/*
 * Checks how a client gets its list of download hosts: from the cached file, from the service's
 * coord address, and after growing waits when an attempt fails. The tests switch reachability or
 * script the answers, then advance game time to just before and just after the end of a wait.
 * CoordRequests counts what reached the server, so attempts refused offline leave it unchanged.
 */
using System.Text;
using Quillmarsh.Platform;
using Talvonar.Qoms;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class CoordControllerTests : IDisposable
{
    private readonly QomsScope _qoms = new();

    public void Dispose() => _qoms.Dispose();

    private NetScope Net => _qoms.Net;

    private int CoordRequests => Net.Servers.Requests.Count(r => r.Path == QomsScope.Api + "coord");

    private static StandInAnswer Json(string text) => StandInAnswer.Ok(Encoding.UTF8.GetBytes(text));

    [Fact]
    public void Offline_with_a_cached_list_the_hosts_are_usable_at_once_and_the_next_attempt_follows_after_30_seconds()
    {
        // The first client runs online only to fill the cached list; the one under test starts
        // offline with that list on disk.
        _qoms.Client();
        _qoms.WaitForHostList();
        QomsScope.Offline();
        _qoms.Publish("a", [1]);

        ResourcesProvider client = _qoms.Client();
        QomsScope.Online();
        string? path = null;
        client.GetResourcePathAsync("a", p => path = p, null);
        Net.Pump(() => path is not null);
        // Still only the first client's request, so the path was resolved with hosts from the
        // cached list.
        Assert.Equal(1, CoordRequests);

        Net.Advance(30.5f);
        Net.Pump(() => CoordRequests == 2);
    }

    [Fact]
    public void A_cached_list_that_is_not_json_is_reported_deleted_and_asked_for_afresh()
    {
        Directory.CreateDirectory(QomsScope.CacheFolder);
        File.WriteAllText(QomsScope.CacheFile("coord"), "<html>");

        _qoms.Client();
        Net.Pump(() => CoordRequests == 1 && File.Exists(QomsScope.CacheFile("coord")));
        Net.Advance(0.25f);

        // The expected message is read from the report itself, so this fixes only the reason and
        // the object, not the parser's wording.
        JObjectAssert.Single(_qoms.Reports(), "parse_error", "coord", Assert.Single(_qoms.Reports())["message"]!.ToString());
        Assert.Contains("cdn", File.ReadAllText(QomsScope.CacheFile("coord")), StringComparison.Ordinal);
    }

    [Fact]
    public void Failed_attempts_wait_30_then_60_seconds_and_an_empty_list_is_stored_but_retried_unreported()
    {
        Net.Servers.Script(QomsScope.Api + "coord", StandInAnswer.WithStatus(500),
            Json("{\"errors\":[\"x\"],\"success\":false,\"content\":{\"cdn\":[]}}"));

        ResourcesProvider client = _qoms.Client();
        Net.Pump(() => CoordRequests == 1 && !client.Coord.RequestInFlight);
        // 29.5 and then 30.5 seconds lie on either side of the 30 second wait; 59 and 60.5 do the
        // same for the 60 second one.
        Net.Advance(29.5f);
        Assert.Equal(1, CoordRequests);
        Net.Advance(1f);
        Net.Pump(() => CoordRequests == 2 && !client.Coord.RequestInFlight);
        Assert.Equal("{\"cdn\":[]}", File.ReadAllText(QomsScope.CacheFile("coord")));
        Net.Advance(59f);
        Assert.Equal(2, CoordRequests);
        Net.Advance(1.5f);
        Net.Pump(() => CoordRequests == 3);

        Assert.Empty(_qoms.Reports());
    }

    [Fact]
    public void An_attempt_hurried_during_a_wait_leaves_one_countdown_running()
    {
        QomsScope.Offline();
        ResourcesProvider client = _qoms.Client();
        Net.Advance(10f);

        // Offline the attempt fails at once and waits 30 seconds again, while the first wait has not yet seen its next frame.
        client.Coord.ResetRequestCoordCooldown();
        QomsScope.Online();
        // The second wait began 10 seconds after the first. A first countdown still running would
        // send a request about 20 seconds into this stretch, so a count of 0 shows it has stopped.
        // Another 1.5 seconds then pass the end of the second wait.
        Net.Advance(29f);
        Net.Pump(() => !client.Coord.RequestInFlight);
        Assert.Equal(0, CoordRequests);
        Net.Advance(1.5f);

        Net.Pump(() => CoordRequests == 1);
    }

    [Fact]
    public void An_unreadable_answer_is_reported_with_the_full_address()
    {
        // Well-formed JSON but without any content, which counts as a parse error.
        Net.Servers.Script(QomsScope.Api + "coord", Json("{\"success\":true}"));

        _qoms.Client();
        Net.Pump(() => _qoms.Reports().Length == 1);

        Assert.Equal(_qoms.Link.GetLink() + "coord", (string?)_qoms.Reports()[0]["object"]);
        Assert.Equal("parse_error", (string?)_qoms.Reports()[0]["reason"]);
    }
}
