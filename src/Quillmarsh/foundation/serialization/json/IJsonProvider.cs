namespace Talvonar.Json;

/// <summary>Turns records into JSON text and back.</summary>
public interface IJsonProvider
{
    string ToJson(object? value);

    T FromJson<T>(string text);

    object? FromJson(string text, Type type);
}
