/*
 * Covers the life of a web request against loopback servers: sending by each method, headers,
 * uploads, downloads to memory and file, errors, timeouts, aborting and disposal. Most tests let
 * the pump step the engine until the operation is done and then read the request. Those about
 * timing step the engine themselves, because a request can be done before its operation, which
 * completes in a frame. Server handlers run on other threads, and a handler that throws drops its
 * connection.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using Hostbridge.Networking;

namespace Hostbridge.Tests.Networking;

public sealed class WebRequestTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>Answers with what it received: method, one header and the body, under headers of its own.</summary>
    private static async Task Echo(HttpListenerContext context)
    {
        using var reader = new StreamReader(context.Request.InputStream);
        string body = await reader.ReadToEndAsync();
        context.Response.Headers["X-Method"] = context.Request.HttpMethod;
        context.Response.Headers["X-Seen"] = context.Request.Headers["X-Test"] ?? "";
        byte[] answer = Encoding.UTF8.GetBytes($"{context.Request.HttpMethod}:{body}");
        // The length is that of the encoded bytes, which can exceed the number of characters.
        context.Response.ContentLength64 = answer.Length;
        await context.Response.OutputStream.WriteAsync(answer);
    }

    /// <summary>
    /// The server answers DELETE with a body too, yet null is expected there as for HEAD. The
    /// null-conditional read below accepts a request without a download handler as well as one
    /// without text.
    /// </summary>
    [Theory]
    [InlineData("GET", "GET:")]
    [InlineData("POST", "POST:a=1")]
    [InlineData("PUT", "PUT:a=1")]
    [InlineData("DELETE", null)]
    [InlineData("HEAD", null)]
    public void EachMethodCarriesItsHeadersAndBody(string verb, string? expectedBody)
    {
        using var server = new LoopbackServer(Echo);
        string url = server.Url("echo");
        using HostbridgeWebRequest request = verb switch
        {
            "GET" => HostbridgeWebRequest.Get(url),
            "POST" => HostbridgeWebRequest.Post(url, "a=1"),
            "PUT" => HostbridgeWebRequest.Put(url, "a=1"),
            "DELETE" => HostbridgeWebRequest.Delete(url),
            _ => HostbridgeWebRequest.Head(url),
        };
        Assert.True(request.SetRequestHeader("X-Test", "seen"));

        _engine.Run(request);

        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Equal(200, request.responseCode);
        Assert.Null(request.error);
        // The server sent X-Method, so this lookup has to ignore case.
        Assert.Equal(verb, request.GetResponseHeader("x-method"));
        Assert.Equal("seen", request.GetResponseHeaders()!["X-Seen"]);
        Assert.Equal(expectedBody, request.downloadHandler?.text);
        // Upload progress ends at 1 even for the methods that send no body.
        Assert.Equal(1f, request.uploadProgress);
    }

    /// <summary>
    /// The rows hold headers that describe the connection or the framing of the body, and names or
    /// values with a line break, which would otherwise start a second header. The lower-case row
    /// shows that a different case does not get past the check.
    /// </summary>
    [Theory]
    [InlineData("Host", "example.org")]
    [InlineData("content-length", "5")]
    [InlineData("Keep-Alive", "timeout=5, max=1000")]
    [InlineData("Transfer-Encoding", "chunked")]
    [InlineData("X-Split\r\nInjected", "1")]
    [InlineData("X-Value", "1\r\nInjected: 2")]
    [InlineData("", "1")]
    public void RefusedHeadersAreReportedAndNotSent(string name, string value)
    {
        // Never sent, so nothing has to listen on this port.
        using var request = HostbridgeWebRequest.Get("http://127.0.0.1:1/");

        Assert.False(request.SetRequestHeader(name, value));
        Assert.NotNull(request.LastHeaderRefusal);
        Assert.Null(request.GetRequestHeader(name));
    }

    [Fact]
    public void BodyHeadersOfACompressedPostReachTheServer()
    {
        string? seen = null;
        using var server = new LoopbackServer(c =>
        {
            // Written on a server thread, but before the response is closed. The main thread reads
            // it only after the request has completed.
            seen = $"{c.Request.Headers["Content-Encoding"]}|{c.Request.Headers["Accept-Encoding"]}|{c.Request.ContentType}";
            return Task.CompletedTask;
        });
        // The three bytes are not valid gzip: the encoding is a label that has to reach the server
        // unchanged, and nothing unpacks the body.
        using var request = new HostbridgeWebRequest(server.Url(), HostbridgeWebRequest.kHttpVerbPOST, new MemoryDownload(), new ByteUpload([1, 2, 3]));
        Assert.True(request.SetRequestHeader("Content-Encoding", "gzip"));
        Assert.True(request.SetRequestHeader("Accept-Encoding", "gzip, deflate"));
        Assert.True(request.SetRequestHeader("Content-Type", "application/octet-stream"));

        _engine.Run(request);

        Assert.Equal("gzip|gzip, deflate|application/octet-stream", seen);
        Assert.Equal(3UL, request.uploadedBytes);
    }

    [Fact]
    public void AGzipBodyIsHandedOverAsReceived()
    {
        // 5,000 equal characters pack into far fewer bytes, so packed and unpacked data cannot be
        // confused by length.
        byte[] plain = Encoding.UTF8.GetBytes(new string('q', 5000));
        byte[] packed = Gzip(plain);
        using var server = new LoopbackServer(async c =>
        {
            c.Response.Headers["Content-Encoding"] = "gzip";
            c.Response.ContentLength64 = packed.Length;
            await c.Response.OutputStream.WriteAsync(packed);
        });

        using HostbridgeWebRequest request = _engine.Run(HostbridgeWebRequest.Get(server.Url()));

        Assert.Equal(packed, request.downloadHandler!.data);
        Assert.Equal("gzip", request.GetResponseHeader("Content-Encoding"));
        // Counted in packed bytes, like the declared length, which lets the progress reach exactly
        // 1.
        Assert.Equal((ulong)packed.Length, request.downloadedBytes);
        Assert.Equal(1f, request.downloadProgress);
    }

    /// <summary>
    /// An error status is still an answer: code, headers and body stay readable, and only
    /// isHttpError is set. A network error is the other kind, and the two exclude each other here.
    /// </summary>
    [Theory]
    [InlineData(404, "HTTP/1.1 404 Not Found")]
    [InlineData(500, "HTTP/1.1 500 Internal Server Error")]
    public void AnErrorStatusIsAnHttpErrorWithItsBody(int status, string error)
    {
        using var server = new LoopbackServer(async c =>
        {
            c.Response.StatusCode = status;
            await c.Response.OutputStream.WriteAsync("nope"u8.ToArray());
        });

        using HostbridgeWebRequest request = _engine.Run(HostbridgeWebRequest.Get(server.Url()));

        Assert.True(request.isHttpError);
        Assert.False(request.isNetworkError);
        Assert.Equal(status, request.responseCode);
        Assert.Equal(error, request.error);
        Assert.Equal("nope", request.downloadHandler!.text);
        Assert.NotNull(request.GetResponseHeaders());
    }

    [Fact]
    public void AServerThatNeverAnswersEndsAtTheTimeOut()
    {
        using var server = LoopbackServer.NeverAnswering();
        using var request = HostbridgeWebRequest.Get(server.Url());
        // Has to be set before sending, as a request that has been sent refuses a new timeout.
        request.timeout = 1;

        _engine.Run(request);

        Assert.True(request.isNetworkError);
        Assert.Equal("Request timeout", request.error);
        // Code 0 and null headers tell that no answer came, unlike an error status from the
        // server.
        Assert.Equal(0, request.responseCode);
        Assert.Null(request.GetResponseHeaders());
    }

    [Fact]
    public void AbortEndsARequestAtOnceAndCompletesItInTheNextFrame()
    {
        using var server = LoopbackServer.NeverAnswering();
        using var request = HostbridgeWebRequest.Get(server.Url());
        // Sent without the pump, which would wait for the end; here the state between two frames
        // matters.
        HostbridgeWebRequestAsyncOperation operation = request.SendWebRequest();
        _engine.Step();

        request.Abort();

        Assert.True(request.isDone);
        Assert.True(request.isNetworkError);
        Assert.Equal("Request aborted", request.error);
        // The request is done as soon as Abort returns, but its operation waits for the next step,
        // so code waiting on the operation still learns of the end inside a frame.
        Assert.False(operation.isDone);
        _engine.Step();
        Assert.True(operation.isDone);
    }

    [Fact]
    public void ADroppedConnectionIsANetworkErrorAndLeavesNoPartialFile()
    {
        string target = Path.Combine(_engine.DataDirectory, "downloads", "pack.bin");
        using var server = new LoopbackServer(async c =>
        {
            c.Response.ContentLength64 = 100_000;
            await c.Response.OutputStream.WriteAsync(new byte[1000]);
            // The flush sends the headers and the first 1,000 of the promised 100,000 bytes. The
            // exception then makes the server abort the connection, so the client has status 200
            // but a body cut short.
            await c.Response.OutputStream.FlushAsync();
            throw new IOException("dropped on purpose");
        });
        using var request = new HostbridgeWebRequest(server.Url(), HostbridgeWebRequest.kHttpVerbGET, new FileDownload(target));

        _engine.Run(request);

        Assert.True(request.isNetworkError);
        Assert.Equal("Failed to receive data", request.error);
        Assert.Equal(200, request.responseCode);
        // The 1,000 bytes that did arrive must not remain under the target name, where they would
        // pass for a whole file.
        Assert.False(File.Exists(target));
    }

    [Fact]
    public void ADownloadGoesStraightToAFile()
    {
        // The values repeat every 256 bytes, so pieces lost or out of order show unless they are
        // shifted by a multiple of 256.
        byte[] content = Enumerable.Range(0, 70_000).Select(i => (byte)i).ToArray();
        string target = Path.Combine(_engine.DataDirectory, "downloads", "pack.bin");
        using var server = new LoopbackServer(async c =>
        {
            c.Response.ContentLength64 = content.Length;
            await c.Response.OutputStream.WriteAsync(content);
        });

        using HostbridgeWebRequest request = _engine.Run(new HostbridgeWebRequest(server.Url(), HostbridgeWebRequest.kHttpVerbGET, new FileDownload(target)));

        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.True(request.downloadHandler!.isDone);
        // The bytes went to the file only, so the handler has none to offer in memory.
        Assert.Null(request.downloadHandler.data);
        Assert.Equal(content, File.ReadAllBytes(target));
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/file")]
    public void AnAddressThatCannotBeReachedIsANetworkError(string kind)
    {
        // "refused" is a marker, not an address: it stands for a port that was just free, where
        // connecting fails. The other rows are passed on as they are.
        string url = kind == "refused" ? $"http://127.0.0.1:{LoopbackServer.FreePort()}/" : kind;

        using HostbridgeWebRequest request = _engine.Run(HostbridgeWebRequest.Get(url));

        Assert.True(request.isNetworkError);
        Assert.Equal(0, request.responseCode);
        Assert.False(string.IsNullOrEmpty(request.error));
        // The exact text is fixed for the refused connection only; the other two merely need some
        // error text.
        if (kind == "refused")
        {
            Assert.Equal("Cannot connect to destination host", request.error);
        }
    }

    [Fact]
    public void CompletionIsSeenOnTheMainThreadInTheFrameLoop()
    {
        using var server = new LoopbackServer(Echo);
        using var request = HostbridgeWebRequest.Get(server.Url());
        int? completedOn = null;
        FramePhase? phase = null;
        HostbridgeWebRequestAsyncOperation operation = request.SendWebRequest();
        // Attaching this after sending misses nothing, because the operation completes only while
        // the engine is stepped.
        operation.completed += _ =>
        {
            completedOn = Environment.CurrentManagedThreadId;
            phase = _engine.Engine.Phase;
        };

        _engine.UntilDone(operation);

        // The pump steps the engine on this thread, so equal ids prove that the callback did not
        // run on a network thread.
        Assert.Equal(Environment.CurrentManagedThreadId, completedOn);
        Assert.Equal(FramePhase.Input, phase);
        Assert.Same(request, operation.webRequest);
    }

    [Fact]
    public void ARoutineYieldingTheRequestResumesWhenItIsDone()
    {
        using var server = new LoopbackServer(Echo);
        var host = new SceneObject("host").Add<RoutineHost>();
        string? seen = null;
        HostbridgeWebRequestAsyncOperation? operation = null;
        host.StartRoutine(Fetch());

        // The operation stays null until the routine has run up to its send, so both conditions
        // are needed.
        while (operation is null || !operation.isDone)
        {
            _engine.Step();
            Thread.Sleep(1);
        }

        // One more frame lets the routine run on after its yield if it has not done so in the
        // frame that completed the operation.
        _engine.Step();
        Assert.Equal("GET:", seen);

        IEnumerator<object?> Fetch()
        {
            using var request = HostbridgeWebRequest.Get(server.Url());
            operation = request.SendWebRequest();
            yield return operation;
            // The text is copied out here because the request is disposed as soon as the routine
            // ends.
            seen = request.downloadHandler!.text;
        }
    }

    [Fact]
    public void AReleasedRequestOrHandlerCanNoLongerBeRead()
    {
        var request = HostbridgeWebRequest.Get("http://127.0.0.1:1/");
        DownloadHandler handler = request.downloadHandler!;

        request.Dispose();

        Assert.Throws<ObjectDisposedException>(() => request.downloadProgress);
        // Only the request was disposed, so this shows that it takes its handler with it.
        Assert.Throws<ObjectDisposedException>(() => handler.isDone);
    }

    [Fact]
    public void ARequestIsSentOnce()
    {
        using var server = new LoopbackServer(Echo);
        using HostbridgeWebRequest request = _engine.Run(HostbridgeWebRequest.Get(server.Url()));

        Assert.Throws<InvalidOperationException>(() => request.SendWebRequest());
        // The settings stay locked after the request has finished, not just while it is running.
        Assert.Throws<InvalidOperationException>(() => request.timeout = 3);
    }

    private static byte[] Gzip(byte[] plain)
    {
        using var output = new MemoryStream();
        // The inner stream has to be closed before the bytes are taken, since GZipStream writes
        // its last block and trailer on disposal.
        using (var zip = new GZipStream(output, CompressionLevel.Optimal))
        {
            zip.Write(plain);
        }

        return output.ToArray();
    }

    /// <summary>
    /// Adds nothing of its own; it gives the test a component on which to start a routine.
    /// </summary>
    private sealed class RoutineHost : SceneBehaviour
    {
    }
}
