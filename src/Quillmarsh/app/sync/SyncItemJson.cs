using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Sync;

namespace Quillmarsh.Sync;

/// <summary>Developer conversions of a provider's item data to JSON text and back.</summary>
internal static class SyncItemJson
{
    /// <exception cref="InvalidOperationException">The bytes hold no model; the text starts with the prefix.</exception>
    public static string ToJson<T>(byte[] bytes, IJsonProvider jsonProvider, string prefix)
        where T : class
    {
        try
        {
            T model = SyncPackageCodec.ReadItem<T>(bytes) ?? throw new FormatException($"the bytes hold no {typeof(T).Name}");
            return jsonProvider.ToJson(model);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidOperationException(prefix + e.Message, e);
        }
    }

    /// <exception cref="InvalidOperationException">The text holds no model; the text starts with the prefix.</exception>
    public static byte[] FromJson<T>(string json, IBinarySerializer binarySerializer, IJsonProvider jsonProvider, string prefix)
        where T : class
    {
        try
        {
            T model = jsonProvider.FromJson<T>(json) ?? throw new FormatException($"the text holds no {typeof(T).Name}");
            return binarySerializer.Serialize(model) ?? throw new FormatException($"{typeof(T).Name} has no object graph");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidOperationException(prefix + e.Message, e);
        }
    }
}
