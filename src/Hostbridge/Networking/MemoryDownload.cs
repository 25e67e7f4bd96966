using System.Buffers;

namespace Hostbridge.Networking;

/// <summary>
/// Keeps the body in memory. It is gathered in pieces as it arrives (a Content-Length header is never trusted
/// for a size) and, once it has ended, joined into one array of exactly its length. The pieces are borrowed from
/// the runtime's shared pool and given back once joined or dropped, and are never copied as the body grows, so
/// a body that is refused or cut short leaves nothing behind. What it holds is taken from the engine's download
/// budget: a piece that does not fit refuses the body.
/// </summary>
public sealed class MemoryDownload : DownloadHandler
{
    private const int SmallestPiece = 4 * 1024;
    private const int LargestPiece = 64 * 1024;

    private readonly List<byte[]> _pieces = new();
    private int _lastFill;
    private long _length;
    private long _piecesHeld;
    private byte[]? _whole;

    private protected override string? OnBegin(long? expectedLength)
    {
        DropPieces();
        _whole = null;
        return null;
    }

    private protected override string? OnReceive(ReadOnlySpan<byte> piece)
    {
        while (!piece.IsEmpty)
        {
            if (_pieces.Count == 0 || _lastFill == _pieces[^1].Length)
            {
                // Each piece is as large as what has come so far, so the pieces grow with the body.
                byte[] next = ArrayPool<byte>.Shared.Rent((int)Math.Clamp(_length, SmallestPiece, LargestPiece));
                if (!TryHoldBody(next.Length))
                {
                    ArrayPool<byte>.Shared.Return(next);
                    DropPieces();
                    return WebRequestOutcome.BodyTooLargeError;
                }

                _pieces.Add(next);
                _piecesHeld += next.Length;
                _lastFill = 0;
            }

            byte[] last = _pieces[^1];
            int count = Math.Min(piece.Length, last.Length - _lastFill);
            piece[..count].CopyTo(last.AsSpan(_lastFill));
            _lastFill += count;
            _length += count;
            piece = piece[count..];
        }

        return null;
    }

    private protected override void OnEnd(bool complete, bool drop)
    {
        if (_whole is not null)
        {
            return;
        }

        if (drop)
        {
            GiveBack(_piecesHeld);
            DropPieces();
            return;
        }

        // The joined body takes the pieces' place in the budget; it is never larger than they were.
        _whole = Join();
        GiveBack(_piecesHeld - _whole.Length);
        DropPieces();
    }

    private protected override byte[]? GetData()
    {
        ReadOnlyMemory<byte> body = GetBody();
        return TryReserveCopy(body.Length) ? body.ToArray() : null;
    }

    private protected override bool KeepsBody => true;

    // While the body still arrives, what came so far is joined for the reader; once ended, the body itself.
    private protected override ReadOnlyMemory<byte> GetBody() => _whole ?? Join();

    private protected override void Release(bool done)
    {
        DropPieces();
        _whole = null;
    }

    private byte[] Join()
    {
        if (_length == 0)
        {
            return [];
        }

        var whole = new byte[_length];
        int at = 0;
        for (int i = 0; i < _pieces.Count; i++)
        {
            int count = i == _pieces.Count - 1 ? _lastFill : _pieces[i].Length;
            _pieces[i].AsSpan(0, count).CopyTo(whole.AsSpan(at));
            at += count;
        }

        return whole;
    }

    private void DropPieces()
    {
        foreach (byte[] piece in _pieces)
        {
            ArrayPool<byte>.Shared.Return(piece);
        }

        _pieces.Clear();
        _lastFill = 0;
        _length = 0;
        _piecesHeld = 0;
    }
}
