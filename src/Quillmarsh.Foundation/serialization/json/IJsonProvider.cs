namespace Talvonar.Json;

/// <summary>Turns records into JSON text and back.</summary>
public interface IJsonProvider
{
    string ToJson(object? value);

    T FromJson<T>(string text);

    object? FromJson(string text, Type type);

    /// <summary>Reads a record from UTF-8 bytes, such as a downloaded answer; providers read them in place, without a text of the whole.</summary>
    T FromJson<T>(ReadOnlyMemory<byte> utf8) => FromJson<T>(System.Text.Encoding.UTF8.GetString(utf8.Span));
}
