using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Quillmarsh.Platform;

/// <summary>
/// One client connection of the stand-in host, carrying one HTTP/1.1 request: its head within the head
/// time-out, its body (by length or in chunks) never stalled past the stall time-out nor larger than the
/// body limit, then the answer, after which the connection is closed. While it waits for the client it is
/// idle, and the host may drop it for a newer connection.
/// </summary>
internal sealed class StandInConnection
{
    /// <summary>The most a request head (request line and header lines) may hold.</summary>
    public const int MaxHead = 32 * 1024;

    private const int MaxChunkLine = 1024;
    private const int Slice = 64 * 1024;

    private readonly Socket _socket;
    private readonly NetworkStream _stream;
    private readonly StandInHostOptions _options;
    private readonly CancellationTokenSource _deadline = new();
    private readonly byte[] _buffer = new byte[8 * 1024];
    private int _start;
    private int _end;
    private int _headLeft = MaxHead;
    private bool _inBody;
    private int _closed;
    private volatile bool _idle = true;

    public StandInConnection(Socket socket, StandInHostOptions options)
    {
        _socket = socket;
        _socket.NoDelay = true;
        _stream = new NetworkStream(socket, ownsSocket: true);
        _options = options;
    }

    /// <summary>Waiting for the client: for its request, or for it to go after a refusal.</summary>
    public bool Idle => _idle;

    /// <summary>
    /// Reads the request; the status of its refusal instead (400 malformed, 413 body too large, 431 head too large),
    /// or neither when the client went away first.
    /// </summary>
    /// <exception cref="OperationCanceledException">The client stalled past its time-out, or the connection was dropped.</exception>
    public async Task<(StandInRequest? Request, int Refusal)> ReadRequestAsync()
    {
        try
        {
            return await ReadAllAsync().ConfigureAwait(false);
        }
        catch (LineTooLongException)
        {
            return (null, _inBody ? 400 : 431);
        }
    }

    private async Task<(StandInRequest? Request, int Refusal)> ReadAllAsync()
    {
        _deadline.CancelAfter(_options.HeadTimeout);
        string? line;
        do
        {
            line = await ReadHeadLineAsync().ConfigureAwait(false);
        }
        while (line is { Length: 0 });

        if (line is null)
        {
            return (null, 0);
        }

        string[] parts = line.Split(' ');
        if (parts.Length != 3 || parts[0].Length == 0 || !parts[0].All(char.IsAsciiLetterUpper) || parts[2] is not ("HTTP/1.1" or "HTTP/1.0")
            || Path(parts[1]) is not { } path)
        {
            return (null, 400);
        }

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((line = await ReadHeadLineAsync().ConfigureAwait(false)) is { Length: > 0 })
        {
            int colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0 || line[..colon].Any(c => c is ' ' or '\t') || line[0] is ' ' or '\t')
            {
                return (null, 400);
            }

            string name = line[..colon];
            string value = line[(colon + 1)..].Trim(' ', '\t');
            headers[name] = headers.TryGetValue(name, out string? earlier) ? earlier + "," + value : value;
        }

        if (line is null)
        {
            return (null, 0);
        }

        _inBody = true;
        (byte[]? body, int refusal) = await ReadBodyAsync(headers, parts[2] == "HTTP/1.1").ConfigureAwait(false);
        if (body is null)
        {
            return (null, refusal);
        }

        _idle = false;
        _deadline.CancelAfter(Timeout.InfiniteTimeSpan);
        return (new StandInRequest(parts[0], path, headers, body), 0);
    }

    /// <summary>Writes bytes of the answer; a client that stops reading for the stall time-out loses its connection.</summary>
    public async Task SendAsync(ReadOnlyMemory<byte> bytes)
    {
        for (int at = 0; at < bytes.Length; at += Slice)
        {
            _deadline.CancelAfter(_options.StallTimeout);
            await _stream.WriteAsync(bytes.Slice(at, Math.Min(Slice, bytes.Length - at)), _deadline.Token).ConfigureAwait(false);
        }

        _deadline.CancelAfter(Timeout.InfiniteTimeSpan);
    }

    /// <summary>
    /// Ends the connection after an answer. When the request was refused before all of it was read, the rest the
    /// client sends is read and thrown away for a while first, so that closing does not reset the connection
    /// before the client has read the refusal.
    /// </summary>
    public async Task FinishAsync(bool unread)
    {
        try
        {
            _socket.Shutdown(SocketShutdown.Send);
            if (unread)
            {
                _idle = true;
                long left = StandInBodies.MaxBody;
                int read;
                do
                {
                    _deadline.CancelAfter(_options.StallTimeout);
                    read = await _stream.ReadAsync(_buffer, _deadline.Token).ConfigureAwait(false);
                    left -= read;
                }
                while (read > 0 && left > 0);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went or stalled; the connection is closed all the same.
        }

        Close();
    }

    /// <summary>Closes the connection at once, whatever it was doing; any wait on the client ends.</summary>
    public void Close()
    {
        if (Interlocked.Exchange(ref _closed, 1) != 0)
        {
            return;
        }

        _deadline.Cancel();
        _stream.Dispose();
    }

    // The path as the services see it, without the query; none when the target is no path of this host.
    private static string? Path(string target)
    {
        string address = target.StartsWith('/') ? "http://127.0.0.1" + target : target;
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme != Uri.UriSchemeHttp)
        {
            return null;
        }

        string path = Uri.UnescapeDataString(uri.AbsolutePath.TrimStart('/'));
        return path.Any(char.IsControl) ? null : path;
    }

    private async Task<(byte[]? Body, int Refusal)> ReadBodyAsync(Dictionary<string, string> headers, bool continues)
    {
        bool chunked = headers.TryGetValue("Transfer-Encoding", out string? coding);
        long length = 0;
        if (chunked)
        {
            if (!coding!.Split(',').Last().Trim().Equals("chunked", StringComparison.OrdinalIgnoreCase))
            {
                return (null, 400);
            }
        }
        else if (headers.TryGetValue("Content-Length", out string? declared)
            && (!long.TryParse(declared, NumberStyles.None, CultureInfo.InvariantCulture, out length)))
        {
            return (null, 400);
        }

        if (length > StandInBodies.MaxBody)
        {
            return (null, 413);
        }

        if ((chunked || length > 0) && continues && headers.TryGetValue("Expect", out string? expect)
            && expect.Equals("100-continue", StringComparison.OrdinalIgnoreCase))
        {
            await SendAsync("HTTP/1.1 100 Continue\r\n\r\n"u8.ToArray()).ConfigureAwait(false);
        }

        using var body = new MemoryStream();
        return chunked ? await ReadChunksAsync(body).ConfigureAwait(false)
            : await ReadExactlyAsync(body, length).ConfigureAwait(false) ? (body.ToArray(), 0) : (null, 0);
    }

    private async Task<(byte[]? Body, int Refusal)> ReadChunksAsync(MemoryStream body)
    {
        while (true)
        {
            string? line = await ReadLineAsync(MaxChunkLine).ConfigureAwait(false);
            if (line is null)
            {
                return (null, 0);
            }

            string size = line.Split(';')[0].Trim();
            if (!long.TryParse(size, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out long length) || length < 0)
            {
                return (null, 400);
            }

            if (length == 0)
            {
                break;
            }

            if (body.Length + length > StandInBodies.MaxBody)
            {
                return (null, 413);
            }

            if (!await ReadExactlyAsync(body, length).ConfigureAwait(false) || await ReadLineAsync(MaxChunkLine).ConfigureAwait(false) is not "")
            {
                return (null, 0);
            }
        }

        // Trailer lines up to the empty line that ends the request.
        _headLeft = MaxHead;
        string? trailer;
        while ((trailer = await ReadHeadLineAsync().ConfigureAwait(false)) is { Length: > 0 })
        {
        }

        return trailer is null ? (null, 0) : (body.ToArray(), 0);
    }

    // False when the client went before the body was whole.
    private async Task<bool> ReadExactlyAsync(MemoryStream body, long length)
    {
        while (length > 0)
        {
            if (_start == _end && await FillAsync().ConfigureAwait(false) == 0)
            {
                return false;
            }

            int take = (int)Math.Min(length, _end - _start);
            body.Write(_buffer, _start, take);
            _start += take;
            length -= take;
        }

        return true;
    }

    // A line of the head, counted against the head's limit.
    private async Task<string?> ReadHeadLineAsync()
    {
        string? line = await ReadLineAsync(Math.Min(_headLeft, _buffer.Length)).ConfigureAwait(false);
        if (line is not null)
        {
            _headLeft -= line.Length + 2;
            if (_headLeft < 0)
            {
                throw new LineTooLongException();
            }
        }

        return line;
    }

    // A line without its end (LF, or CR LF); none when the client went first.
    private async Task<string?> ReadLineAsync(int limit)
    {
        int searched = _start;
        while (true)
        {
            int end = Array.IndexOf(_buffer, (byte)'\n', searched, _end - searched);
            if (end >= 0)
            {
                int stop = end > _start && _buffer[end - 1] == '\r' ? end - 1 : end;
                string line = Encoding.Latin1.GetString(_buffer, _start, stop - _start);
                _start = end + 1;
                return line;
            }

            if (_end - _start >= limit)
            {
                throw new LineTooLongException();
            }

            searched = _end;
            int kept = _start;
            if (await FillAsync().ConfigureAwait(false) == 0)
            {
                return null;
            }

            searched -= kept - _start;
        }
    }

    // Reads more into the buffer, moving what is unread to its front; 0 when the client closed its side.
    private async Task<int> FillAsync()
    {
        if (_start > 0)
        {
            Array.Copy(_buffer, _start, _buffer, 0, _end - _start);
            _end -= _start;
            _start = 0;
        }

        if (_end == _buffer.Length)
        {
            throw new LineTooLongException();
        }

        if (_inBody)
        {
            _deadline.CancelAfter(_options.StallTimeout);
        }

        int read = await _stream.ReadAsync(_buffer.AsMemory(_end), _deadline.Token).ConfigureAwait(false);
        _end += read;
        return read;
    }

    // A request head, or a line of a chunked body, longer than the host reads.
    private sealed class LineTooLongException : Exception
    {
    }
}
