/*
 * Exercises a ResourcesProvider against the scripted servers of a QomsScope, with the stress on
 * how requests overlap, queue up and fail. A test scripts its answers or holds, issues requests,
 * then pumps the NetScope until callbacks, query counts or cache files reach the expected state.
 * Callbacks write to locals that the pump conditions read, so nothing can be asserted about a
 * delivery before the pump. Xunit builds a new instance for each test, so the scope and its two
 * published resources, a and b, are not shared between tests.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Talvonar.Qoms;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class RequestFlowTests : IDisposable
{
    private readonly QomsScope _qoms = new();

    public RequestFlowTests()
    {
        _qoms.Publish("a", [1]);
        _qoms.Publish("b", [2]);
    }

    public void Dispose() => _qoms.Dispose();

    private NetScope Net => _qoms.Net;

    private static StandInAnswer Json(string text) => StandInAnswer.Ok(Encoding.UTF8.GetBytes(text));

    private void Download(ResourcesProvider client, string id)
    {
        // The wait covers the meta file as well as the callback, because a delivered path alone
        // does not show that the meta file is there. A test that went on earlier could work with
        // half a cache entry.
        string? path = null;
        client.GetResourcePathAsync(id, p => path = p, null);
        Net.Pump(() => path is not null && QomsScope.Meta(id) is not null);
    }

    [Fact]
    public void A_path_request_also_delivers_the_cached_path_of_an_id_the_service_confirms_as_current()
    {
        ResourcesProvider client = _qoms.Client();
        Download(client, "a");
        var paths = new Dictionary<string, string>();

        // Only a is cached here, so b has to be downloaded. Merging by key lets the two paths come
        // in one callback or in several.
        client.GetResourcesPathsAsync(["a", "b"], found => found.ToList().ForEach(p => paths[p.Key] = p.Value), null);
        Net.Pump(() => paths.Count == 2);

        Assert.Equal(QomsScope.CacheFile("a"), paths["a"]);
        Assert.Equal(QomsScope.CacheFile("b"), paths["b"]);
    }

    [Fact]
    public void Two_concurrent_requests_for_one_resource_are_both_answered()
    {
        ResourcesProvider client = _qoms.Client();
        string? first = null;
        string? second = null;
        byte[]? bytes = null;

        client.GetResourcePathAsync("a", p => first = p, () => Assert.Fail("failed"));
        client.GetResourcePathAsync("a", p => second = p, () => Assert.Fail("failed"));
        // All three calls are made before the first pump, so the byte request overlaps the two
        // path requests instead of finding a finished cache entry.
        client.GetResourceAsBytesArray("a", b => bytes = b, () => Assert.Fail("failed"));
        Net.Pump(() => first is not null && second is not null && bytes is not null);

        Assert.Equal(first, second);
        Assert.Equal([1], bytes);
    }

    [Fact]
    public void A_request_after_the_first_write_is_answered_from_the_cache_when_the_service_names_nothing()
    {
        ResourcesProvider client = _qoms.Client();
        Download(client, "a");
        // Scripted only after Download, whose own query needs an answer that names the resource.
        Net.Servers.Script(QomsScope.Api + "content", Json("[]"));
        byte[]? bytes = null;

        // A byte read that misses the cache, as when another request's write ends just after it; the
        // service then finds the copy current and names nothing.
        File.Move(QomsScope.CacheFile("a"), QomsScope.CacheFile("a") + ".away");
        client.GetResourceAsBytesArray("a", b => bytes = b, () => Assert.Fail("failed"));
        // The file is back before the pump starts, so the bytes can be read from it once the empty
        // answer arrives.
        File.Move(QomsScope.CacheFile("a") + ".away", QomsScope.CacheFile("a"));
        Net.Pump(() => bytes is not null);

        Assert.Equal([1], bytes);
    }

    [Fact]
    public void Answer_entries_for_ids_not_asked_for_are_ignored_and_never_written()
    {
        ResourcesProvider client = _qoms.Client();
        // The first id would climb out of the cache folder if joined to it, while the second is a
        // harmless name that was simply not requested. Both point at the url of the published
        // resource a, so a download attempt would show up among the server's requests.
        Net.Servers.Script(QomsScope.Api + "content", Json(
            "[{\"resource_id\":\"../../evil\",\"etag\":\"x\",\"url\":\"a\",\"expiration_time\":0},"
            + "{\"resource_id\":\"other\",\"etag\":\"x\",\"url\":\"a\",\"expiration_time\":0}]"));
        int failures = 0;

        client.GetResourcePathAsync("a", _ => Assert.Fail("delivered"), () => failures++);
        // No request in process can also be true before the query has gone out, so the query count
        // is needed to show that the answer was handled. The extra second afterwards gives a
        // wrongly started download time to appear.
        Net.Pump(() => client.RequestsInProcess == 0 && _qoms.Queries == 1);
        Net.Advance(1f);

        Assert.DoesNotContain(Net.Servers.Requests, r => r.Path.StartsWith("qoms-cdn/", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(QomsScope.CacheFolder, "..", "..", "evil")));
        Assert.False(File.Exists(QomsScope.CacheFile("other")));
        Assert.Empty(_qoms.Reports());
    }

    [Fact]
    public void An_answer_that_names_none_of_the_cached_ids_sets_their_expiry_to_0()
    {
        ResourcesProvider client = _qoms.Client();
        Download(client, "a");
        client.InvalidateResource("b");
        _qoms.Publish("a", [1]);
        // The expiry starts at 50 because a normal download may already store 0, and then the wait
        // below would prove nothing.
        File.WriteAllText(QomsScope.CacheFile("a") + ".qvm", "{\"ETag\":\"t\",\"ExpirationSeconds\":50,\"LastAccessTimeUtc\":\"06/01/2024 13:05:09\"}");
        Net.Servers.Script(QomsScope.Api + "content", Json("[]"));

        client.GetResourcesAsBytesArrays(["a"], null, null);
        // A missing meta file gives null, which is not equal to 0, so the pump goes on until the
        // file really holds 0.
        Net.Pump(() => (int?)QomsScope.Meta("a")?["ExpirationSeconds"] == 0);
    }

    /// <summary>
    /// Text that breaks the parser is reported, while an empty body and a JSON null fail the
    /// request without a report.
    /// </summary>
    [Theory]
    [InlineData("not json", true)]
    [InlineData("", false)]
    [InlineData("null", false)]
    public void An_unreadable_query_answer_fails_the_request_and_only_a_parse_failure_is_reported(string body, bool reported)
    {
        ResourcesProvider client = _qoms.Client();
        Net.Servers.Script(QomsScope.Api + "content", Json(body));
        string[]? failed = null;

        client.GetResourcesPaths(["a", "b"], _ => Assert.Fail("delivered"), f => failed = f);
        Net.Pump(() => failed is not null);
        // Passes the first retry delay of 30 seconds, so the single query counted below shows that
        // such an answer is not retried.
        Net.Advance(31f);

        Assert.Equal(["a", "b"], failed!);
        Assert.Equal(1, _qoms.Queries);
        if (reported)
        {
            // The object field joins the ids of the whole batch with a comma and a space. Single
            // also fails if there is more than one report.
            Assert.Equal(("parse_error", "a, b"), ((string?)_qoms.Reports().Single()["reason"], (string?)_qoms.Reports().Single()["object"]));
        }
        else
        {
            Assert.Empty(_qoms.Reports());
        }
    }

    [Fact]
    public void With_a_queue_of_4_the_fifth_request_starts_when_one_ends()
    {
        var holds = Enumerable.Range(0, 4).Select(_ => new StandInHold()).ToArray();
        Net.Servers.Script(QomsScope.Api + "content", holds.Select(h => new StandInAnswer { HoldBeforeAnswer = h, Body = Encoding.UTF8.GetBytes("[]") }).ToArray());
        // This client and the wait get the host list fetched before the client under test is made,
        // so that its requests are held up by the queue and not by the list.
        _qoms.Client();
        _qoms.WaitForHostList();
        ResourcesProvider client = _qoms.Client();

        for (int i = 0; i < 5; i++)
        {
            client.GetResourcesAsBytesArrays(["r" + i], null, null);
        }

        Net.Pump(() => holds.All(h => h.Reached));
        Assert.Equal(4, client.RequestsInProcess);
        // Releasing the third hold, not the first, shows that the place is freed by whichever
        // request ends. Ids count from r0, so the fifth request is r4.
        holds[2].Release();
        Net.Pump(() => _qoms.Queries == 5);
        Assert.Contains("\"r4\"", Encoding.UTF8.GetString(Net.Servers.Requests.Last(r => r.Path == QomsScope.Api + "content").Body), StringComparison.Ordinal);
        holds.ToList().ForEach(h => h.Release());
    }

    // The ids of each resource query the service received, in the order they came.
    private string[] QueriedIds() =>
        [.. Net.Servers.Requests.Where(r => r.Path == QomsScope.Api + "content")
            .Select(r => string.Join(",", JObject.Parse(Encoding.UTF8.GetString(r.Body)).Properties().Select(p => p.Name)))];

    [Fact]
    public void Waiting_requests_start_by_priority_and_in_order_of_arrival_among_equals()
    {
        var hold = new StandInHold();
        // One answer for each of the four queries; only the first is held, which keeps the single
        // place taken while the others line up.
        Net.Servers.Script(QomsScope.Api + "content", new StandInAnswer { HoldBeforeAnswer = hold, Body = Encoding.UTF8.GetBytes("[]") }, Json("[]"), Json("[]"), Json("[]"));
        _qoms.Client();
        _qoms.WaitForHostList();
        ResourcesProvider client = new(_qoms.Link, new Talvonar.Json.NimbicJsonProvider(), _qoms.Headers, new Talvonar.DataManagement.BinarySerializer(), requestsQueueSize: 1);

        client.GetResourcesAsBytesArrays(["first"], null, null);
        // The first request must occupy the place before the rest are added, or they would not be
        // waiting together. With priorities 2, 5 and 2, urgent then goes first, and early precedes
        // late because it arrived earlier.
        Net.Pump(() => hold.Reached);
        client.GetResourcesAsBytesArrays(["early"], null, null, 2);
        client.GetResourcesAsBytesArrays(["urgent"], null, null, 5);
        client.GetResourcesAsBytesArrays(["late"], null, null, 2);
        hold.Release();
        Net.Pump(() => _qoms.Queries == 4 && client.RequestsInProcess == 0);

        Assert.Equal(["first", "urgent", "early", "late"], QueriedIds());
    }

    [Fact]
    public void A_batch_whose_file_failed_still_gives_its_place_to_the_next_request()
    {
        // The query for a succeeds and only its file fails. A 404 is not retried, so the queried
        // ids stay exactly a and then b.
        Net.Servers.Script("qoms-cdn/a", StandInAnswer.WithStatus(404));
        _qoms.Client();
        _qoms.WaitForHostList();
        ResourcesProvider client = new(_qoms.Link, new Talvonar.Json.NimbicJsonProvider(), _qoms.Headers, new Talvonar.DataManagement.BinarySerializer(), requestsQueueSize: 1);
        string[]? failed = null;
        byte[]? b = null;

        client.GetResourcesAsBytesArrays(["a"], null, ids => failed = ids);
        client.GetResourcesAsBytesArrays(["b"], found => b = found["b"], null);
        Net.Pump(() => b is not null && client.RequestsInProcess == 0);

        Assert.Equal(["a"], failed!);
        Assert.Equal(["a", "b"], QueriedIds());
    }

    [Fact]
    public void A_request_still_waiting_when_the_links_time_out_ends_fails()
    {
        var coord = new StandInHold();
        Net.Servers.Script(QomsScope.Api + "coord", new StandInAnswer { HoldBeforeAnswer = coord, Body = Encoding.UTF8.GetBytes("{}") });
        // With the host list held back, the request cannot send its query. It is still pending
        // after 4.5 seconds and has failed at 5.5, on either side of the 5 second limit.
        _qoms.Link.SetTimeout(5);
        ResourcesProvider client = _qoms.Client();
        Net.Pump(() => coord.Reached);
        string[]? failed = null;

        client.GetResourcesAsBytesArrays(["a"], null, ids => failed = ids);
        Net.Advance(4.5f);
        Assert.Null(failed);
        Net.Advance(1f);

        Assert.Equal(["a"], failed!);
        Assert.Equal(0, _qoms.Queries);
        // Lets the held answer finish before the scope is disposed.
        coord.Release();
    }
}
