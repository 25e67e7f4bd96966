using Newtonsoft.Json;

namespace Talvonar.Json;

/// <summary>
/// The general JSON library with its default settings: compact, enumerations as numbers, byte
/// arrays as Base64 texts. The key-value store's records are in this form.
/// </summary>
public sealed class NimbicJsonProvider : IJsonProvider
{
    public string ToJson(object? value) => JsonConvert.SerializeObject(value, Formatting.None);

    // One leading byte-order mark is passed over, as the bytes are read.
    public T FromJson<T>(string text) => JsonConvert.DeserializeObject<T>(Hostbridge.EngineJson.WithoutByteOrderMark(text))!;

    public object? FromJson(string text, Type type) => JsonConvert.DeserializeObject(Hostbridge.EngineJson.WithoutByteOrderMark(text), type);

    // An empty body reads as the empty text does: the library refuses it.
    public T FromJson<T>(ReadOnlyMemory<byte> utf8) =>
        utf8.IsEmpty ? FromJson<T>("") : (T)Hostbridge.EngineJson.ReadUtf8(utf8, typeof(T), null)!;
}
