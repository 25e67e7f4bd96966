/*
 * Keeps a data file's bytes and decodes them on the first read of text, then reuses that string;
 * the string constructor fills both at once.
 */
using System.Text;

namespace Hostbridge;

/// <summary>A data file shipped with the game: its bytes, and its text read as UTF-8.</summary>
public sealed class TextAsset : EngineObject
{
    private readonly byte[] _bytes;
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        this.name = name;
        _bytes = bytes;
    }

    public TextAsset(string name, string text) : this(name, Encoding.UTF8.GetBytes(text)) => _text = text;

    public byte[] bytes => _bytes;

    public string text => _text ??= DecodeText(_bytes);

    private static string DecodeText(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        // GetString would keep a leading byte order mark as U+FEFF, so it is cut off first.
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            span = span[3..];
        }

        return Encoding.UTF8.GetString(span);
    }
}
