/*
 * Refuses a serialised object graph unless its records match what the expected type could have
 * produced. TryRead gets the allowed records from Shapes, which walks the type by reflection with
 * RecordsOf naming each type's records and Inner giving the types to visit next.
 * HasOnlyKnownRecords then decodes the stream into plain records and compares them, and after that
 * the same bytes go to ObjectGraph.TryRead. Both sides build their lookup text with Key, so a
 * change to its format must reach both overloads.
 */
using System.Collections.Concurrent;
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using Talvonar.DataManagement;

namespace Talvonar.Sync;

/// <summary>
/// Reads object graphs that come from other devices. Before any value is made, every class record of
/// the stream must be one of the records the expected type is built of, under its exact class and
/// library name and with exactly its members; only single-dimension arrays are taken. The values are then
/// mapped by the foundation's typed reader, which checks each member's kind.
/// </summary>
internal static class StrictGraphReader
{
    /// <summary>
    /// Maps each root type to its allowed records, where one record name may have several member
    /// sets. Two threads may both compute a missing entry, but the results are equal and one is
    /// kept; afterwards the sets are just read.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Dictionary<string, List<HashSet<string>>>> ShapesOf = new();

    public static bool TryRead<T>(byte[] bytes, out T? value)
        where T : class
    {
        value = null;
        // This check has to come before ObjectGraph.TryRead, which creates the values.
        if (!HasOnlyKnownRecords(bytes, ShapesOf.GetOrAdd(typeof(T), Shapes)))
        {
            return false;
        }

        // A graph that reads as null counts as failure, so a true result comes with a value.
        return ObjectGraph.TryRead(bytes, out value) && value is not null;
    }

    private static bool HasOnlyKnownRecords(byte[] bytes, Dictionary<string, List<HashSet<string>>> shapes)
    {
        IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records;
        try
        {
            // Malformed bytes make the decoder throw, and that is turned into an ordinary refusal;
            // running out of memory still reaches the caller.
            NrbfDecoder.Decode(new MemoryStream(bytes, writable: false), out records);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return false;
        }

        // Goes through the whole record map instead of following references from the root, so a
        // record that nothing refers to is checked too.
        foreach (SerializationRecord record in records.Values)
        {
            switch (record)
            {
                case ClassRecord classRecord:
                    // SetEquals ignores member order but refuses a missing or an extra name.
                    if (!shapes.TryGetValue(Key(classRecord.TypeName), out List<HashSet<string>>? allowed)
                        || !allowed.Exists(members => members.SetEquals(classRecord.MemberNames)))
                    {
                        return false;
                    }

                    break;
                // Arrays of rank 1, jagged ones included, match no case and pass, as do string
                // records; whether they fit their member is left to the typed reader.
                case ArrayRecord array when array.Rank != 1:
                    return false;
            }
        }

        return true;
    }

    private static string Key(TypeName name) =>
        name.FullName + "|" + (name.AssemblyName?.FullName ?? "");

    /// <summary>
    /// Parses the local name into a TypeName as well, so both keys are spelt by the same formatter.
    /// </summary>
    private static string Key(string typeName, string library) =>
        Key(TypeName.Parse((typeName + ", " + library).AsSpan()));

    // The records a graph of the type may hold: class and library name to the member sets allowed.
    private static Dictionary<string, List<HashSet<string>>> Shapes(Type root)
    {
        // For RemoteProfileData the walk records the class itself, then its list of SyncDataItem,
        // then SyncDataItem; the byte[] inside is reduced to byte, which adds nothing.
        var shapes = new Dictionary<string, List<HashSet<string>>>(StringComparer.Ordinal);
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>([root]);
        while (pending.TryPop(out Type? type))
        {
            // The seen set also ends the walk for types that refer to themselves, directly or
            // through others.
            if (!seen.Add(type) || GraphType.IsPrimitive(type) || type == typeof(string))
            {
                continue;
            }

            if (type.IsArray)
            {
                pending.Push(type.GetElementType()!);
                continue;
            }

            foreach ((string name, string[] members) in RecordsOf(type))
            {
                string key = Key(name, GraphType.Library(type));
                if (!shapes.TryGetValue(key, out List<HashSet<string>>? allowed))
                {
                    shapes[key] = allowed = [];
                }

                // Adds to the list rather than replacing it, because a dictionary yields two
                // shapes under one name.
                allowed.Add(new HashSet<string>(members, StringComparer.Ordinal));
            }

            foreach (Type inner in Inner(type))
            {
                pending.Push(inner);
            }
        }

        return shapes;
    }

    private static IEnumerable<(string Name, string[] Members)> RecordsOf(Type type)
    {
        if (type.IsEnum)
        {
            yield return (GraphType.Name(type), ["value__"]);
        }
        else if (GraphType.IsList(type))
        {
            yield return (GraphType.Name(type), ["_items", "_size", "_version"]);
        }
        else if (GraphType.IsDictionary(type))
        {
            Type key = type.GetGenericArguments()[0];
            // A dictionary that has never held an entry is serialised without KeyValuePairs, so
            // both forms are allowed.
            yield return (GraphType.Name(type), ["Version", "Comparer", "HashSize"]);
            yield return (GraphType.Name(type), ["Version", "Comparer", "HashSize", "KeyValuePairs"]);
            yield return (GraphType.ComparerName(key), []);
        }
        else if (GraphType.IsPair(type))
        {
            yield return (GraphType.Name(type), ["key", "value"]);
        }
        else
        {
            // The current member names are the whole rule: once a member is added or renamed,
            // streams written with the former set are refused.
            yield return (GraphType.Name(type), GraphType.Members(type).Select(m => m.Name).ToArray());
        }
    }

    private static IEnumerable<Type> Inner(Type type)
    {
        if (GraphType.IsDictionary(type))
        {
            // The pair type is not among the generic arguments, yet the entries are stored as
            // pairs, so it is added by hand.
            return [.. type.GetGenericArguments(), typeof(KeyValuePair<,>).MakeGenericType(type.GetGenericArguments())];
        }

        if (type.IsGenericType)
        {
            return type.GetGenericArguments();
        }

        return type.IsEnum ? [] : GraphType.Members(type).Select(m => m.Field.FieldType);
    }
}
