using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quillmarsh.Platform;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class StandInServersTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("quillmarsh-content-").FullName;
    private readonly HttpClient _client = new();

    public StandInServersTests()
    {
        // The path qvcs/a/b.bundle is answered from Bundles/a/b.bundle. The file secret.txt lies
        // one level above Bundles, so a path that climbs out would reach a real file, and a 404
        // for it cannot come from the file being absent.
        Directory.CreateDirectory(Path.Combine(_content, "Bundles", "a"));
        File.WriteAllBytes(Path.Combine(_content, "Bundles", "a", "b.bundle"), [5, 6]);
        File.WriteAllBytes(Path.Combine(_content, "secret.txt"), [9]);
    }

    public void Dispose()
    {
        _client.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public async Task Scripted_answers_go_first_in_order_then_the_services_answer_and_every_request_is_recorded()
    {
        using StandInServers servers = StandInServers.Start(_content)!;
        // Must be set before the requests are sent, since a recorded request otherwise has an
        // empty body.
        servers.KeepBodies = true;
        // Two answers are queued for this one path. The first two GETs use them up, and the third
        // falls through to the bundle file with its bytes 5 and 6.
        servers.Script("qvcs/a/b.bundle", StandInAnswer.WithStatus(503), new StandInAnswer { Body = [1], Headers = { ["X-Test"] = "1" } });

        var answers = new List<(HttpStatusCode, byte[])>();
        for (int i = 0; i < 3; i++)
        {
            using HttpResponseMessage response = await _client.GetAsync(servers.Url("qvcs/a/b.bundle"));
            answers.Add((response.StatusCode, await response.Content.ReadAsByteArrayAsync()));
        }

        using HttpResponseMessage missing = await _client.PostAsync(servers.Url("nothing/here"), new ByteArrayContent([3, 4]));

        Assert.Equal([HttpStatusCode.ServiceUnavailable, HttpStatusCode.OK, HttpStatusCode.OK], answers.Select(a => a.Item1));
        Assert.Equal([[], [1], [5, 6]], answers.Select(a => a.Item2));
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
        // The POST is the last of four recorded requests, hence the index from the end.
        StandInRequest post = servers.Requests[^1];
        Assert.Equal(("POST", "nothing/here"), (post.Method, post.Path));
        Assert.Equal([3, 4], post.Body);
        Assert.StartsWith("http://127.0.0.1:", servers.BaseAddress);
    }

    /// <summary>
    /// The refused rows include a climb by "..", a second slash that leaves a rooted path after the
    /// prefix, a backslash, which separates folders only on some systems, and an empty name.
    /// </summary>
    [Theory]
    [InlineData("qvcs/a/b.bundle", 200)]
    [InlineData("qvcs/../secret.txt", 404)]
    [InlineData("qvcs/a/../../secret.txt", 404)]
    [InlineData("qvcs//etc/passwd", 404)]
    [InlineData("qvcs/a\\b.bundle", 404)]
    [InlineData("qvcs/", 404)]
    [InlineData("qvcs/a/missing.bundle", 404)]
    public void The_bundle_host_serves_only_files_inside_its_folder(string path, int status)
    {
        // The service is called directly because Uri collapses ".." segments, so HttpClient would
        // never send those rows as written.
        var service = new BundleService(_content);

        StandInAnswer? answer = service.Answer(new StandInRequest("GET", path, new Dictionary<string, string>(), []));

        Assert.Equal(status, answer!.Status);
    }

    [Fact]
    public async Task Two_hosts_listen_on_ports_of_their_own_and_a_stopped_host_refuses_connections()
    {
        // Declared without using, because the test itself stops this host halfway.
        StandInServers first = StandInServers.Start(_content)!;
        using StandInServers second = StandInServers.Start(_content)!;
        Assert.NotEqual(first.BaseAddress, second.BaseAddress);

        first.Dispose();

        // The address is still built from the stopped host, so the failure is the connection to
        // its old port and not a wrong path.
        await Assert.ThrowsAsync<HttpRequestException>(() => _client.GetAsync(first.Url("qvcs/a/b.bundle")));
        using HttpResponseMessage answer = await _client.GetAsync(second.Url("qvcs/a/b.bundle"));
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
    }

    // The desktop program turns the log off: a game that runs for hours would otherwise keep every request.
    [Fact]
    public async Task A_host_that_keeps_no_requests_still_answers_them()
    {
        using StandInServers servers = StandInServers.Start(_content)!;
        servers.KeepRequests = false;

        using HttpResponseMessage answer = await _client.GetAsync(servers.Url("qvcs/a/b.bundle"));

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Empty(servers.Requests);
    }

    [Fact]
    public async Task Recorded_requests_keep_no_body_unless_asked()
    {
        using StandInServers servers = StandInServers.Start(_content)!;

        using HttpResponseMessage answer = await _client.PostAsync(servers.Url("nothing/here"), new ByteArrayContent(new byte[4096]));

        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
        // Single shows that the request itself is still logged; only its 4096 bytes are left out.
        Assert.Empty(servers.Requests.Single().Body);
    }

    /// <summary>
    /// The rows hold an encoded NUL or line feed. Once decoded, a NUL is a character that .NET file
    /// calls reject with an exception, and even then the client must get an answer.
    /// </summary>
    [Theory]
    [InlineData("GET /dc/packs/a%00b.zez HTTP/1.1")]
    [InlineData("GET /dc/packs/%00 HTTP/1.1")]
    [InlineData("GET /qvcs/a%00/b.bundle HTTP/1.1")]
    [InlineData("GET /dc/api/v1/dc-content%0a HTTP/1.1")]
    public async Task A_request_whatever_its_path_holds_is_answered_and_its_connection_closed(string requestLine)
    {
        using StandInServers servers = StandInServers.Start(_content)!;
        using var socket = new TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, new Uri(servers.BaseAddress).Port);
        NetworkStream stream = socket.GetStream();
        // The request asks for keep-alive, so a closed connection is the host's own decision.
        await stream.WriteAsync(Encoding.ASCII.GetBytes(requestLine + "\r\nHost: 127.0.0.1\r\nConnection: keep-alive\r\n\r\n"));

        // Reading to the end returns only once the host has closed the connection.
        using var reader = new StreamReader(stream, Encoding.ASCII);
        // The timeout turns a connection left open into a failed test instead of an endless wait.
        string answer = await reader.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(30));

        // Any 4xx status passes, since the rows go to different services.
        Assert.StartsWith("HTTP/1.1 4", answer, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_packed_body_that_unpacks_past_the_limit_is_refused_and_not_taken()
    {
        using StandInServers servers = StandInServers.Start(_content)!;
        // A valid event list padded past the limit: unpacked whole, it would be taken.
        byte[] plain = Encoding.UTF8.GetBytes("{\"events\":[{\"e\":1}],\"pad\":\"" + new string('x', StandInBodies.MaxUnpacked) + "\"}");
        // The padding alone is MaxUnpacked characters long, so the JSON around it takes the whole
        // over the limit, while the run of one letter packs very small.
        var content = new ByteArrayContent(Gzip(plain));
        content.Headers.ContentEncoding.Add("gzip");

        using HttpResponseMessage answer = await _client.PostAsync(servers.Url("stats/api/v1/events"), content);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
        Assert.Empty(servers.Stats.Received);
    }

    /// <summary>
    /// One path belongs to a service and the other to none: the size check must come before the
    /// routing, or the second would get 404.
    /// </summary>
    [Theory]
    [InlineData("stats/api/v1/events")]
    [InlineData("nothing/here")]
    public async Task A_body_declared_past_the_limit_is_refused_before_it_is_read(string path)
    {
        using StandInServers servers = StandInServers.Start(_content)!;
        using var socket = new TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, new Uri(servers.BaseAddress).Port);
        NetworkStream stream = socket.GetStream();
        string head = $"POST /{path} HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Length: {StandInBodies.MaxBody + 1}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));

        // No body byte is sent: the answer comes from the declared length alone.
        using var reader = new StreamReader(stream, Encoding.ASCII);
        // Only the status line is read, so the result does not depend on when the connection
        // closes.
        string? status = await reader.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal("HTTP/1.1 413 Request Entity Too Large", status);
    }

    [Fact]
    public async Task A_body_sent_in_chunks_past_the_limit_is_refused()
    {
        using StandInServers servers = StandInServers.Start(_content)!;
        var content = new StreamContent(new MemoryStream(new byte[StandInBodies.MaxBody + 1]));
        using var request = new HttpRequestMessage(HttpMethod.Post, servers.Url("stats/api/v1/events")) { Content = content };
        // Chunked sending leaves out Content-Length, so the excess of one byte shows only while
        // the body is being read.
        request.Headers.TransferEncodingChunked = true;

        using HttpResponseMessage answer = await _client.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
    }

    private static byte[] Gzip(byte[] plain)
    {
        using var packed = new MemoryStream();
        // GZipStream writes its last block and trailer when disposed, so this block must end
        // before ToArray. With leaveOpen the memory stream stays open after it.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(plain);
        }

        return packed.ToArray();
    }
}
