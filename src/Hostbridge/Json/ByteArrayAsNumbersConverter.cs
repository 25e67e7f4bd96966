using Newtonsoft.Json;

namespace Hostbridge;

/// <summary>The engine writes byte arrays as arrays of numbers, like every other array.</summary>
internal sealed class ByteArrayAsNumbersConverter : JsonConverter<byte[]>
{
    public override void WriteJson(JsonWriter writer, byte[]? value, JsonSerializer serializer)
    {
        writer.WriteStartArray();
        foreach (byte b in value ?? [])
        {
            writer.WriteValue(b);
        }

        writer.WriteEndArray();
    }

    public override byte[]? ReadJson(JsonReader reader, Type objectType, byte[]? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        reader.TokenType == JsonToken.Null ? [] : serializer.Deserialize<List<byte>>(reader)?.ToArray();
}
