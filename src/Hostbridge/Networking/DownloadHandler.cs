using System.Text;

namespace Hostbridge.Networking;

/// <summary>
/// Receives the body of a web request. The request's worker writes into it; the main thread reads it
/// once the request is done. A released handler can no longer be read.
/// </summary>
public abstract class DownloadHandler : IDisposable
{
    private readonly object _gate = new();
    private bool _disposed;
    private bool _done;
    private string? _error;

    /// <summary>Whether the body has been received in full (or the request ended).</summary>
    public bool isDone
    {
        get
        {
            lock (_gate)
            {
                ThrowIfDisposed();
                return _done;
            }
        }
    }

    /// <summary>Why the handler could not take the body; null when it could.</summary>
    public string? error
    {
        get
        {
            lock (_gate)
            {
                ThrowIfDisposed();
                return _error;
            }
        }
    }

    /// <summary>The body received so far; null for handlers that keep nothing in memory.</summary>
    public byte[]? data
    {
        get
        {
            lock (_gate)
            {
                ThrowIfDisposed();
                return GetData();
            }
        }
    }

    /// <summary>
    /// The body received so far, without a copy: a large answer is parsed from here rather than from
    /// <see cref="data"/>, which copies it each time. Null for handlers that keep nothing in memory.
    /// </summary>
    public ReadOnlyMemory<byte>? body
    {
        get
        {
            lock (_gate)
            {
                ThrowIfDisposed();
                return KeepsBody ? GetBody() : null;
            }
        }
    }

    /// <summary>The body read as UTF-8 text; null when there is no body in memory.</summary>
    public string? text
    {
        get
        {
            ReadOnlyMemory<byte>? bytes = body;
            return bytes is { } kept ? Encoding.UTF8.GetString(kept.Span) : null;
        }
    }

    /// <summary>Whether the handler keeps the body in memory (then <see cref="body"/> holds it).</summary>
    private protected virtual bool KeepsBody => GetData() is not null;

    private protected virtual ReadOnlyMemory<byte> GetBody() => GetData() ?? ReadOnlyMemory<byte>.Empty;

    internal bool IsDisposed
    {
        get
        {
            lock (_gate)
            {
                return _disposed;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            Release(_done);
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Starts a new body; false when the handler cannot take one (the reason in <see cref="error"/>).</summary>
    internal bool Begin(long? expectedLength)
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return false;
            }

            _done = false;
            _error = OnBegin(expectedLength);
            return _error is null;
        }
    }

    /// <summary>Takes one piece of the body; false when the handler is gone or cannot write it.</summary>
    internal bool Receive(ReadOnlySpan<byte> piece)
    {
        lock (_gate)
        {
            if (_disposed || _error is not null)
            {
                return false;
            }

            _error = OnReceive(piece);
            return _error is null;
        }
    }

    /// <summary>Ends the body: complete when the whole body arrived, otherwise cut short.</summary>
    internal void End(bool complete)
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            OnEnd(complete && _error is null);
            _done = true;
        }
    }

    private protected abstract string? OnBegin(long? expectedLength);

    private protected abstract string? OnReceive(ReadOnlySpan<byte> piece);

    private protected abstract void OnEnd(bool complete);

    private protected abstract byte[]? GetData();

    /// <summary>Frees what the handler holds; <paramref name="done"/> tells whether the body had ended.</summary>
    private protected abstract void Release(bool done);

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
