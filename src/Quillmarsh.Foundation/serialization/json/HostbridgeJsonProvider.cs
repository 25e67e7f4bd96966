using Hostbridge;

namespace Talvonar.Json;

/// <summary>The engine's own JSON utility: public and marked fields, absent texts as "".</summary>
internal sealed class HostbridgeJsonProvider : IJsonProvider
{
    public string ToJson(object? value) => EngineJson.ToJson(value);

    public T FromJson<T>(string text) => EngineJson.FromJson<T>(text);

    public object? FromJson(string text, Type type) => EngineJson.FromJson(text, type);

    public T FromJson<T>(ReadOnlyMemory<byte> utf8) => (T)EngineJson.FromJson(utf8, typeof(T))!;
}
