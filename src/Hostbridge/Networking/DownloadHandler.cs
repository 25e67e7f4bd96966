using System.Text;

namespace Hostbridge.Networking;

/// <summary>
/// Receives the body of a web request. The request's worker writes into it; the main thread reads it
/// once the request is done. A released handler can no longer be read. What a handler keeps in memory (the
/// body, and the copies made from it) is counted against the engine's download budget until it is released.
/// </summary>
public abstract class DownloadHandler : IDisposable
{
    private readonly object _gate = new();
    private bool _disposed;
    private bool _done;
    private string? _error;
    private WebRequestBodyBudget? _budget;
    private long _budgetLimit;
    private long _held;
    private bool _finalizable;

    protected DownloadHandler()
    {
        // Only a handler that takes from a budget needs its finalizer (see Begin).
        GC.SuppressFinalize(this);
    }

    // A handler dropped without Dispose gives its share back once collected, so it cannot shut downloads out for good.
    ~DownloadHandler() => GiveBackAll();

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

    /// <summary>
    /// A copy of the body received so far; null for handlers that keep nothing in memory, and when the copy would
    /// take the engine's downloads past their budget (it is counted until the handler is released).
    /// </summary>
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

    /// <summary>
    /// The body read as UTF-8 text; null when there is no body in memory, and when the text would take the
    /// engine's downloads past their budget (it is counted, two bytes a character, until the handler is released).
    /// </summary>
    public string? text
    {
        get
        {
            lock (_gate)
            {
                ThrowIfDisposed();
                if (!KeepsBody)
                {
                    return null;
                }

                ReadOnlySpan<byte> kept = GetBody().Span;
                return TryReserveCopy(2L * Encoding.UTF8.GetCharCount(kept)) ? Encoding.UTF8.GetString(kept) : null;
            }
        }
    }

    /// <summary>
    /// Counts bytes made from this body elsewhere (an unpacked copy, a parsed form) against the engine's download
    /// budget until the handler is released; false, with nothing counted, when they do not fit. A handler that
    /// has not received a body counts nothing and always agrees.
    /// </summary>
    public bool TryReserve(long bytes)
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            return TryReserveCopy(bytes);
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
            GiveBackAll();
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Starts a new body, whose memory is taken from <paramref name="budget"/> within <paramref name="budgetLimit"/>;
    /// false when the handler cannot take one (the reason in <see cref="error"/>).
    /// </summary>
    internal bool Begin(long? expectedLength, WebRequestBodyBudget? budget = null, long budgetLimit = long.MaxValue)
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return false;
            }

            GiveBackAll();
            _budget = budget;
            _budgetLimit = budgetLimit;
            if (budget is not null && !_finalizable)
            {
                _finalizable = true;
                GC.ReRegisterForFinalize(this);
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

    /// <summary>
    /// Ends the body: complete when the whole body arrived, otherwise cut short; a body refused (too large)
    /// is not kept, what it held is given back at once.
    /// </summary>
    internal void End(bool complete, bool refused = false)
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            OnEnd(complete && _error is null, refused || _error is not null);
            _done = true;
        }
    }

    /// <summary>
    /// For the handler's own memory as the body arrives: takes the bytes, or fails and gives back all this body
    /// held in the same step, as the body is then dropped.
    /// </summary>
    private protected bool TryHoldBody(long bytes)
    {
        if (_budget is null)
        {
            return true;
        }

        if (_budget.TryTake(bytes, _budgetLimit, _held))
        {
            _held += bytes;
            return true;
        }

        _held = 0;
        return false;
    }

    /// <summary>Gives back bytes the handler no longer holds.</summary>
    private protected void GiveBack(long bytes)
    {
        bytes = Math.Min(bytes, _held);
        if (_budget is not null && bytes > 0)
        {
            _budget.Give(bytes);
            _held -= bytes;
        }
    }

    private protected bool TryReserveCopy(long bytes)
    {
        if (bytes <= 0 || _budget is null)
        {
            return true;
        }

        if (!_budget.TryTake(bytes, _budgetLimit, 0))
        {
            EngineLog.Warning($"[WebRequest] A copy of {bytes} bytes of a response body is not made: downloads hold {_budget.Held} bytes, the most is {_budgetLimit}.");
            return false;
        }

        _held += bytes;
        return true;
    }

    private void GiveBackAll()
    {
        _budget?.Give(_held);
        _held = 0;
    }

    private protected abstract string? OnBegin(long? expectedLength);

    private protected abstract string? OnReceive(ReadOnlySpan<byte> piece);

    /// <summary>The body ended; <paramref name="drop"/> when what arrived is not to be kept.</summary>
    private protected abstract void OnEnd(bool complete, bool drop);

    private protected abstract byte[]? GetData();

    /// <summary>Frees what the handler holds; <paramref name="done"/> tells whether the body had ended.</summary>
    private protected abstract void Release(bool done);

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
