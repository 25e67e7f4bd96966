using Newtonsoft.Json;

namespace Hostbridge;

/// <summary>
/// The engine's own JSON form of objects: public instance fields and fields marked with
/// <see cref="StoredFieldAttribute"/>, never properties. Absent texts are written as "",
/// absent lists and arrays as []; enumerations are numbers and byte arrays arrays of numbers. The root must be a record (class or struct), not a text, number or collection.
/// </summary>
public static class EngineJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new StoredFieldContractResolver(),
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = [new ByteArrayAsNumbersConverter()],
        MaxDepth = 64,
    };

    // Bytes are read as UTF-8 without looking for a mark of their own: the one leading mark is taken off first.
    private static readonly System.Text.Encoding Utf8 = new System.Text.UTF8Encoding(false);

    public static string ToJson(object? obj) => ToJson(obj, false);

    public static string ToJson(object? obj, bool prettyPrint)
    {
        if (obj is null)
        {
            return "";
        }

        RequireRecord(obj.GetType());
        return JsonConvert.SerializeObject(obj, prettyPrint ? Formatting.Indented : Formatting.None, Settings);
    }

    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T))!;

    /// <summary>A new record of the type filled from the text; null for an empty text.</summary>
    /// <exception cref="ArgumentException">The text is not JSON of a record of that type.</exception>
    public static object? FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        RequireRecord(type);
        json = WithoutByteOrderMark(json);
        if (string.IsNullOrEmpty(json))
        {
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        try
        {
            return JsonConvert.DeserializeObject(json, type, Settings) ?? throw new ArgumentException("JSON parse error: the text holds no record.");
        }
        catch (JsonException e)
        {
            throw new ArgumentException($"JSON parse error: {e.Message}", nameof(json), e);
        }
    }

    /// <summary>As <see cref="FromJson(string, Type)"/>, reading UTF-8 bytes in place: no text of the whole body is made.</summary>
    /// <exception cref="ArgumentException">The bytes are not JSON of a record of that type.</exception>
    public static object? FromJson(ReadOnlyMemory<byte> utf8, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        RequireRecord(type);
        if (WithoutByteOrderMark(utf8).IsEmpty)
        {
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        try
        {
            return ReadUtf8(utf8, type, Settings) ?? throw new ArgumentException("JSON parse error: the text holds no record.");
        }
        catch (JsonException e)
        {
            throw new ArgumentException($"JSON parse error: {e.Message}", nameof(utf8), e);
        }
    }

    /// <summary>
    /// Reads one JSON value of the type from UTF-8 bytes through a stream over them, as the text reader would
    /// read their text (one leading byte-order mark passed over, nothing may follow the value), without a copy of
    /// the bytes or a text of them.
    /// </summary>
    /// <exception cref="JsonException">The bytes are not JSON of that type.</exception>
    public static object? ReadUtf8(ReadOnlyMemory<byte> utf8, Type type, JsonSerializerSettings? settings)
    {
        JsonSerializer serializer = JsonSerializer.CreateDefault(settings);
        serializer.CheckAdditionalContent = true;
        using var reader = new JsonTextReader(new StreamReader(Utf8Stream(WithoutByteOrderMark(utf8)), Utf8, detectEncodingFromByteOrderMarks: false));
        return serializer.Deserialize(reader, type);
    }

    /// <summary>
    /// The text without one leading byte-order mark, which files saved by some editors and some servers' answers
    /// begin with. JSON is read by one rule from text and from bytes: one leading mark is passed over, a second is
    /// an error.
    /// </summary>
    public static string WithoutByteOrderMark(string json) => json is ['\uFEFF', ..] ? json[1..] : json;

    private static ReadOnlyMemory<byte> WithoutByteOrderMark(ReadOnlyMemory<byte> utf8) =>
        utf8.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? utf8[3..] : utf8;

    private static MemoryStream Utf8Stream(ReadOnlyMemory<byte> utf8) =>
        System.Runtime.InteropServices.MemoryMarshal.TryGetArray(utf8, out ArraySegment<byte> segment)
            ? new MemoryStream(segment.Array!, segment.Offset, segment.Count, writable: false)
            : new MemoryStream(utf8.ToArray(), writable: false);

    /// <summary>Sets the fields of an existing record that the text names; the others keep their values.</summary>
    /// <exception cref="ArgumentException">The text is not JSON of a record, or the target is not a record.</exception>
    public static void FromJsonOverwrite(string json, object objectToOverwrite)
    {
        ArgumentNullException.ThrowIfNull(objectToOverwrite);
        Type type = objectToOverwrite.GetType();
        RequireRecord(type);
        if (type.IsValueType)
        {
            throw new ArgumentException("A struct cannot be overwritten in place.", nameof(objectToOverwrite));
        }

        json = WithoutByteOrderMark(json);
        if (string.IsNullOrEmpty(json))
        {
            return;
        }

        try
        {
            JsonConvert.PopulateObject(json, objectToOverwrite, Settings);
        }
        catch (JsonException e)
        {
            throw new ArgumentException($"JSON parse error: {e.Message}", nameof(json), e);
        }
    }

    private static void RequireRecord(Type type)
    {
        if (!StoredFieldContractResolver.IsRecord(type))
        {
            throw new ArgumentException($"JSON root must be a record, not {type.Name}.", nameof(type));
        }
    }
}
