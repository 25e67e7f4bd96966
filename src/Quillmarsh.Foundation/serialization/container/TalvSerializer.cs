using System.Buffers.Binary;
using System.Text;
using Hostbridge;
using Talvonar.Wrappers;

namespace Talvonar.Serializer;

/// <summary>
/// Writers, readers, size counters and skipping for the byte container format. Every operation
/// works on a buffer and an offset it advances. Numbers are little-endian on every host; reading
/// past the buffer's end is an <see cref="IndexOutOfRangeException"/>, never a read beyond it.
/// </summary>
internal static class TalvSerializer
{
    public const byte FormatVersion = 1;
    public const int HeaderSize = 18;
    public const int DescriptionOffset = 19;
    public const int MaxCount = ushort.MaxValue;

    /// <summary>Descriptors and records nest at most this deep; deeper data is refused, not recursed into.</summary>
    internal const int MaxNesting = 128;

    /// <summary>The crash reporter that handled failures go to besides the error log.</summary>
    internal static ITalvExceptionLogger CrashReporter
    {
        get => Run.CrashReporter;
        set => Run.CrashReporter = value;
    }

    public static void Serialize(byte[] bytes, ref int offset, bool value) => Serialize(bytes, ref offset, value ? (byte)1 : (byte)0);

    public static void Serialize(byte[] bytes, ref int offset, byte value) => bytes[Take(bytes, ref offset, 1)] = value;

    public static void Serialize(byte[] bytes, ref int offset, short value) => BinaryPrimitives.WriteInt16LittleEndian(Span(bytes, ref offset, 2), value);

    public static void Serialize(byte[] bytes, ref int offset, ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Span(bytes, ref offset, 2), value);

    public static void Serialize(byte[] bytes, ref int offset, int value) => BinaryPrimitives.WriteInt32LittleEndian(Span(bytes, ref offset, 4), value);

    public static void Serialize(byte[] bytes, ref int offset, uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Span(bytes, ref offset, 4), value);

    public static void Serialize(byte[] bytes, ref int offset, long value) => BinaryPrimitives.WriteInt64LittleEndian(Span(bytes, ref offset, 8), value);

    public static void Serialize(byte[] bytes, ref int offset, ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Span(bytes, ref offset, 8), value);

    /// <summary>The UTF-8 byte count and the bytes; 0 alone for an absent or empty text.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The text has more than 65,535 UTF-8 bytes.</exception>
    public static void Serialize(byte[] bytes, ref int offset, string? text)
    {
        int length = Utf8Length(text);
        Serialize(bytes, ref offset, (ushort)length);
        if (length > 0)
        {
            Encoding.UTF8.GetBytes(text!, Span(bytes, ref offset, length));
        }
    }

    public static void Serialize<T>(byte[] bytes, ref int offset, IList<T>? items, SerializeDelegate<T> serialize)
    {
        int count = Count(items?.Count);
        Serialize(bytes, ref offset, (ushort)count);
        for (int i = 0; i < count; i++)
        {
            serialize(bytes, ref offset, items![i]);
        }
    }

    public static void Serialize<TKey, TValue>(byte[] bytes, ref int offset, IDictionary<TKey, TValue>? dictionary,
        SerializeDelegate<TKey> serializeKey, SerializeDelegate<TValue> serializeValue)
    {
        Serialize(bytes, ref offset, (ushort)Count(dictionary?.Count));
        if (dictionary is null)
        {
            return;
        }

        foreach (KeyValuePair<TKey, TValue> entry in dictionary)
        {
            serializeKey(bytes, ref offset, entry.Key);
            serializeValue(bytes, ref offset, entry.Value);
        }
    }

    public static bool DeserializeBool(byte[] bytes, ref int offset) => bytes[Take(bytes, ref offset, 1)] == 1;

    public static byte DeserializeByte(byte[] bytes, ref int offset) => bytes[Take(bytes, ref offset, 1)];

    public static short DeserializeShort(byte[] bytes, ref int offset) => BinaryPrimitives.ReadInt16LittleEndian(Span(bytes, ref offset, 2));

    public static ushort DeserializeUShort(byte[] bytes, ref int offset) => BinaryPrimitives.ReadUInt16LittleEndian(Span(bytes, ref offset, 2));

    public static int DeserializeInt(byte[] bytes, ref int offset) => BinaryPrimitives.ReadInt32LittleEndian(Span(bytes, ref offset, 4));

    public static uint DeserializeUInt(byte[] bytes, ref int offset) => BinaryPrimitives.ReadUInt32LittleEndian(Span(bytes, ref offset, 4));

    public static long DeserializeLong(byte[] bytes, ref int offset) => BinaryPrimitives.ReadInt64LittleEndian(Span(bytes, ref offset, 8));

    public static ulong DeserializeULong(byte[] bytes, ref int offset) => BinaryPrimitives.ReadUInt64LittleEndian(Span(bytes, ref offset, 8));

    /// <summary>A text; absent when its length is 0.</summary>
    public static string? DeserializeString(byte[] bytes, ref int offset)
    {
        int length = DeserializeUShort(bytes, ref offset);
        return length == 0 ? null : Encoding.UTF8.GetString(Span(bytes, ref offset, length));
    }

    public static List<T>? DeserializeList<T>(byte[] bytes, ref int offset, SerializationDescription? description, DeserializeDelegateDesc<T> deserialize)
    {
        int count = DeserializeUShort(bytes, ref offset);
        if (count == 0)
        {
            return null;
        }

        var list = new List<T>(Capacity(count, bytes, offset));
        for (int i = 0; i < count; i++)
        {
            list.Add(deserialize(bytes, ref offset, description));
        }

        return list;
    }

    public static T[]? DeserializeArray<T>(byte[] bytes, ref int offset, SerializationDescription? description, DeserializeDelegateDesc<T> deserialize)
    {
        int count = DeserializeUShort(bytes, ref offset);
        if (count == 0)
        {
            return null;
        }

        int room = Capacity(count, bytes, offset);
        if (room < count)
        {
            var items = new List<T>(room);
            for (int i = 0; i < count; i++)
            {
                items.Add(deserialize(bytes, ref offset, description));
            }

            return items.ToArray();
        }

        var array = new T[count];
        for (int i = 0; i < count; i++)
        {
            array[i] = deserialize(bytes, ref offset, description);
        }

        return array;
    }

    public static T[]? DeserializeArray<T>(byte[] bytes, ref int offset, DeserializeDelegate<T> deserialize) =>
        DeserializeArrayUnsafe(bytes, ref offset, deserialize);

    /// <exception cref="ArgumentException">A key appears twice.</exception>
    /// <exception cref="ArgumentNullException">A key is absent.</exception>
    public static Dictionary<TKey, TValue>? DeserializeDictionary<TKey, TValue>(byte[] bytes, ref int offset,
        DeserializeDelegate<TKey> deserializeKey, DeserializeDelegate<TValue> deserializeValue)
        where TKey : notnull
    {
        int count = DeserializeUShort(bytes, ref offset);
        if (count == 0)
        {
            return null;
        }

        var dictionary = new Dictionary<TKey, TValue>(Capacity(count, bytes, offset));
        for (int i = 0; i < count; i++)
        {
            TKey key = deserializeKey(bytes, ref offset);
            dictionary.Add(key, deserializeValue(bytes, ref offset));
        }

        return dictionary;
    }

    public static List<T>? DeserializeListUnsafe<T>(byte[] bytes, ref int offset, DeserializeDelegate<T> deserialize) =>
        DeserializeList(bytes, ref offset, null, (byte[] b, ref int o, SerializationDescription? _) => deserialize(b, ref o));

    public static T[]? DeserializeArrayUnsafe<T>(byte[] bytes, ref int offset, DeserializeDelegate<T> deserialize) =>
        DeserializeArray(bytes, ref offset, null, (byte[] b, ref int o, SerializationDescription? _) => deserialize(b, ref o));

    public static Dictionary<TKey, TValue>? DeserializeDictionaryUnsafe<TKey, TValue>(byte[] bytes, ref int offset,
        DeserializeDelegate<TKey> deserializeKey, DeserializeDelegate<TValue> deserializeValue)
        where TKey : notnull =>
        DeserializeDictionary(bytes, ref offset, deserializeKey, deserializeValue);

    public static void GetSize(ref int size, string? text) => size += 2 + Utf8Length(text);

    public static void GetSize<T>(ref int size, IList<T>? items, GetSizeDelegateRef<T> getSize)
    {
        size += 2;
        int count = Count(items?.Count);
        for (int i = 0; i < count; i++)
        {
            getSize(ref size, items![i]);
        }
    }

    public static void GetSize<T>(ref int size, IList<T>? items, int itemSize) => size += 2 + Count(items?.Count) * itemSize;

    public static void GetSize<TKey, TValue>(ref int size, IDictionary<TKey, TValue>? dictionary,
        GetSizeDelegateRef<TKey> getKeySize, GetSizeDelegateRef<TValue> getValueSize)
    {
        size += 2;
        Count(dictionary?.Count);
        if (dictionary is null)
        {
            return;
        }

        foreach (KeyValuePair<TKey, TValue> entry in dictionary)
        {
            getKeySize(ref size, entry.Key);
            getValueSize(ref size, entry.Value);
        }
    }

    public static void GetSize<TKey, TValue>(ref int size, IDictionary<TKey, TValue>? dictionary, int keySize, int valueSize) =>
        size += 2 + Count(dictionary?.Count) * (keySize + valueSize);

    public static void SerializeHeader(byte[] bytes, ref int offset, SerializationHeader header)
    {
        Serialize(bytes, ref offset, header.PayloadType);
        Serialize(bytes, ref offset, header.PayloadVersion);
        Serialize(bytes, ref offset, header.DescriptionPointer);
        Serialize(bytes, ref offset, header.DescriptionLength);
        Serialize(bytes, ref offset, header.ContentPointer);
        Serialize(bytes, ref offset, header.ContentLength);
    }

    public static SerializationHeader DeserializeHeader(byte[] bytes, ref int offset) => new()
    {
        PayloadType = DeserializeUShort(bytes, ref offset),
        PayloadVersion = DeserializeUShort(bytes, ref offset),
        DescriptionPointer = DeserializeUInt(bytes, ref offset),
        DescriptionLength = DeserializeUShort(bytes, ref offset),
        ContentPointer = DeserializeUInt(bytes, ref offset),
        ContentLength = DeserializeUInt(bytes, ref offset),
    };

    /// <summary>Class entries until <paramref name="length"/> bytes are consumed; null for length 0.</summary>
    public static SerializationDescription? DeserializeDescription(byte[] bytes, ref int offset, int length)
    {
        if (length == 0)
        {
            return null;
        }

        var description = new SerializationDescription();
        int end = offset + length;
        while (offset < end)
        {
            description.Classes.Add(DeserializeDescriptionClass(bytes, ref offset));
        }

        return description;
    }

    public static SerializationDescriptionClass DeserializeDescriptionClass(byte[] bytes, ref int offset)
    {
        var entry = new SerializationDescriptionClass { Id = DeserializeByte(bytes, ref offset), FieldCount = DeserializeByte(bytes, ref offset) };
        for (int i = 0; i < entry.FieldCount; i++)
        {
            byte index = DeserializeByte(bytes, ref offset);
            SerializationDescriptionClassField field = DeserializeDescriptionClassField(bytes, ref offset);
            field.Index = index;
            entry.Fields.Add(field);
        }

        return entry;
    }

    public static SerializationDescriptionClassField DeserializeDescriptionClassField(byte[] bytes, ref int offset) =>
        ReadDescriptor(bytes, ref offset, 0);

    /// <summary>Skips one value by its described type.</summary>
    public static void SkipData(byte[] bytes, ref int offset, SerializationDescriptionClassField field, SerializationDescription? description) =>
        Skip(bytes, ref offset, field, description, 0);

    /// <summary>Skips the values of the fields from <paramref name="startIndex"/> to the end.</summary>
    public static void SkipData(byte[] bytes, ref int offset, IReadOnlyList<SerializationDescriptionClassField> fields, int startIndex,
        SerializationDescription? description)
    {
        for (int i = startIndex; i < fields.Count; i++)
        {
            Skip(bytes, ref offset, fields[i], description, 0);
        }
    }

    public static void SkipCollection(byte[] bytes, ref int offset, SerializationDescriptionClassField field, SerializationDescription? description) =>
        Skip(bytes, ref offset, field, description, 0);

    public static void SkipDefaultTypeItem(byte[] bytes, ref int offset, byte code) => Take(bytes, ref offset, FixedSizeOf(code));

    /// <exception cref="FormatException">The description has no class with this id.</exception>
    public static void SkipCustomTypeItem(byte[] bytes, ref int offset, byte code, SerializationDescription? description) =>
        SkipRecord(bytes, ref offset, code, description, 0);

    public static bool IsCollection(byte code, out int count)
    {
        count = code switch
        {
            TalvTypeCode.Array or TalvTypeCode.List => 1,
            TalvTypeCode.Dictionary => 2,
            _ => 0,
        };
        return count > 0;
    }

    public static bool IsDefaultType(byte code) => code >= TalvTypeCode.Bool;

    /// <summary>True on a big-endian host, where every number is byte-swapped on the way in and out.</summary>
    public static bool NeedFixEndian() => !BitConverter.IsLittleEndian;

    /// <summary>Reports a record that was absent where one had to be written.</summary>
    public static void LogNullRef(Type type)
    {
        string message = "[TalvSerializer] NullRef type: \"" + type.Name + "\"";
        string trace = Environment.StackTrace;
        CrashReporter.LogException(message, trace);
        EngineLog.Error(message + ". Trace: " + trace);
    }

    /// <summary>
    /// Reports a failure, then writes it to the error log as an error: the crash reporter listens to
    /// the exception channel and would report the same failure a second time, as spam.
    /// </summary>
    public static void LogException(Exception exception)
    {
        CrashReporter.LogException(exception.Message, exception.StackTrace ?? "");
        EngineLog.Error(exception);
    }

    /// <summary>
    /// The room a collection of <paramref name="count"/> items is made with before its items are read: a count is the
    /// data's word, so never more than the bytes left could hold (every item written takes a byte or more, save
    /// records without fields, and a collection grows past its first room as its items come).
    /// </summary>
    internal static int Capacity(int count, byte[] bytes, int offset) => Math.Clamp(bytes.Length - offset, 0, count);

    /// <summary>Advances over n bytes and gives where they start.</summary>
    internal static int Take(byte[] bytes, ref int offset, int n)
    {
        int start = offset;
        if (start < 0 || n < 0 || start > bytes.Length - n)
        {
            throw new IndexOutOfRangeException($"The container ends before offset {(long)start + n}.");
        }

        offset = start + n;
        return start;
    }

    private static Span<byte> Span(byte[] bytes, ref int offset, int n) => bytes.AsSpan(Take(bytes, ref offset, n), n);

    private static int Utf8Length(string? text)
    {
        int length = string.IsNullOrEmpty(text) ? 0 : Encoding.UTF8.GetByteCount(text);
        return length <= MaxCount ? length : throw new ArgumentOutOfRangeException(nameof(text), $"A text of {length} UTF-8 bytes does not fit a container.");
    }

    private static int Count(int? count) =>
        count is null or <= MaxCount ? count ?? 0 : throw new ArgumentOutOfRangeException(nameof(count), $"A collection of {count} items does not fit a container.");

    private static SerializationDescriptionClassField ReadDescriptor(byte[] bytes, ref int offset, int depth)
    {
        if (depth > MaxNesting)
        {
            throw new FormatException("[Serializer] Type descriptor nests too deeply.");
        }

        var field = new SerializationDescriptionClassField { Id = DeserializeByte(bytes, ref offset) };
        if (IsCollection(field.Id, out int nested))
        {
            field.Subfields = new List<SerializationDescriptionClassField>(nested);
            for (int i = 0; i < nested; i++)
            {
                field.Subfields.Add(ReadDescriptor(bytes, ref offset, depth + 1));
            }
        }

        return field;
    }

    private static int FixedSizeOf(byte code) => code switch
    {
        TalvTypeCode.Bool or TalvTypeCode.Byte => 1,
        TalvTypeCode.Short or TalvTypeCode.UShort or TalvTypeCode.Reserved2 => 2,
        TalvTypeCode.Int or TalvTypeCode.UInt or TalvTypeCode.Reserved4 => 4,
        TalvTypeCode.Long or TalvTypeCode.ULong or TalvTypeCode.Reserved8 => 8,
        _ => 0,
    };

    private static void Skip(byte[] bytes, ref int offset, SerializationDescriptionClassField field, SerializationDescription? description, int depth)
    {
        if (depth > MaxNesting)
        {
            throw new FormatException("[Serializer] Data nests too deeply to skip.");
        }

        switch (field.Id)
        {
            case < TalvTypeCode.Bool:
                SkipRecord(bytes, ref offset, field.Id, description, depth + 1);
                break;
            case TalvTypeCode.String:
                Take(bytes, ref offset, DeserializeUShort(bytes, ref offset));
                break;
            case TalvTypeCode.Array or TalvTypeCode.List or TalvTypeCode.Dictionary:
                SkipItems(bytes, ref offset, field, description, depth + 1);
                break;
            default:
                Take(bytes, ref offset, FixedSizeOf(field.Id));
                break;
        }
    }

    private static void SkipItems(byte[] bytes, ref int offset, SerializationDescriptionClassField field, SerializationDescription? description, int depth)
    {
        int count = DeserializeUShort(bytes, ref offset);
        List<SerializationDescriptionClassField> items = field.Subfields ?? [];
        int? itemSize = 0;
        foreach (SerializationDescriptionClassField item in items)
        {
            itemSize += FixedSize(item, description, depth);
        }

        // Items of one fixed width are stepped over at once, so no data makes skipping slower than reading.
        if (itemSize is { } width)
        {
            Take(bytes, ref offset, count * width);
            return;
        }

        for (int i = 0; i < count; i++)
        {
            foreach (SerializationDescriptionClassField item in items)
            {
                Skip(bytes, ref offset, item, description, depth);
            }
        }
    }

    private static void SkipRecord(byte[] bytes, ref int offset, byte code, SerializationDescription? description, int depth)
    {
        SerializationDescriptionClass entry = description?.GetClass(code)
            ?? throw new FormatException($"TalvSerializer.SkipCustomTypeItem Try skip unknown type with id: '{code}'");
        SerializationDescription.ClassShape shape = ClassLayout(code, description!, depth);
        if (shape.Recursive)
        {
            throw new FormatException($"TalvSerializer.SkipCustomTypeItem Type with id '{code}' holds itself.");
        }

        if (shape.FixedSize is { } width)
        {
            Take(bytes, ref offset, width);
            return;
        }

        foreach (SerializationDescriptionClassField field in entry.Fields)
        {
            Skip(bytes, ref offset, field, description, depth);
        }
    }

    /// <summary>The bytes one value of the descriptor always takes, or null when that depends on the data.</summary>
    private static int? FixedSize(SerializationDescriptionClassField field, SerializationDescription? description, int depth)
    {
        if (field.Id >= TalvTypeCode.Bool)
        {
            return field.Id is TalvTypeCode.String or TalvTypeCode.Array or TalvTypeCode.List or TalvTypeCode.Dictionary ? null : FixedSizeOf(field.Id);
        }

        return description is null || depth > MaxNesting ? null : ClassLayout(field.Id, description, depth).FixedSize;
    }

    /// <summary>
    /// What a described class's data looks like, worked out once per description. A class that holds
    /// itself through record fields alone could never end, so data of it is refused rather than followed.
    /// </summary>
    private static SerializationDescription.ClassShape ClassLayout(byte id, SerializationDescription description, int depth)
    {
        if (description.Shapes.TryGetValue(id, out SerializationDescription.ClassShape shape))
        {
            return shape;
        }

        SerializationDescriptionClass? entry = description.GetClass(id);
        if (entry is null)
        {
            return new SerializationDescription.ClassShape(null, false);
        }

        description.Shapes[id] = new SerializationDescription.ClassShape(null, true);
        int? sum = 0;
        bool recursive = false;
        foreach (SerializationDescriptionClassField member in entry.Fields)
        {
            if (member.Id < TalvTypeCode.Bool)
            {
                SerializationDescription.ClassShape inner = depth > MaxNesting ? new(null, true) : ClassLayout(member.Id, description, depth + 1);
                recursive |= inner.Recursive;
                sum += inner.FixedSize;
            }
            else
            {
                sum += FixedSize(member, description, depth);
            }
        }

        shape = new SerializationDescription.ClassShape(recursive ? null : sum, recursive);
        description.Shapes[id] = shape;
        return shape;
    }

    private static ReporterState Run => EngineLocal<ReporterState>.OfCurrent(static () => new ReporterState());

    private sealed class ReporterState
    {
        public ITalvExceptionLogger CrashReporter = TalvCrashlytics.Reports;
    }
}
