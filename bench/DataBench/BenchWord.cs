/*
 * Holds one word of a BenchLevel as a text and four shorts for start and direction, each under its
 * own field number.
 */
using Talvonar.Serializer;

namespace DataBench;

[TalvSerializerClass(2)]
public sealed class BenchWord
{
    [TalvSerializerField(1)]
    public string? Text;

    [TalvSerializerField(2)]
    public short StartX;

    [TalvSerializerField(3)]
    public short StartY;

    [TalvSerializerField(4)]
    public short DirectionX;

    [TalvSerializerField(5)]
    public short DirectionY;
}
