/*
 * Declares the records that the object graph tests write and read, each with an attribute giving
 * the library and type name that go into the stream in place of the C# ones. GraphTiny and
 * GraphShapes are also compared with stored bytes, so a change to their names or fields shows up
 * there.
 */
using Talvonar.DataManagement;

namespace Quillmarsh.Tests.Foundation.Serialization;

/// <summary>
/// In the stream an enum value is a record of its own, with the number in a member called value__.
/// Daily is 3, so a number mixed up with a position would show.
/// </summary>
[ObjectGraphName("Talvonar.Sync, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", TypeName = "Talvonar.Sync.SyncKind")]
public enum GraphKind
{
    None = 0,
    Daily = 3,
}

[ObjectGraphName("Talvonar.Sync, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", TypeName = "Talvonar.Sync.SyncEntry")]
public sealed class GraphEntry
{
    public string? Key;
    public int Version;
    public GraphKind Kind;
    /// <summary>
    /// Lets an entry hold another entry, which gives the graph depth.
    /// </summary>
    public GraphEntry? Next;
}

[ObjectGraphName("Talvonar.Sync, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", TypeName = "Talvonar.Sync.SyncPackage")]
public sealed class GraphPackage
{
    public bool Flag;
    public byte Small;
    public short Short;
    public long Long;
    public ulong ULong;
    public double Double;
    public char Letter;
    public string? Name;
    public byte[]? Bytes;
    public float[]? Floats;
    public string[]? Texts;
    public List<int>? Numbers;
    public List<string>? Words;
    public List<GraphEntry>? Entries;
    public Dictionary<string, int>? Counts;
    public Dictionary<int, GraphEntry>? ById;
    public Dictionary<GraphKind, string>? ByKind;
    public GraphEntry? Main;
    public GraphKind Kind;
}

[ObjectGraphName("Talvonar.Sync, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", TypeName = "Talvonar.Sync.Tiny")]
public sealed class GraphTiny
{
    /// <summary>
    /// The decoder test looks these fields up by name, so the names here are the ones in the
    /// stream.
    /// </summary>
    public int Version;
    public string? Key;
    public GraphKind Kind;
}

[ObjectGraphName("Talvonar.Sync, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", TypeName = "Talvonar.Sync.Shapes")]
public sealed class GraphShapes
{
    public List<int>? Numbers;
    public Dictionary<string, int>? Counts;
    public byte[]? Bytes;
    public float[]? Floats;
    public List<GraphTiny>? Items;
}
