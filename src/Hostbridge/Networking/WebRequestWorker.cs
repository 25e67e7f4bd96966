using System.Net;
using System.Net.Http.Headers;

namespace Hostbridge.Networking;

/// <summary>
/// Carries out requests on the pool: HTTP through one shared client, and local files (file:// addresses
/// and plain absolute paths) read from disk. Bodies are handed over as received: nothing is
/// decompressed, so callers see the encoding the server named. A body longer than the engine allows, or one
/// its handler cannot keep within the engine's download budget, fails the request.
/// </summary>
internal static class WebRequestWorker
{
    private const int Piece = 16 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.None,
        UseCookies = false,
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 32,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        // Idle connections close soon, so the pool's clean-up timer stops instead of waking a still game every 15 s.
        PooledConnectionIdleTimeout = TimeSpan.FromSeconds(2),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static async Task<WebRequestOutcome> RunAsync(WebRequestJob job, CancellationToken abort)
    {
        using var timeout = new CancellationTokenSource();
        if (job.TimeoutSeconds > 0)
        {
            timeout.CancelAfter(TimeSpan.FromSeconds(job.TimeoutSeconds));
        }

        using var linked = CancellationTokenSource.CreateLinkedTokenSource(abort, timeout.Token);
        try
        {
            return LocalPath(job.Url) is { } file
                ? await ReadFileAsync(job, file, linked.Token).ConfigureAwait(false)
                : await SendAsync(job, linked.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            job.Download?.End(complete: false);
            return WebRequestOutcome.Connection(abort.IsCancellationRequested ? WebRequestOutcome.AbortedError : WebRequestOutcome.TimeoutError);
        }
    }

    /// <summary>The file an address names, or null when it is not a local file.</summary>
    internal static string? LocalPath(string url)
    {
        if (url.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            return Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && uri.IsFile ? uri.LocalPath : null;
        }

        return !url.Contains("://", StringComparison.Ordinal) && Path.IsPathFullyQualified(url) ? url : null;
    }

    private static async Task<WebRequestOutcome> ReadFileAsync(WebRequestJob job, string path, CancellationToken token)
    {
        if (job.Method is not (HostbridgeWebRequest.kHttpVerbGET or HostbridgeWebRequest.kHttpVerbHEAD))
        {
            return WebRequestOutcome.Connection(WebRequestOutcome.UnsupportedProtocolError);
        }

        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, useAsync: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            job.Download?.End(complete: false);
            return WebRequestOutcome.Connection(WebRequestOutcome.CannotConnectError);
        }

        await using (stream.ConfigureAwait(false))
        {
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
            {
                ["Content-Length"] = stream.Length.ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
            if (job.Method == HostbridgeWebRequest.kHttpVerbHEAD)
            {
                return new WebRequestOutcome(WebRequestResult.Success, 200, null, headers);
            }

            return await ReceiveAsync(job, stream, stream.Length, 200, headers, token).ConfigureAwait(false);
        }
    }

    private static async Task<WebRequestOutcome> SendAsync(WebRequestJob job, CancellationToken token)
    {
        if (!Uri.TryCreate(job.Url, UriKind.Absolute, out Uri? uri))
        {
            return WebRequestOutcome.Connection(WebRequestOutcome.MalformedUrlError);
        }

        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            return WebRequestOutcome.Connection(WebRequestOutcome.UnsupportedProtocolError);
        }

        using HttpRequestMessage message = BuildMessage(job, uri);
        HttpResponseMessage response;
        try
        {
            response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        }
        catch (HttpRequestException e)
        {
            job.Download?.End(complete: false);
            return WebRequestOutcome.Connection(ErrorText(e));
        }

        using (response)
        {
            long code = (long)response.StatusCode;
            Dictionary<string, string> headers = HeadersOf(response);
            if (message.Method == HttpMethod.Head)
            {
                return Answer(response, code, headers);
            }

            long? length = response.Content.Headers.ContentLength;
            Stream body;
            try
            {
                body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpRequestException or IOException)
            {
                job.Download?.End(complete: false);
                return WebRequestOutcome.Connection(WebRequestOutcome.ReceiveFailedError, code, headers);
            }

            await using (body.ConfigureAwait(false))
            {
                WebRequestOutcome received = await ReceiveAsync(job, body, length, code, headers, token).ConfigureAwait(false);
                return received.Result == WebRequestResult.Success ? Answer(response, code, headers) : received;
            }
        }
    }

    private static WebRequestOutcome Answer(HttpResponseMessage response, long code, Dictionary<string, string> headers)
    {
        if (code < 400)
        {
            return new WebRequestOutcome(WebRequestResult.Success, code, null, headers);
        }

        string version = $"HTTP/{response.Version.Major}.{response.Version.Minor}";
        string text = string.IsNullOrEmpty(response.ReasonPhrase) ? $"{version} {code}" : $"{version} {code} {response.ReasonPhrase}";
        return new WebRequestOutcome(WebRequestResult.ProtocolError, code, text, headers);
    }

    private static async Task<WebRequestOutcome> ReceiveAsync(
        WebRequestJob job, Stream body, long? length, long code, Dictionary<string, string> headers, CancellationToken token)
    {
        DownloadHandler? handler = job.Download;
        if (length > job.MaxBodyBytes)
        {
            handler?.End(complete: false, refused: true);
            return new WebRequestOutcome(WebRequestResult.DataProcessingError, code, WebRequestOutcome.BodyTooLargeError, headers);
        }

        job.Progress.StartDownload(length);
        // The handler takes what it keeps in memory from the engine's shared budget, and refuses the body past it.
        if (handler is not null && !handler.Begin(length, job.Budget, job.MaxTotalBodyBytes))
        {
            handler.End(complete: false);
            return ProcessingError(handler, code, headers);
        }

        byte[] piece = new byte[Piece];
        long received = 0;
        try
        {
            while (true)
            {
                int count = await body.ReadAsync(piece, token).ConfigureAwait(false);
                if (count == 0)
                {
                    break;
                }

                if (received + count > job.MaxBodyBytes)
                {
                    handler?.End(complete: false, refused: true);
                    return new WebRequestOutcome(WebRequestResult.DataProcessingError, code, WebRequestOutcome.BodyTooLargeError, headers);
                }

                received += count;
                job.Progress.AddDownloaded(count);
                if (handler is not null && !handler.Receive(piece.AsSpan(0, count)))
                {
                    handler.End(complete: false);
                    return ProcessingError(handler, code, headers);
                }
            }
        }
        catch (Exception e) when (e is IOException or HttpRequestException)
        {
            handler?.End(complete: false);
            return WebRequestOutcome.Connection(WebRequestOutcome.ReceiveFailedError, code, headers);
        }

        handler?.End(complete: true);
        return new WebRequestOutcome(WebRequestResult.Success, code, null, headers);
    }

    private static WebRequestOutcome ProcessingError(DownloadHandler handler, long code, Dictionary<string, string> headers)
    {
        string error = handler.IsDisposed ? "The download handler was released" : handler.error ?? "The download handler failed";
        return new WebRequestOutcome(WebRequestResult.DataProcessingError, code, error, headers);
    }

    private static HttpRequestMessage BuildMessage(WebRequestJob job, Uri uri)
    {
        var message = new HttpRequestMessage(new HttpMethod(job.Method), uri);
        if (job.Body is not null)
        {
            message.Content = new ProgressContent(job.Body, job.Progress);
            if (job.BodyContentType is not null && MediaTypeHeaderValue.TryParse(job.BodyContentType, out MediaTypeHeaderValue? type))
            {
                message.Content.Headers.ContentType = type;
            }
        }
        else
        {
            job.Progress.StartUpload(0);
        }

        foreach ((string name, string value) in job.Headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value))
            {
                continue;
            }

            // Content headers travel with the body; a request without one gets an empty body to carry them.
            message.Content ??= new ByteArrayContent([]);
            message.Content.Headers.Remove(name);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    private static Dictionary<string, string> HeadersOf(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (KeyValuePair<string, HeaderStringValues> header in response.Headers.NonValidated)
        {
            headers[header.Key] = string.Join(", ", header.Value);
        }

        foreach (KeyValuePair<string, HeaderStringValues> header in response.Content.Headers.NonValidated)
        {
            headers[header.Key] = string.Join(", ", header.Value);
        }

        return headers;
    }

    private static string ErrorText(HttpRequestException e) => e.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError => WebRequestOutcome.CannotResolveError,
        HttpRequestError.ConnectionError => WebRequestOutcome.CannotConnectError,
        HttpRequestError.SecureConnectionError => "Unable to complete SSL connection",
        HttpRequestError.ResponseEnded => WebRequestOutcome.NoDataError,
        _ => e.InnerException is IOException ? WebRequestOutcome.ReceiveFailedError : "Unknown Error",
    };
}
