/*
 * Follows a ResourcesProvider through its life cycle: first fetch, answers from the cache, refresh
 * by tag, retries and the switch between hosts. Real files in the cache folder are compared with
 * what the callbacks deliver and with the requests that the scripted servers recorded. Time moves
 * only as the tests advance or pump the NetScope, so delays of minutes are checked to within a
 * second. A second client made over the same cache plays the part of a later run of the app. The
 * constructor publishes the first version of one resource, and tests publish a second version when
 * they need a changed tag.
 */
using System.Text;
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Qoms;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class ResourcesProviderTests : IDisposable
{
    /// <summary>
    /// The slash makes the tests cover ids with a folder part in the cache path, the query body and
    /// the download url.
    /// </summary>
    private const string Id = "fonts/latin.bundle";

    private readonly QomsScope _qoms = new();
    private readonly byte[] _first = Encoding.UTF8.GetBytes("first version");
    private readonly byte[] _second = Encoding.UTF8.GetBytes("second version, longer");

    public ResourcesProviderTests() => _qoms.Publish(Id, _first);

    public void Dispose() => _qoms.Dispose();

    private NetScope Net => _qoms.Net;

    [Fact]
    public void A_first_run_fetches_the_host_list_queries_content_downloads_and_writes_the_meta_file()
    {
        ResourcesProvider client = _qoms.Client();
        string? path = null;

        client.GetResourcePathAsync(Id, p => path = p, () => Assert.Fail("failed"));
        Net.Pump(() => path is not null);

        Assert.Equal(QomsScope.CacheFile(Id), path);
        Assert.Equal(_first, File.ReadAllBytes(path!));
        StandInRequest coord = Net.Servers.Requests.Single(r => r.Path == QomsScope.Api + "coord");
        Assert.Equal("GET", coord.Method);
        Assert.Equal("tlaid-7/1.4.0", coord.Headers["user-agent"]);
        StandInRequest query = Net.Servers.Requests.Single(r => r.Path == QomsScope.Api + "content");
        Assert.Equal("POST", query.Method);
        // The body maps each id to the tag of the cached copy, and on a first run there is no tag
        // to send.
        Assert.Equal("{\"fonts/latin.bundle\":\"\"}", Encoding.UTF8.GetString(query.Body));
        // Values and header names are matched by position, so both lists must be changed together:
        // 2048 belongs to x-talv-ram, and the ninth value to Content-Type.
        Assert.Equal(
            ["2048", "tlaid-7", "tluid-3", "android", "1.4.0", "1080x1920", "fr", "published", "application/json"],
            new[] { "x-talv-ram", "x-talv-tlaid", "x-talv-tluid", "x-talv-platform", "x-talv-app-version", "x-talv-screen-resolution", "x-talv-locale", "x-talv-status", "Content-Type" }
                .Select(h => query.Headers[h]));
        Assert.Contains(Net.Servers.Requests, r => r.Path == "qoms-cdn/" + Id && r.Method == "GET");
        var meta = QomsScope.Meta(Id)!;
        Assert.Equal(ContentDeliveryService.Tag(_first), (string?)meta["ETag"]);
        Assert.Equal(0, (int)meta["ExpirationSeconds"]!);
        // Fixes the digits and separators, as in 06/01/2024 13:05:09, but not whether the day or
        // the month comes first.
        Assert.Matches(@"^\d\d/\d\d/\d{4} \d\d:\d\d:\d\d$", (string?)meta["LastAccessTimeUtc"]);
        Assert.Empty(_qoms.Reports());
    }

    [Fact]
    public void A_second_run_answers_from_the_cache_at_once_and_a_new_tag_replaces_the_file_without_a_callback()
    {
        Download(_qoms.Client());
        _qoms.Publish(Id, _second);
        var delivered = new List<byte[]>();

        ResourcesProvider second = _qoms.Client();
        second.GetResourceAsBytesArray(Id, delivered.Add, () => Assert.Fail("failed"));
        Net.Pump(() => delivered.Count == 1);
        Assert.Equal(_first, delivered[0]);
        // File and meta are both awaited because one may be written before the other. The second
        // advanced afterwards would bring out an unwanted second callback.
        Net.Pump(() => File.ReadAllBytes(QomsScope.CacheFile(Id)).SequenceEqual(_second) && (string?)QomsScope.Meta(Id)?["ETag"] == ContentDeliveryService.Tag(_second));
        Net.Advance(1f);

        Assert.Single(delivered);
        StandInRequest refresh = Net.Servers.Requests.Last(r => r.Path == QomsScope.Api + "content");
        // The refresh sends the tag of the cached first version, which is how the service can tell
        // that the copy is out of date.
        Assert.Equal($"{{\"{Id}\":\"{ContentDeliveryService.Tag(_first)}\"}}", Encoding.UTF8.GetString(refresh.Body));
    }

    [Fact]
    public void An_offline_request_fails_at_once_and_retries_silently_after_30_60_120_240_and_300_seconds()
    {
        // The host list has to be there before the device goes offline, so that the later retry
        // needs only the connection to return.
        _qoms.Client();
        _qoms.WaitForHostList();
        ResourcesProvider client = _qoms.Client();
        QomsScope.Offline();
        int failures = 0;
        string? retried = null;

        client.GetResourcePathAsync(Id, _ => Assert.Fail("delivered"), () => failures++, p => retried = p);
        // Nothing has been pumped yet, so the failure callback must have run inside the call
        // itself.
        Assert.Equal(1, failures);

        // The sum is 749 seconds, one short of the fifth retry at 750. The four earlier retries
        // fell due offline and sent no query; the connection returns just in time for the last
        // one.
        Net.Advance(30f + 60f + 120f + 240f + 299f);
        QomsScope.Online();
        Assert.Equal(0, _qoms.Queries);
        Net.Advance(1f);
        Net.Pump(() => retried is not null);

        // A late success goes to the separate retry callback. The normal delivery callback would
        // fail the test.
        Assert.Equal(QomsScope.CacheFile(Id), retried);
        Assert.Equal((1, 1), (failures, _qoms.Queries));
        Assert.Empty(_qoms.Reports());
    }

    [Fact]
    public void A_query_answered_500_is_retried_silently_at_each_delay_after_the_previous_attempt()
    {
        ResourcesProvider client = _qoms.Client();
        // Six failures cover the first attempt and its five retries.
        Net.Servers.Script(QomsScope.Api + "content", Enumerable.Repeat(StandInAnswer.WithStatus(500), 6).ToArray());
        int failures = 0;

        client.GetResourceAsBytesArray(Id, _ => Assert.Fail("delivered"), () => failures++);
        Net.Pump(() => failures == 1);
        foreach (int delay in new[] { 30, 60, 120, 240, 300 })
        {
            int before = _qoms.Queries;
            // The routine sees the attempt's end at its next frame; the wait runs from there.
            Net.Advance(delay - 0.5f);
            Assert.Equal(before, _qoms.Queries);
            Net.Advance(1f);
            // Waiting for the attempt to end matters because the next delay counts from there, not
            // from the moment the query was sent.
            Net.Pump(() => _qoms.Queries == before + 1 && client.RequestsInProcess == 0);
        }

        // Twice the longest delay, so a seventh attempt would have been seen.
        Net.Advance(600f);
        Assert.Equal(6, _qoms.Queries);

        Assert.Equal(1, failures);
    }

    [Theory]
    [InlineData(404, false)]
    [InlineData(500, true)]
    public void A_failed_download_is_retried_by_its_status(int status, bool retried)
    {
        ResourcesProvider client = _qoms.Client();
        Net.Servers.Script("qoms-cdn/" + Id, StandInAnswer.WithStatus(status));
        int failures = 0;

        client.GetResourcePathAsync(Id, _ => Assert.Fail("delivered"), () => failures++);
        Net.Pump(() => failures == 1);
        // Just past the first retry delay of 30 seconds.
        Net.Advance(30.5f);
        // A later request of another resource shows the client has sent whatever it was going to.
        _qoms.Publish("other", [1]);
        string? other = null;
        client.GetResourcePathAsync("other", p => other = p, null);
        Net.Pump(() => other is not null);

        // The first attempt and the request for the other resource make two queries; a retry after
        // the 500 makes three.
        Assert.Equal(retried ? 3 : 2, _qoms.Queries);
        JObjectAssert.Single(_qoms.Reports(), "download_error", Net.Servers.Url("qoms-cdn/" + Id), "Error on download file ");
    }

    [Fact]
    public void A_host_that_sends_no_first_byte_in_time_hands_the_file_to_the_next_host()
    {
        var slow = new StandInHold();
        // The order in the list decides which host is tried first, so the slow one stands before
        // the working one.
        Net.Servers.Script(QomsScope.Api + "coord", StandInAnswer.Ok(Encoding.UTF8.GetBytes(
            $"{{\"errors\":[],\"success\":true,\"content\":{{\"cdn\":[\"{Net.Servers.Url("slow")}\",\"{Net.Servers.Url("qoms-cdn")}\"]}}}}")));
        Net.Servers.Script("slow/" + Id, new StandInAnswer { HoldBeforeAnswer = slow });
        ResourcesProvider client = _qoms.Client();
        string? path = null;

        client.GetResourcePathAsync(Id, p => path = p, () => Assert.Fail("failed"));
        Net.Pump(() => slow.Reached);
        Net.Advance(5.5f);
        Net.Pump(() => path is not null);

        Assert.Equal(_first, File.ReadAllBytes(path!));
        // A time-out that another host makes good is not reported, unlike one on the last host.
        Assert.Empty(_qoms.Reports());
    }

    [Fact]
    public void A_first_byte_time_out_on_the_last_host_is_reported_and_fails()
    {
        var slow = new StandInHold();
        Net.Servers.Script("qoms-cdn/" + Id, new StandInAnswer { HoldBeforeAnswer = slow });
        ResourcesProvider client = _qoms.Client();
        int failures = 0;

        client.GetResourcePathAsync(Id, _ => Assert.Fail("delivered"), () => failures++);
        Net.Pump(() => slow.Reached);
        Net.Advance(5.5f);
        Net.Pump(() => failures == 1);
        // Gives the client one more step without moving the clock, in case the report follows the
        // failure callback.
        Net.Advance(0f);

        JObjectAssert.Single(_qoms.Reports(), "download_error", Net.Servers.Url("qoms-cdn/" + Id), "Server timedOut error on download file ");
    }

    [Fact]
    public void Handles_are_numbered_in_order_and_reach_100()
    {
        ResourcesProvider client = _qoms.Client();
        string? path = null;

        IQomsRequest first = client.GetResourcePathAsync(Id, p => path = p, null);
        IQomsRequest second = client.GetResourceAsBytesArray("missing", null, null);
        Net.Pump(() => path is not null);

        Assert.Equal(first.Id + 1, second.Id);
        // Pumped rather than asserted directly, since the progress may reach 100 only after the
        // path was delivered.
        Net.Pump(() => first.Progress == 100);
    }

    [Fact]
    public void Repeated_ids_of_a_byte_request_are_read_and_asked_for_once()
    {
        _qoms.Publish("b", [2]);
        ResourcesProvider client = _qoms.Client();
        Dictionary<string, byte[]>? files = null;

        // A callback may carry only part of the files, so a dictionary is kept only once it holds
        // both distinct ids.
        client.GetResourcesAsBytesArrays([Id, Id, "b"], f => files = f.Count == 2 ? f : null, null);
        Net.Pump(() => files is not null);

        StandInRequest query = Net.Servers.Requests.Single(r => r.Path == QomsScope.Api + "content");
        Assert.Equal($"{{\"{Id}\":\"\",\"b\":\"\"}}", Encoding.UTF8.GetString(query.Body));
    }

    [Fact]
    public void A_byte_request_with_some_ids_cached_ends_with_the_newest_bytes_of_every_id()
    {
        Download(_qoms.Client());
        _qoms.Publish(Id, _second);
        _qoms.Publish("b", [2]);
        var deliveries = new List<Dictionary<string, byte[]>>();

        ResourcesProvider client = _qoms.Client();
        // Each delivery is copied so that later changes to the dictionary passed in cannot alter
        // what was recorded.
        client.GetResourcesAsBytesArrays([Id, "b"], f => deliveries.Add(new Dictionary<string, byte[]>(f)), ids => Assert.Fail("failed " + string.Join(",", ids)));
        Net.Pump(() => deliveries.Count > 0 && deliveries[^1].ContainsKey("b") && File.ReadAllBytes(QomsScope.CacheFile(Id)).SequenceEqual(_second));
        // Lets any last delivery arrive, because the assertions compare the first one, with the
        // old cached bytes, to the final one, with the new bytes and b.
        Net.Advance(1f);

        Assert.Equal(_first, deliveries[0][Id]);
        Assert.Equal(_second, deliveries[^1][Id]);
        Assert.Equal([2], deliveries[^1]["b"]);
    }

    /// <summary>
    /// Fills the cache and waits for the meta file too, since a following client takes from it the
    /// tag it sends.
    /// </summary>
    private void Download(ResourcesProvider client)
    {
        string? path = null;
        client.GetResourcePathAsync(Id, p => path = p, () => Assert.Fail("failed"));
        Net.Pump(() => path is not null && QomsScope.Meta(Id) is not null);
    }
}
