/*
 * Declares sample records for the container serializer, plain data with no logic, whose fields
 * carry the numbers that the serializer is given for them. Board and OldBoard share the container
 * number 7, so data written from one can be read as the other.
 */
using Talvonar.Serializer;

namespace Quillmarsh.Tests.Foundation.Serialization;

[TalvSerializerContainer(1, 1, 1)]
public sealed class CachedList
{
    [TalvSerializerField(1)]
    public string[]? CachedData;
}

[TalvSerializerClass(2)]
public sealed class Cell
{
    [TalvSerializerField(1)]
    public short X;

    [TalvSerializerField(2)]
    public short Y;

    [TalvSerializerField(3)]
    public string? Note;
}

[TalvSerializerContainer(7, 3, 2)]
public sealed class Board
{
    [TalvSerializerField(1)]
    public int Id;

    [TalvSerializerField(2)]
    public bool Timed;

    [TalvSerializerField(3)]
    public string? Title;

    [TalvSerializerField(4)]
    public List<Cell>? Cells;

    [TalvSerializerField(5)]
    public Dictionary<int, long>? Scores;

    [TalvSerializerField(6)]
    public byte[]? Raw;

    [TalvSerializerField(7)]
    public Cell? Start;

    [TalvSerializerField(8)]
    public ulong Seed;

    [TalvSerializerField(9)]
    public Dictionary<string, string>? Tags;

    [TalvSerializerField(10)]
    public List<List<ushort>>? Rows;
}

/// <summary>An older reader of the same container: it knows only some of the fields, and one the data lacks.</summary>
[TalvSerializerContainer(7, 3, 1)]
public sealed class OldBoard
{
    [TalvSerializerField(1)]
    public int Id;

    /// <summary>
    /// Seed keeps the number 8 it has in Board although the fields between are left out here; the
    /// number ties the two together, not the position.
    /// </summary>
    [TalvSerializerField(8)]
    public ulong Seed;

    /// <summary>
    /// Board has no field 11. The start value of -1 tells a field left alone from one overwritten
    /// with zero.
    /// </summary>
    [TalvSerializerField(11)]
    public int Missing = -1;
}
