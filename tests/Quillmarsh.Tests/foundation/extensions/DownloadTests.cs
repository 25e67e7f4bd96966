/*
 * Drives the Download extension against a local HTTP server, inside a headless game whose frames
 * the test advances by hand. Run puts a Host behaviour in the scene, starts the download on it and
 * steps frames until the given condition holds. The server's Serve method answers "/pack" with a
 * fixed body and other paths with 404, so success and failure take the same route through the
 * code.
 */
using System.Net;
using Hostbridge;
using Hostbridge.Networking;
using Hostbridge.Tests.Networking;
using Talvonar.Extensions;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class DownloadTests : IDisposable
{
    /// <summary>
    /// The cast keeps the low eight bits, so the values run 0 to 255 and repeat. A shifted or cut
    /// body would therefore not compare equal.
    /// </summary>
    private static readonly byte[] Body = Enumerable.Range(0, 200_000).Select(i => (byte)i).ToArray();

    private readonly HeadlessGame _game = new();
    private readonly LoopbackServer _server = new(Serve);

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_download_reports_progress_each_frame_then_completes_with_the_request()
    {
        var progress = new List<float>();
        byte[]? received = null;
        string? failed = null;

        // Waiting for either outcome lets a failed request end the stepping at once, and the
        // assertion below then shows its error text.
        Run(host => host.Download(Url("pack"), 10, progress.Add, e => failed = e, r => received = r.downloadHandler!.data), () => received is not null || failed is not null);

        Assert.Null(failed);
        Assert.Equal(Body, received);
        Assert.NotEmpty(progress);
        Assert.All(progress, p => Assert.InRange(p, 0f, 1f));
    }

    [Theory]
    [InlineData("missing", "HTTP/1.1 404 Not Found")]
    [InlineData(null, null)]
    public void A_failed_download_reports_the_error_text_and_never_completes(string? path, string? error)
    {
        // Nothing is set up to answer on the free port, so this row fails at the connection and
        // not with a status. That error text is not fixed, hence the weaker check for a non-empty
        // string.
        string url = path is null ? $"http://127.0.0.1:{LoopbackServer.FreePort()}/" : Url(path);
        string? failed = null;
        bool completed = false;

        Run(host => host.Download(url, 10, null, e => failed = e, _ => completed = true), () => failed is not null || completed);

        Assert.False(completed);
        Assert.False(string.IsNullOrEmpty(failed));
        if (error is not null)
        {
            Assert.Equal(error, failed);
        }
    }

    [Theory]
    [InlineData("pack")]
    [InlineData("missing")]
    public void A_download_without_callbacks_runs_to_its_end_quietly(string path)
    {
        // With no callbacks there is nothing to observe, so the coroutine handle itself tells when
        // the download has ended.
        Coroutine? routine = null;
        Run(host => routine = host.Download(Url(path), 10, null, null, null), () => routine!.IsDone);

        Assert.Empty(_game.Messages(LogType.Exception));
    }

    private void Run(Action<Host> start, Func<bool> done)
    {
        var host = new SceneObject("host", typeof(Host)).Get<Host>()!;
        start(host);
        _game.StepUntil(done, "the download's end");
    }

    private string Url(string path) => _server.Url(path);

    private static async Task Serve(HttpListenerContext context)
    {
        // A short pause keeps the request in flight for a few frames.
        await Task.Delay(50);
        if (context.Request.Url!.AbsolutePath == "/pack")
        {
            context.Response.ContentLength64 = Body.Length;
            await context.Response.OutputStream.WriteAsync(Body);
        }
        else
        {
            context.Response.StatusCode = 404;
        }
    }

    private sealed class Host : SceneBehaviour
    {
    }
}
