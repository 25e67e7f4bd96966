/*
 * Stores a file's bytes and turns them into a string only when text is first read, keeping the
 * result; when built from a string, it keeps that string and encodes the bytes.
 */
using System.Text;

namespace Hostbridge;

/// <summary>A data file shipped with the game: its bytes, and its text read as UTF-8.</summary>
public sealed class TextResource : EngineObject
{
    private readonly byte[] _bytes;
    private string? _text;

    public TextResource(string name, byte[] bytes)
    {
        this.name = name;
        _bytes = bytes;
    }

    public TextResource(string name, string text) : this(name, Encoding.UTF8.GetBytes(text)) => _text = text;

    public byte[] bytes => _bytes;

    public string text => _text ??= DecodeText(_bytes);

    private static string DecodeText(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            // Without this cut the text would begin with an invisible U+FEFF character.
            span = span[3..];
        }

        return Encoding.UTF8.GetString(span);
    }
}
