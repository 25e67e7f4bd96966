using Talvonar.Serializer;

namespace Quillmarsh;

// A word of a level: it starts at column XP, row YP and steps XD columns and YD rows per letter.
[TalvSerializerClass(2)]
public sealed class LevelWord
{
    [TalvSerializerField(1)]
    public string? word;

    [TalvSerializerField(2)]
    public short XP;

    [TalvSerializerField(3)]
    public short YD;

    [TalvSerializerField(4)]
    public short XD;

    [TalvSerializerField(5)]
    public short YP;
}
