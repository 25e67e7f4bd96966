using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quillmarsh.Platform;
using Xunit;

namespace Quillmarsh.Tests;

// Any local process can talk to the stand-in host: connections that send nothing, or send a request and stop
// half-way, must neither pile up nor keep the game's own requests out.
public sealed class StandInHostLimitsTests : IDisposable
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(30);

    private readonly string _content = Directory.CreateTempSubdirectory("quillmarsh-content-").FullName;
    private readonly HttpClient _client = new();
    private readonly List<TcpClient> _sockets = new();

    public StandInHostLimitsTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Bundles", "a"));
        File.WriteAllBytes(Path.Combine(_content, "Bundles", "a", "b.bundle"), [5, 6]);
    }

    public void Dispose()
    {
        _sockets.ForEach(s => s.Dispose());
        _client.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public async Task Idle_connections_past_the_cap_drop_the_oldest_and_a_real_request_is_still_answered()
    {
        using StandInServers servers = StandInServers.Start(_content, null, new StandInHostOptions { MaxConnections = 8, HeadTimeout = TimeSpan.FromMinutes(5) })!;
        for (int i = 0; i < 20; i++)
        {
            await OpenAsync(servers, "GET /qvcs/a/b.bundle HTTP/1.1\r\nHost: 127.0.0.1\r\n");
        }

        using HttpResponseMessage answer = await _client.GetAsync(servers.Url("qvcs/a/b.bundle")).WaitAsync(Guard);

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal([5, 6], await answer.Content.ReadAsByteArrayAsync());
        // Twenty idle and one real connection through eight places: the thirteen oldest idle ones were closed by the host.
        for (int i = 0; i < 13; i++)
        {
            Assert.True(await ClosedByHostAsync(_sockets[i]), $"idle connection {i} is still open");
        }

        Assert.Equal(["qvcs/a/b.bundle"], servers.Requests.Select(r => r.Path));
    }

    [Theory]
    [InlineData("GET /qvcs/a/b.bundle HTTP/1.1\r\nHost: 127.0.0.1\r\n", false)]
    [InlineData("GET /qvcs/a/b.bundle HTTP/1.1\r\nHost: 127.0.0.1\r\nX-Slow: ", true)]
    [InlineData("POST /stats/api/v1/events HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Length: 100\r\n\r\n{\"events\":", false)]
    [InlineData("POST /stats/api/v1/events HTTP/1.1\r\nHost: 127.0.0.1\r\nTransfer-Encoding: chunked\r\n\r\n40\r\n{\"events\":", false)]
    public async Task A_request_whose_head_or_body_stalls_is_closed_after_its_time_out_and_not_taken(string sent, bool trickles)
    {
        var timeout = TimeSpan.FromMilliseconds(300);
        using StandInServers servers = StandInServers.Start(_content, null, new StandInHostOptions { HeadTimeout = timeout, StallTimeout = timeout })!;
        TcpClient socket = await OpenAsync(servers, sent);
        var clock = Stopwatch.StartNew();

        // A head sent one byte at a time never ends within its time-out, however busy it looks.
        bool closed = false;
        while (trickles && !closed && clock.Elapsed < Guard)
        {
            try
            {
                await socket.GetStream().WriteAsync("x"u8.ToArray());
                await Task.Delay(50);
            }
            catch (IOException)
            {
                closed = true;
            }
        }

        Assert.True(closed || await ClosedByHostAsync(socket), "the stalled connection is still open");
        Assert.Empty(servers.Requests);
        Assert.Empty(servers.Stats.Received);
    }

    private async Task<TcpClient> OpenAsync(StandInServers servers, string sent)
    {
        var socket = new TcpClient();
        _sockets.Add(socket);
        await socket.ConnectAsync(IPAddress.Loopback, new Uri(servers.BaseAddress).Port);
        await socket.GetStream().WriteAsync(Encoding.ASCII.GetBytes(sent));
        return socket;
    }

    // The host closed its side: a read ends (or the connection was reset) before the guard runs out.
    private static async Task<bool> ClosedByHostAsync(TcpClient socket)
    {
        try
        {
            byte[] buffer = new byte[256];
            using var guard = new CancellationTokenSource(Guard);
            while (await socket.GetStream().ReadAsync(buffer, guard.Token) > 0)
            {
            }

            return true;
        }
        catch (IOException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }
}
