/*
 * Serializes one object graph into a byte array of MS-NRBF records. Write creates a writer for a
 * single use, and WriteGraph emits the header, the root, the objects waiting in a queue, and an
 * end record. WriteObject breaks a value into named members or array elements, and WriteValue
 * decides whether each is written in place or as a reference that queues its target. Object and
 * library ids come from one counter, and the tables of ids, libraries and metadata fill as the
 * stream is written, so the order of calls shapes the output.
 */
using System.Collections;
using System.Text;

namespace Talvonar.DataManagement;

/// <summary>
/// Writes a value of the closed set of <see cref="GraphType"/> as an MS-NRBF stream, laid out the way
/// the platform's formatter lays it out: the root first, reference-type members as references to
/// records that follow, enumerations and key-value pairs inline, class metadata written once per type.
/// </summary>
internal sealed class ObjectGraphWriter
{
    /// <summary>
    /// Record type codes, written as the first byte of a record. They are typed byte so that
    /// BinaryWriter picks its one-byte overload; an int would take four bytes.
    /// </summary>
    private const byte RecordClassWithId = 1;
    private const byte RecordSystemClassWithMembersAndTypes = 4;
    private const byte RecordClassWithMembersAndTypes = 5;
    private const byte RecordObjectString = 6;
    private const byte RecordBinaryArray = 7;
    private const byte RecordMemberReference = 9;
    private const byte RecordObjectNull = 10;
    private const byte RecordMessageEnd = 11;
    private const byte RecordLibrary = 12;
    private const byte RecordArrayOfPrimitive = 15;
    private const byte RecordArrayOfString = 17;

    /// <summary>
    /// Kinds of member or array element; the kind decides which extra type information
    /// WriteKindInfo adds.
    /// </summary>
    private const byte KindPrimitive = 0;
    private const byte KindString = 1;
    private const byte KindSystemClass = 3;
    private const byte KindClass = 4;
    private const byte KindStringArray = 6;
    private const byte KindPrimitiveArray = 7;

    private readonly BinaryWriter _out;
    /// <summary>
    /// Keyed by reference, not by Equals: two equal but separate lists keep their own records,
    /// while a shared or cyclic object is written once.
    /// </summary>
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Objects that have an id and have been referred to, but whose records are still to come.
    /// </summary>
    private readonly Queue<(object Value, Type Type, int Id)> _pending = new();
    private readonly Dictionary<string, int> _libraries = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps a class name and library to the id of the first object written with them, which later
    /// objects cite instead of repeating the metadata.
    /// </summary>
    private readonly Dictionary<string, int> _metadata = new(StringComparer.Ordinal);
    /// <summary>
    /// Starts at 1 because the header names 1 as the root's id.
    /// </summary>
    private int _nextId = 1;

    private ObjectGraphWriter(Stream output)
    {
        _out = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
    }

    /// <exception cref="NotSupportedException">The value holds a type outside the closed set.</exception>
    public static byte[] Write(object value, Type type)
    {
        using var buffer = new MemoryStream();
        var writer = new ObjectGraphWriter(buffer);
        writer.WriteGraph(value, type);
        return buffer.ToArray();
    }

    private void WriteGraph(object root, Type type)
    {
        GraphType.Require(type);
        // Header: record type, root id 1, header id -1, major version 1, minor version 0. The cast
        // keeps the record type to one byte.
        _out.Write((byte)0);
        _out.Write(1);
        _out.Write(-1);
        _out.Write(1);
        _out.Write(0);
        // Must be the first id drawn, so that it matches the root id in the header.
        int rootId = NewId(root);
        if (type == typeof(string))
        {
            WriteString(rootId, (string)root);
        }
        else if (GraphType.IsPrimitive(type) || type.IsEnum)
        {
            WriteBoxed(rootId, root, type);
        }
        else
        {
            WriteObject(root, type, rootId);
        }

        // Writing one object may queue others. The loop ends because WriteValue queues an object
        // only when it has no id yet.
        while (_pending.TryDequeue(out var next))
        {
            WriteObject(next.Value, next.Type, next.Id);
        }

        _out.Write(RecordMessageEnd);
        _out.Flush();
    }

    private int NewId(object value)
    {
        int id = _nextId++;
        _ids[value] = id;
        return id;
    }

    private void WriteObject(object value, Type type, int id)
    {
        // Tested ahead of Require because this type is a private placeholder that only carries the
        // name to write.
        if (value is DictionaryComparer comparer)
        {
            WriteClass(id, comparer.Name, null, []);
            return;
        }

        GraphType.Require(type);
        if (type.IsArray)
        {
            WriteArray(id, (Array)value, type.GetElementType()!);
        }
        else if (GraphType.IsList(type))
        {
            WriteList(id, (IList)value, type);
        }
        else if (GraphType.IsDictionary(type))
        {
            WriteDictionary(id, (IDictionary)value, type);
        }
        else
        {
            // Members keep the declared field type, since the metadata describes the field and not
            // the object it happens to hold.
            var members = GraphType.Members(type).Select(m => new Member(m.Name, m.Field.FieldType, m.Field.GetValue(value))).ToArray();
            WriteClass(id, GraphType.Name(type), GraphType.Library(type), members);
        }
    }

    private void WriteList(int id, IList list, Type type)
    {
        Type element = type.GetGenericArguments()[0];
        // The copy is exactly as long as the list, so spare capacity is not written and the length
        // of _items equals _size.
        Array items = Array.CreateInstance(element, list.Count);
        list.CopyTo(items, 0);
        WriteClass(id, GraphType.Name(type), null,
        [
            new Member("_items", element.MakeArrayType(), items),
            new Member("_size", typeof(int), list.Count),
            new Member("_version", typeof(int), 0),
        ]);
    }

    private void WriteDictionary(int id, IDictionary dictionary, Type type)
    {
        Type[] args = type.GetGenericArguments();
        Type pairType = typeof(KeyValuePair<,>).MakeGenericType(args);
        var members = new List<Member>
        {
            new("Version", typeof(int), 0),
            new("Comparer", typeof(DictionaryComparer), new DictionaryComparer(GraphType.ComparerName(args[0])), GraphType.ComparerInterfaceName(args[0])),
            new("HashSize", typeof(int), dictionary.Count == 0 ? 0 : HashSizeFor(dictionary.Count)),
        };
        // An empty dictionary gets HashSize 0 and no KeyValuePairs member; otherwise the pairs are
        // copied in enumeration order to an array that is queued like any other object.
        if (dictionary.Count > 0)
        {
            Array pairs = Array.CreateInstance(pairType, dictionary.Count);
            int i = 0;
            foreach (DictionaryEntry entry in dictionary)
            {
                pairs.SetValue(Activator.CreateInstance(pairType, entry.Key, entry.Value), i++);
            }

            members.Add(new Member("KeyValuePairs", pairType.MakeArrayType(), pairs));
        }

        WriteClass(id, GraphType.Name(type), null, members);
    }

    /// <summary>The smallest prime bucket count at least the entry count, as the platform's dictionary sizes itself.</summary>
    private static int HashSizeFor(int count)
    {
        // Even candidates are rejected at once and odd ones tried against odd divisors up to the
        // square root. A count of 1 gives 3, 4 gives 5, and 8 gives 11, since 9 divides by 3.
        for (int n = Math.Max(3, count); ; n++)
        {
            bool prime = n % 2 != 0;
            for (int d = 3; prime && d * d <= n; d += 2)
            {
                prime = n % d != 0;
            }

            if (prime)
            {
                return n;
            }
        }
    }

    private void WriteArray(int id, Array array, Type element)
    {
        // Primitive elements follow the element type code as bare values, with no record of their
        // own.
        if (GraphType.IsPrimitive(element))
        {
            _out.Write(RecordArrayOfPrimitive);
            _out.Write(id);
            _out.Write(array.Length);
            _out.Write(GraphType.PrimitiveCode(element));
            foreach (object item in array)
            {
                WritePrimitive(item);
            }

            return;
        }

        // The record type already tells the element type, so no type information is written; the
        // strings themselves follow as records or nulls.
        if (element == typeof(string))
        {
            _out.Write(RecordArrayOfString);
            _out.Write(id);
            _out.Write(array.Length);
        }
        else
        {
            bool system = GraphType.IsSystem(element);
            // Looked up before the array record starts, because Library may write a record of its
            // own, which must not land inside this one.
            int library = system ? 0 : Library(GraphType.Library(element));
            _out.Write(RecordBinaryArray);
            _out.Write(id);
            // Array shape: single-dimensional, rank 1, then the one length.
            _out.Write((byte)0);
            _out.Write(1);
            _out.Write(array.Length);
            _out.Write(system ? KindSystemClass : KindClass);
            _out.Write(GraphType.Name(element));
            if (!system)
            {
                _out.Write(library);
            }
        }

        foreach (object? item in array)
        {
            WriteValue(item, element);
        }
    }

    private void WriteClass(int id, string name, string? library, IReadOnlyList<Member> members)
    {
        string key = name + "|" + library;
        // A class already described needs only its new object id and the id that holds the
        // metadata; the values follow either way.
        if (_metadata.TryGetValue(key, out int metadataId))
        {
            _out.Write(RecordClassWithId);
            _out.Write(id);
            _out.Write(metadataId);
        }
        else
        {
            int libraryId = library is null ? 0 : Library(library);
            // Library records for class-kind members must precede the class record. WriteKindInfo
            // later reads their ids from _libraries without adding any.
            foreach (Member member in members)
            {
                if (Kind(member.Type) == KindClass)
                {
                    Library(GraphType.Library(member.Type));
                }
            }

            _metadata[key] = id;
            _out.Write(library is null ? RecordSystemClassWithMembersAndTypes : RecordClassWithMembersAndTypes);
            _out.Write(id);
            _out.Write(name);
            _out.Write(members.Count);
            // The format groups metadata by column: all names, then all kinds, then all extra type
            // information, so the three loops cannot be merged.
            foreach (Member member in members)
            {
                _out.Write(member.Name);
            }

            foreach (Member member in members)
            {
                _out.Write(Kind(member.Type));
            }

            foreach (Member member in members)
            {
                WriteKindInfo(member);
            }

            if (library is not null)
            {
                _out.Write(libraryId);
            }
        }

        // Values carry no names, so they must come in the same order as the metadata.
        foreach (Member member in members)
        {
            WriteValue(member.Value, member.Type);
        }
    }

    private void WriteKindInfo(Member member)
    {
        Type type = member.Type;
        // Strings and string arrays have no case here because their kind says everything.
        switch (Kind(type))
        {
            case KindPrimitive:
                _out.Write(GraphType.PrimitiveCode(type));
                break;
            case KindPrimitiveArray:
                _out.Write(GraphType.PrimitiveCode(type.GetElementType()!));
                break;
            case KindSystemClass:
                _out.Write(member.DeclaredName ?? GraphType.Name(type));
                break;

            case KindClass:
                _out.Write(GraphType.Name(type));
                _out.Write(_libraries[GraphType.Library(type)]);
                break;
        }
    }

    /// <summary>
    /// Specific kinds are tested first; whatever remains is split by whether its type is a system
    /// one. The dictionary comparer placeholder counts as a system class.
    /// </summary>
    private static byte Kind(Type type)
    {
        if (GraphType.IsPrimitive(type))
        {
            return KindPrimitive;
        }

        if (type == typeof(string))
        {
            return KindString;
        }

        if (type == typeof(string[]))
        {
            return KindStringArray;
        }

        if (type.IsArray && GraphType.IsPrimitive(type.GetElementType()!))
        {
            return KindPrimitiveArray;
        }

        return GraphType.IsSystem(type) || type == typeof(DictionaryComparer) ? KindSystemClass : KindClass;
    }

    private void WriteValue(object? value, Type type)
    {
        // Comes before the null test: a primitive is written bare, without a record type, because
        // the metadata already gives its type.
        if (GraphType.IsPrimitive(type))
        {
            WritePrimitive(value!);
            return;
        }

        if (value is null)
        {
            _out.Write(RecordObjectNull);
            return;
        }

        // Every string occurrence gets a fresh id and its full text; strings are not looked up in
        // _ids.
        if (value is string text)
        {
            WriteString(_nextId++, text);
            return;
        }

        // Value types are nested in place. Their id is not kept in _ids, so no reference will
        // point to it.
        if (type.IsEnum || GraphType.IsPair(type))
        {
            WriteBoxed(_nextId++, value, type);
            return;
        }

        // Two members holding the same list produce two references with one id, and a single
        // queued record.
        if (!_ids.TryGetValue(value, out int id))
        {
            id = NewId(value);
            // Queued under its runtime type, which may differ from the declared type, and checked
            // by Require when its turn comes.
            _pending.Enqueue((value, value.GetType(), id));
        }

        _out.Write(RecordMemberReference);
        _out.Write(id);
    }

    /// <summary>Value types written in place: enumerations with their number, pairs with key and value.</summary>
    private void WriteBoxed(int id, object value, Type type)
    {
        if (type.IsEnum)
        {
            // Converted to the underlying number because a boxed enumeration would match no case
            // in WritePrimitive. One based on byte thus takes a single byte.
            Type underlying = Enum.GetUnderlyingType(type);
            WriteClass(id, GraphType.Name(type), GraphType.Library(type), [new Member("value__", underlying, Convert.ChangeType(value, underlying))]);
        }
        else if (GraphType.IsPrimitive(type))
        {
            // Reached only for a primitive root, as WriteValue writes primitive members bare.
            WriteClass(id, type.FullName!, null, [new Member("m_value", type, value)]);
        }
        else
        {
            Type[] args = type.GetGenericArguments();
            WriteClass(id, GraphType.Name(type), null,
            [
                new Member("key", args[0], type.GetProperty("Key")!.GetValue(value)),
                new Member("value", args[1], type.GetProperty("Value")!.GetValue(value)),
            ]);
        }
    }

    private void WriteString(int id, string text)
    {
        _out.Write(RecordObjectString);
        _out.Write(id);
        _out.Write(text);
    }

    private void WritePrimitive(object value)
    {
        // The pattern's static type selects the BinaryWriter overload and so the width. A char
        // goes out as UTF-8, so its length varies.
        switch (value)
        {
            case bool v: _out.Write(v); break;
            case byte v: _out.Write(v); break;
            case sbyte v: _out.Write(v); break;
            case char v: _out.Write(v); break;
            case short v: _out.Write(v); break;
            case ushort v: _out.Write(v); break;
            case int v: _out.Write(v); break;
            case uint v: _out.Write(v); break;
            case long v: _out.Write(v); break;
            case ulong v: _out.Write(v); break;
            case float v: _out.Write(v); break;
            case double v: _out.Write(v); break;
            default: throw new NotSupportedException($"Not a primitive: {value.GetType()}.");
        }
    }

    private int Library(string name)
    {
        // Writes a library record on first sight only, so a first call must fall between records.
        // The id shares the object counter and cannot collide with an object's.
        if (!_libraries.TryGetValue(name, out int id))
        {
            id = _nextId++;
            _libraries[name] = id;
            _out.Write(RecordLibrary);
            _out.Write(id);
            _out.Write(name);
        }

        return id;
    }

    /// <summary>A member to write; <paramref name="DeclaredName"/> overrides the system type name its metadata gives.</summary>
    private readonly record struct Member(string Name, Type Type, object? Value, string? DeclaredName = null);

    /// <summary>The comparer record a dictionary refers to; it has no members.</summary>
    private sealed class DictionaryComparer(string name)
    {
        public string Name { get; } = name;
    }
}
