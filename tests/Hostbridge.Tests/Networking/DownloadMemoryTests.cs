/*
 * Runs requests against a loopback server whose last URL segment is the length of the body to
 * send, and reads the engine's body budget between the steps. The limit for one body and for all
 * together is the same 100,000 bytes, so two bodies that would each fit alone can still collide.
 * The last test uses neither server nor engine: it feeds a MemoryDownload by hand, so that its
 * allocations can be measured on one thread.
 */
using System.Runtime.InteropServices;
using Hostbridge.Networking;

namespace Hostbridge.Tests.Networking;

// What a body held in memory costs, and how long it counts against the engine's download budget.
public sealed class DownloadMemoryTests : IDisposable
{
    private const int Limit = 100_000;

    private readonly TestEngine _engine = new(configure: options =>
    {
        options.WebRequestMaxBodyBytes = Limit;
        options.WebRequestMaxTotalBodyBytes = Limit;
    });

    private readonly LoopbackServer _server = new(async context =>
    {
        int length = int.Parse(context.Request.Url!.Segments[^1], System.Globalization.CultureInfo.InvariantCulture);
        byte[] body = new byte[length];
        Array.Fill(body, (byte)'a');
        context.Response.ContentLength64 = length;
        await context.Response.OutputStream.WriteAsync(body);
    });

    private WebRequestBodyBudget Budget => WebRequestBodyBudget.For(_engine.Engine);

    public void Dispose()
    {
        _server.Dispose();
        _engine.Dispose();
    }

    // 30 kB kept, its copy 30 kB more; its text would take 60 kB past the 100 kB limit, so none is made.
    [Fact]
    public void A_body_and_the_copies_made_of_it_count_until_its_request_is_released()
    {
        HostbridgeWebRequest request = _engine.Run(HostbridgeWebRequest.Get(_server.Url("30000")));
        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Equal(30_000, Budget.Held);

        Assert.Equal(30_000, request.downloadHandler!.data!.Length);
        Assert.Equal(60_000, Budget.Held);
        Assert.Null(request.downloadHandler.text);
        // The refused text must not leave a partial charge behind, so the count stays at the body
        // plus its one copy.
        Assert.Equal(60_000, Budget.Held);

        request.Dispose();
        Assert.Equal(0, Budget.Held);
    }

    [Fact]
    public void A_body_still_held_leaves_the_next_only_what_is_left_of_the_budget()
    {
        HostbridgeWebRequest first = _engine.Run(HostbridgeWebRequest.Get(_server.Url("60000")));
        using HostbridgeWebRequest second = _engine.Run(HostbridgeWebRequest.Get(_server.Url("60000")));

        Assert.Equal(WebRequestResult.Success, first.result);
        // The first body leaves 40,000 of the 100,000 bytes, so a second one of 60,000 fails
        // although it is below the limit for a single body.
        Assert.Equal((WebRequestResult.DataProcessingError, WebRequestOutcome.BodyTooLargeError), (second.result, second.error));

        // The second request is not yet disposed here, so the third can only fit if the failed one
        // holds no more than 40,000 bytes.
        first.Dispose();
        using HostbridgeWebRequest third = _engine.Run(HostbridgeWebRequest.Get(_server.Url("60000")));
        Assert.Equal(WebRequestResult.Success, third.result);
        Assert.Equal(60_000, third.downloadHandler!.body!.Value.Length);
    }

    // A body grown by doubling allocates twice what came and keeps up to twice what it holds.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_costs_what_arrived_and_is_kept_in_one_array_of_its_own_length(bool refused)
    {
        // Not a multiple of the piece size: 61 full pieces make 999,424 bytes and the last one
        // carries 577, so a kept array rounded up to whole pieces would show.
        const int length = 1_000_001;
        byte[] piece = new byte[16 * 1024];
        using var download = new MemoryDownload();

        // This counter sees the current thread only, so everything measured has to run
        // synchronously between the two readings. The piece is allocated before it and does not
        // count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(download.Begin(null));
        for (int sent = 0; sent < length; sent += piece.Length)
        {
            Assert.True(download.Receive(piece.AsSpan(0, Math.Min(piece.Length, length - sent))));
        }

        download.End(complete: !refused, refused: refused);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A completed body may cost its bytes twice, as they arrive and once more in the final
        // array; a refused one only the first share. The extra 0.2 is room for bookkeeping.
        Assert.True(allocated < (refused ? 1.2 : 2.2) * length, $"{allocated} bytes allocated for a body of {length}");
        ReadOnlyMemory<byte> body = download.body!.Value;
        Assert.True(MemoryMarshal.TryGetArray(body, out ArraySegment<byte> kept));
        // The length of the backing array is compared, since spare capacity would not show in the
        // length of the memory itself.
        Assert.Equal(refused ? 0 : length, kept.Array!.Length);
    }
}
