/*
 * Rebuilds an object of an expected type from a graph stream. Read checks the type, decodes the
 * bytes and starts Map on the root record; Map guards the depth and MapRecord chooses by expected
 * type how to convert. Lists, dictionaries, arrays and plain records then come back to Map for
 * what they contain, mostly through Member. One reader serves one stream, because the depth, the
 * item limit and the objects already made belong to that stream.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Talvonar.DataManagement;

/// <summary>
/// Reads an MS-NRBF stream with the platform's safe decoder and maps its records onto the expected
/// type of the closed set of <see cref="GraphType"/>. No type is ever loaded by a name from the
/// stream: a record whose names do not match the expected type, or any malformed stream, is a
/// <see cref="FormatException"/>. Members the stream lacks keep the record's own defaults.
/// </summary>
internal sealed class ObjectGraphReader
{
    /// <summary>
    /// Limits how many Map calls are open at once, since running out of stack cannot be caught. A
    /// chain of nodes uses one level each, so 256 pass and the 257th throws; a nested list uses
    /// two, one for itself and one for its item array.
    /// </summary>
    private const int MaxDepth = 256;

    // A run of nulls is a few bytes however long it says it is, so an array of records or texts may state a
    // length its stream does not hold; a longer one than this, or than the stream's bytes, is refused before
    // any room is made for it. Every item our writer writes takes a byte or more.
    private const int LeastItemsAllowed = 65_536;

    /// <summary>
    /// Objects already built, by record id, so that two references to one record give one instance.
    /// Plain records and dictionaries go in before their contents are read, which also lets a
    /// member point back to its owner. Arrays and enumerations are not kept here.
    /// </summary>
    private readonly Dictionary<SerializationRecordId, object> _made = [];
    private readonly long _mostItems;
    private int _depth;

    /// <summary>
    /// A stream of 1,000 bytes may state up to 65,536 items, and one of 1,000,000 bytes up to
    /// 1,000,000.
    /// </summary>
    private ObjectGraphReader(long streamBytes) => _mostItems = Math.Max(streamBytes, LeastItemsAllowed);

    /// <exception cref="FormatException">The bytes are not a graph of that type.</exception>
    public static object? Read(byte[] bytes, Type type)
    {
        // Stands outside the try blocks, so asking for a type the format does not carry gives
        // NotSupportedException, while bad bytes give FormatException.
        GraphType.Require(type);
        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(new MemoryStream(bytes, writable: false));
        }
        catch (Exception e) when (e is not OutOfMemoryException and not FormatException)
        {
            throw new FormatException($"Not an object-graph stream: {e.Message}", e);
        }

        try
        {
            // The mapping code can let the decoder's and reflection's exceptions escape, for
            // example for a missing _size member, because they are turned into FormatException
            // here.
            return new ObjectGraphReader(bytes.Length).Map(root, type);
        }
        catch (Exception e) when (e is not OutOfMemoryException and not FormatException)
        {
            // Members missing, of another kind, or out of range: the graph is not one of this type.
            throw new FormatException($"The object graph does not fit {type.Name}: {e.Message}", e);
        }
    }

    private object? Map(SerializationRecord record, Type type)
    {
        if (++_depth > MaxDepth)
        {
            throw new FormatException("The object graph nests too deeply.");
        }

        try
        {
            return MapRecord(record, type);
        }
        finally
        {
            // Runs on failure too, so the count covers only the records open now and siblings do
            // not add up.
            _depth--;
        }
    }

    private object? MapRecord(SerializationRecord record, Type type)
    {
        if (record.RecordType == SerializationRecordType.ObjectNull)
        {
            // Null fits a class, a text or an array; a value type has no way to hold it, so the
            // graph is refused.
            return type.IsValueType ? throw Mismatch(type) : null;
        }

        if (type == typeof(string))
        {
            return record is PrimitiveTypeRecord<string> text ? text.Value : throw Mismatch(type);
        }

        if (GraphType.IsPrimitive(type))
        {
            // The boxed type must match exactly and nothing is widened: an int 5 does not fit
            // where a long is expected.
            return record is PrimitiveTypeRecord primitive && primitive.Value.GetType() == type ? primitive.Value : throw Mismatch(type);
        }

        if (type.IsArray)
        {
            return MapArray(record, type.GetElementType()!);
        }

        if (record is not ClassRecord classRecord)
        {
            throw Mismatch(type);
        }

        // Must come before anything is built, otherwise a second reference would make a copy and a
        // cycle would run on to the depth limit. The type test keeps an object made for one type
        // from being returned where another is expected.
        if (_made.TryGetValue(classRecord.Id, out object? made) && type.IsInstanceOfType(made))
        {
            return made;
        }

        if (type.IsEnum)
        {
            RequireName(classRecord, type);
            // The number sits in the value__ member and must be of the exact underlying type.
            // Numbers without a defined member are accepted.
            object number = Primitive(classRecord.GetRawValue("value__"), Enum.GetUnderlyingType(type));
            return Enum.ToObject(type, number);
        }

        if (GraphType.IsList(type))
        {
            return MapList(classRecord, type);
        }

        if (GraphType.IsDictionary(type))
        {
            return MapDictionary(classRecord, type);
        }

        RequireName(classRecord, type);
        object result = Activator.CreateInstance(type)!;
        // Has to precede the loop over the fields, so that a field leading back to this record
        // finds the instance being filled.
        _made[classRecord.Id] = result;
        foreach ((string name, System.Reflection.FieldInfo field) in GraphType.Members(type))
        {
            // Goes by the type's fields, not the stream's members: a field the stream lacks keeps
            // what the constructor gave it, and a stream member with no matching field is ignored.
            if (classRecord.HasMember(name))
            {
                field.SetValue(result, Member(classRecord, name, field.FieldType));
            }
        }

        return result;
    }

    /// <summary>
    /// Handles the forms a member's raw value can take: null, a nested record, a plain text or a
    /// boxed primitive. A record goes through Map, so it counts towards the depth and can be found
    /// again in _made.
    /// </summary>
    private object? Member(ClassRecord owner, string name, Type type)
    {
        object? raw = owner.GetRawValue(name);
        return raw switch
        {
            null => type.IsValueType ? throw Mismatch(type) : null,
            SerializationRecord record => Map(record, type),
            string text when type == typeof(string) => text,
            _ => Primitive(raw, type),
        };
    }

    private static object Primitive(object? raw, Type type) =>
        raw is not null && raw.GetType() == type ? raw : throw Mismatch(type);

    /// <summary>
    /// A stored list is a backing array, _items, and a count, _size, and the array may have spare
    /// slots: with 4 items and a size of 3, the first three are taken.
    /// </summary>
    private object MapList(ClassRecord record, Type type)
    {
        RequireGeneric(record, typeof(List<>));
        Type element = type.GetGenericArguments()[0];
        int size = (int)Primitive(record.GetRawValue("_size"), typeof(int));
        // A null _items stands for an empty array, which then passes the check below only with a
        // size of 0.
        Array items = (Array?)Member(record, "_items", element.MakeArrayType()) ?? Array.CreateInstance(element, 0);
        // Checked before the list is created, since size becomes its capacity and bounds the loop
        // over items.
        if (size < 0 || size > items.Length)
        {
            throw new FormatException("A list's size exceeds its items.");
        }

        var list = (IList)Activator.CreateInstance(type, size)!;
        _made[record.Id] = list;
        for (int i = 0; i < size; i++)
        {
            list.Add(items.GetValue(i));
        }

        return list;
    }

    /// <summary>
    /// Adds the stored pairs to a new dictionary, so keys are hashed afresh with the default
    /// comparer; the comparer named in the stream is not read.
    /// </summary>
    private object MapDictionary(ClassRecord record, Type type)
    {
        RequireGeneric(record, typeof(Dictionary<,>));
        Type[] args = type.GetGenericArguments();
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        _made[record.Id] = dictionary;
        // No KeyValuePairs member means a dictionary without entries, not an error.
        if (!record.HasMember("KeyValuePairs"))
        {
            return dictionary;
        }

        if (record.GetRawValue("KeyValuePairs") is not SZArrayRecord<SerializationRecord> pairs)
        {
            throw Mismatch(type);
        }

        foreach (SerializationRecord? pair in Items(pairs))
        {
            if (pair is not ClassRecord entry)
            {
                throw Mismatch(type);
            }

            object key = Member(entry, "key", args[0]) ?? throw new FormatException("A dictionary key is absent.");
            if (dictionary.Contains(key))
            {
                // Tested before Add so that the failure names its cause.
                throw new FormatException("A dictionary key appears twice.");
            }

            dictionary.Add(key, Member(entry, "value", args[1]));
        }

        return dictionary;
    }

    private Array MapArray(SerializationRecord record, Type element)
    {
        Array result;
        // These arrays do not go through Items: each primitive takes at least a byte in the
        // stream, so their length cannot run far beyond the data as a run of nulls can.
        if (GraphType.IsPrimitive(element))
        {
            result = record switch
            {
                SZArrayRecord<bool> a => a.GetArray(),
                SZArrayRecord<byte> a => a.GetArray(),
                SZArrayRecord<sbyte> a => a.GetArray(),
                SZArrayRecord<char> a => a.GetArray(),
                SZArrayRecord<short> a => a.GetArray(),
                SZArrayRecord<ushort> a => a.GetArray(),
                SZArrayRecord<int> a => a.GetArray(),
                SZArrayRecord<uint> a => a.GetArray(),
                SZArrayRecord<long> a => a.GetArray(),
                SZArrayRecord<ulong> a => a.GetArray(),
                SZArrayRecord<float> a => a.GetArray(),
                SZArrayRecord<double> a => a.GetArray(),
                _ => throw Mismatch(element.MakeArrayType()),
            };
            // The switch accepts an array of whichever primitive the stream holds, so this is the
            // test that refuses an int array where a long array is expected.
            return result.GetType().GetElementType() == element ? result : throw Mismatch(element.MakeArrayType());
        }

        if (element == typeof(string))
        {
            return record is SZArrayRecord<string?> texts ? Items(texts) : throw Mismatch(typeof(string[]));
        }

        if (record is not SZArrayRecord<SerializationRecord> records)
        {
            throw Mismatch(element.MakeArrayType());
        }

        // Items of the remaining kinds, enumerations included, arrive as records and are mapped
        // one by one to the element type; Map raises the depth for each and lowers it again.
        SerializationRecord?[] items = Items(records);
        result = Array.CreateInstance(element, items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            result.SetValue(items[i] is null ? null : Map(items[i]!, element), i);
        }

        return result;
    }

    /// <summary>
    /// The length is compared before GetArray, because GetArray is what makes the room: a 200-byte
    /// stream stating 1,000,000 items is refused without allocating them.
    /// </summary>
    private T?[] Items<T>(SZArrayRecord<T> array) =>
        array.Length <= _mostItems ? array.GetArray() : throw new FormatException($"An array states {array.Length} items, more than its stream holds.");

    /// <summary>
    /// The class name must match exactly. The library is compared only when the stream names one,
    /// and then by SameLibrary's looser rule.
    /// </summary>
    private static void RequireName(ClassRecord record, Type type)
    {
        TypeName name = record.TypeName;
        string? library = name.AssemblyName?.FullName;
        if (name.FullName != GraphType.Name(type) || (library is not null && !SameLibrary(library, GraphType.Library(type))))
        {
            throw Mismatch(type);
        }
    }

    /// <summary>
    /// Compares just the open definition, List or Dictionary. The type arguments are not compared
    /// by name; the items are checked as they are mapped to the expected types.
    /// </summary>
    private static void RequireGeneric(ClassRecord record, Type definition)
    {
        TypeName name = record.TypeName;
        if (!name.IsConstructedGenericType || name.GetGenericTypeDefinition().FullName != definition.FullName)
        {
            throw Mismatch(definition);
        }
    }

    private static bool SameLibrary(string found, string expected) =>
        found == expected || new System.Reflection.AssemblyName(found).Name == new System.Reflection.AssemblyName(expected).Name;

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write throw Mismatch(...)
    /// inside conditional and switch expressions.
    /// </summary>
    private static FormatException Mismatch(Type type) => new($"The object graph does not hold a {type.Name} here.");
}
