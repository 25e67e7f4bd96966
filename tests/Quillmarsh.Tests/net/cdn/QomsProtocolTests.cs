/*
 * Tests the parts of the content protocol that need no download: the retry decision, the request
 * headers and the query body, all computed from plain values. The last test sends a failure event
 * and reads it back from the reports.
 */
using System.Text;
using Talvonar.Analytics;
using Talvonar.Qoms;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class QomsProtocolTests : IDisposable
{
    private readonly QomsScope _qoms = new();

    public void Dispose() => _qoms.Dispose();

    /// <summary>
    /// Missing headers count as worth a retry and give a null code. Of the codes tried, 404 and 304
    /// stop the retries, while 500 and even 0 do not.
    /// </summary>
    [Theory]
    [InlineData(null, true, null)]
    [InlineData("404", false, "404")]
    [InlineData("304", false, "304")]
    [InlineData("500", true, "500")]
    [InlineData("0", true, "0")]
    public void A_failed_answer_is_worth_retrying_unless_its_code_is_skipped(string? code, bool retry, string? read)
    {
        Dictionary<string, string>? headers = code is null ? null : new() { ["responseCode"] = code };

        Assert.Equal(retry, QomsProtocol.NeedRetryByCode(headers, out string? found));
        Assert.Equal(read, found);
    }

    [Fact]
    public void Empty_values_drop_their_headers_but_the_user_agent_is_always_sent()
    {
        var values = new QomsScope.FixedHeaders { RAM = 0, TLUID = "", TLAID = "", Locale = "" };

        Dictionary<string, string> headers = QomsProtocol.ContentHeaders(values);

        // A RAM of 0 counts as empty just like the blank strings. The comparison also fixes the
        // order of the remaining headers.
        Assert.Equal(["x-talv-platform", "x-talv-app-version", "x-talv-screen-resolution", "x-talv-status", "user-agent", "Content-Type"], headers.Keys);
        Assert.Equal("/1.4.0", headers["user-agent"]);
        Assert.Equal("/1.4.0", QomsProtocol.CoordHeaders(values)["user-agent"]);
    }

    [Fact]
    public void The_query_body_is_compact_json_in_request_order_with_empty_tags_for_uncached_ids()
    {
        byte[] body = QomsProtocol.QueryBody(["z", "a \"quoted\""], id => id == "z" ? "t1" : null);

        // "z" stays ahead of "a", so the ids are not sorted, and an id without a tag is sent with
        // an empty string.
        Assert.Equal("{\"z\":\"t1\",\"a \\\"quoted\\\"\":\"\"}", Encoding.UTF8.GetString(body));
        // 0xEF is the first byte of a UTF-8 byte order mark, which must not precede the JSON.
        Assert.NotEqual(0xEF, body[0]);
    }

    [Fact]
    public void Reports_leave_at_the_next_drain_and_one_without_an_object_carries_no_message()
    {
        Analytics.SendGameHandledExceptionMainTread("Qoms", GameHandledException.delete_exeption, null, "ignored");
        Assert.Empty(_qoms.Reports());

        _qoms.Net.Advance(0.25f);

        var report = Assert.Single(_qoms.Reports());
        Assert.Equal("delete_exeption", (string?)report["reason"]);
        Assert.False(report.ContainsKey("object"));
        Assert.False(report.ContainsKey("message"));
    }
}
