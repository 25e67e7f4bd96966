/*
 * Points requests at servers that misbehave and checks that each ends with a definite error, or
 * within a memory bound, rather than hanging or filling memory. The shared engine caps a body at
 * 64 kB and gives requests one second by default. The test of a false length brings its own engine
 * with a far higher cap, and a bare TCP listener in place of the HTTP server.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Hostbridge.Networking;

namespace Hostbridge.Tests.Networking;

// Servers that answer with too much, claim too much or say nothing.
public sealed class HostileServerTests : IDisposable
{
    private const int MaxBody = 64 * 1024;

    private readonly TestEngine _engine = new(configure: options =>
    {
        options.WebRequestMaxBodyBytes = MaxBody;
        options.WebRequestTimeoutSeconds = 1;
    });

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_over_the_cap_fails_the_request(bool declared)
    {
        using var server = new LoopbackServer(async context =>
        {
            byte[] piece = new byte[16 * 1024];
            // With a declared length the excess is known from the headers; with chunked sending it
            // only shows as the bytes arrive. Both must end in the same error.
            if (declared)
            {
                context.Response.ContentLength64 = 10 * MaxBody;
            }
            else
            {
                context.Response.SendChunked = true;
            }

            // 40 pieces of 16 kB: the fourth reaches the cap exactly and the fifth passes it. If
            // the client hangs up early, a failing write ends in the server's own catch.
            for (int i = 0; i < 10 * MaxBody / piece.Length; i++)
            {
                await context.Response.OutputStream.WriteAsync(piece);
            }
        });
        using HostbridgeWebRequest request = _engine.Run(HostbridgeWebRequest.Get(server.Url("big")));

        Assert.Equal(WebRequestResult.DataProcessingError, request.result);
        Assert.Equal(WebRequestOutcome.BodyTooLargeError, request.error);
    }

    /// <summary>
    /// The cap is inclusive: a body of exactly 65,536 bytes still succeeds.
    /// </summary>
    [Fact]
    public void A_body_at_the_cap_is_received()
    {
        using var server = new LoopbackServer(async context =>
        {
            context.Response.ContentLength64 = MaxBody;
            await context.Response.OutputStream.WriteAsync(new byte[MaxBody]);
        });
        using HostbridgeWebRequest request = _engine.Run(HostbridgeWebRequest.Get(server.Url("full")));

        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Equal(MaxBody, request.downloadHandler!.data!.Length);
    }

    // The header claims more than a gigabyte, the connection then ends after a few bytes.
    [Fact]
    public void A_huge_content_length_is_not_allocated_ahead()
    {
        // The cap lies above the claimed 1,500,000,000 bytes; under the shared engine's 64 kB the
        // claim itself would be too large and the allocation never tested.
        using var engine = new TestEngine(configure: options => options.WebRequestMaxBodyBytes = 2_000_000_000);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(async () =>
        {
            using TcpClient client = await listener.AcceptTcpClientAsync();
            NetworkStream stream = client.GetStream();
            // The request is read before answering, because closing a socket with unread input can
            // reset the connection and lose the answer.
            _ = await stream.ReadAsync(new byte[4096]);
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 1500000000\r\n\r\nshort"));
        });

        // Counted over all threads, since the body may be received on another one. The bound of
        // 100 MB is far below the claimed length, yet leaves room for whatever else the process
        // allocates.
        long before = GC.GetTotalAllocatedBytes(precise: true);
        using HostbridgeWebRequest request = engine.Run(HostbridgeWebRequest.Get($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/"));
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.True(allocated < 100_000_000, $"{allocated} bytes allocated");
    }

    [Fact]
    public void A_request_without_a_time_out_of_its_own_gets_the_default()
    {
        using var server = LoopbackServer.NeverAnswering();
        using HostbridgeWebRequest request = _engine.Run(HostbridgeWebRequest.Get(server.Url("silent")));

        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        // The request sets no timeout itself, so the error can only come from the engine's
        // one-second option.
        Assert.Equal(WebRequestOutcome.TimeoutError, request.error);
    }
}
