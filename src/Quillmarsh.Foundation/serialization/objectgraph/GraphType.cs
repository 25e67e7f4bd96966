/*
 * Decides which types the object-graph format may carry and builds the names they go under.
 * Require walks a type through its elements, type arguments and fields, and remembers the types
 * that passed in a cache shared by all threads. Name and Library give the two halves of a type's
 * identity and call each other through Qualified for generic arguments. Members lists a record's
 * stored fields; Require uses it to check them and ObjectGraphReader to fill them, so both see the
 * same set.
 */
using System.Reflection;

namespace Talvonar.DataManagement;

/// <summary>
/// The closed set of types the object-graph format carries here, with the names each is written
/// under: primitives, texts, enumerations, records (classes with a constructor without arguments),
/// single-dimension arrays, <see cref="List{T}"/> and <see cref="Dictionary{TKey,TValue}"/> of those.
/// </summary>
public static class GraphType
{
    /// <summary>
    /// Types accepted by IsSystem are named under this library, whatever assembly the running
    /// platform keeps them in.
    /// </summary>
    internal const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>
    /// The codes are those MS-NRBF assigns to primitive types, so they cannot be renumbered. The
    /// gaps belong to types left out of this set; DateTime, for one, is refused by Require.
    /// </summary>
    private static readonly Dictionary<Type, byte> PrimitiveCodes = new()
    {
        [typeof(bool)] = 1,
        [typeof(byte)] = 2,
        [typeof(char)] = 3,
        [typeof(double)] = 6,
        [typeof(short)] = 7,
        [typeof(int)] = 8,
        [typeof(long)] = 9,
        [typeof(sbyte)] = 10,
        [typeof(float)] = 11,
        [typeof(ushort)] = 14,
        [typeof(uint)] = 15,
        [typeof(ulong)] = 16,
    };

    public static bool IsPrimitive(Type type) => PrimitiveCodes.ContainsKey(type);

    /// <summary>
    /// Throws for a type that is not in the table, so test with IsPrimitive first.
    /// </summary>
    internal static byte PrimitiveCode(Type type) => PrimitiveCodes[type];

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    public static bool IsDictionary(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    /// <summary>
    /// The constructor without arguments must be public, since GetConstructor finds no other here,
    /// and the reader creates records through it. Structs fail the IsClass test.
    /// </summary>
    internal static bool IsRecord(Type type) =>
        type.IsClass && !type.IsAbstract && !type.IsArray && !type.IsGenericType && type != typeof(string)
        && type != typeof(object) && type.GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>
    /// Holds only types that passed; a refused type is walked again and throws again on its next
    /// use. Two threads checking one type at once do the same work twice and store the same answer.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> Checked = new();

    /// <summary>Throws for a type outside the closed set, or one whose elements or members are.</summary>
    internal static void Require(Type type)
    {
        if (!Checked.ContainsKey(type))
        {
            Require(type, []);
            Checked[type] = true;
        }
    }

    private static void Require(Type type, HashSet<Type> seen)
    {
        // Adding to seen before descending ends the walk for types that contain themselves, such
        // as a node with a field of its own type.
        if (!seen.Add(type) || IsPrimitive(type) || type == typeof(string) || type.IsEnum)
        {
            return;
        }

        if (type.IsArray && type.GetArrayRank() == 1)
        {
            Require(type.GetElementType()!, seen);
        }
        else if (IsList(type) || IsDictionary(type) || IsPair(type))
        {
            foreach (Type argument in type.GetGenericArguments())
            {
                Require(argument, seen);
            }
        }
        else if (IsRecord(type))
        {
            foreach ((_, FieldInfo field) in Members(type))
            {
                Require(field.FieldType, seen);
            }
        }
        else
        {
            // Reached by whatever fits no branch, such as structs, interfaces, object and abstract
            // classes, even when they are only the type of a field deep inside a record.
            throw new NotSupportedException($"The object-graph format does not carry {type.FullName}.");
        }
    }

    /// <summary>
    /// A list or dictionary counts as a system type whatever its arguments are, while an array
    /// follows its element: List of a record is a system type, an array of that record is not.
    /// </summary>
    internal static bool IsSystem(Type type) =>
        IsPrimitive(type) || type == typeof(string) || IsList(type) || IsDictionary(type) || IsPair(type)
        || (type.IsArray && IsSystem(type.GetElementType()!));

    public static bool IsPair(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>);

    /// <summary>
    /// Generic arguments carry their library inside the name, in doubled brackets: List&lt;int&gt;
    /// becomes System.Collections.Generic.List`1[[System.Int32, mscorlib, ...]]. An array is its
    /// element's name plus [], so int[][] ends in [][].
    /// </summary>
    public static string Name(Type type)
    {
        if (type.IsArray)
        {
            return Name(type.GetElementType()!) + "[]";
        }

        if (type.IsGenericType)
        {
            string definition = type.GetGenericTypeDefinition().FullName!;
            return definition + "[" + string.Join(",", type.GetGenericArguments().Select(a => "[" + Qualified(a) + "]")) + "]";
        }

        return type.GetCustomAttribute<ObjectGraphNameAttribute>()?.TypeName ?? type.FullName!;
    }

    public static string Library(Type type)
    {
        // An array belongs to the library of its innermost element, so the array layers are peeled
        // off before the attribute is looked up.
        while (type.IsArray)
        {
            type = type.GetElementType()!;
        }

        return IsSystem(type) ? SystemLibrary : type.GetCustomAttribute<ObjectGraphNameAttribute>()?.LibraryName ?? type.Assembly.FullName!;
    }

    /// <summary>The name of the comparer a dictionary of these keys is written with.</summary>
    public static string ComparerName(Type keyType) =>
        (keyType.IsEnum ? "System.Collections.Generic.EnumEqualityComparer`1" : "System.Collections.Generic.GenericEqualityComparer`1")
        + "[[" + Qualified(keyType) + "]]";

    /// <summary>The declared type of a dictionary's comparer member.</summary>
    internal static string ComparerInterfaceName(Type keyType) =>
        "System.Collections.Generic.IEqualityComparer`1[[" + Qualified(keyType) + "]]";

    /// <summary>The instance fields a record stores, in declaration order; a base class's under "Base+name".</summary>
    public static IReadOnlyList<(string Name, FieldInfo Field)> Members(Type type)
    {
        var members = new List<(string, FieldInfo)>();
        // Walks from the type itself up to its bases, so its own fields come first. The prefix
        // keeps equal names apart: a private field x in both B and its base A gives "x" and "A+x".
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            string prefix = t == type ? "" : t.Name + "+";
            // DeclaredOnly keeps inherited fields from being listed a second time under the
            // derived class's own name.
            foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A field marked NonSerialized is skipped here, so it is neither stored nor
                // required to have a type the format carries.
                if (!field.IsDefined(typeof(NonSerializedAttribute), false))
                {
                    members.Add((prefix + field.Name, field));
                }
            }
        }

        return members;
    }

    private static string Qualified(Type type) => Name(type) + ", " + Library(type);
}
