using Talvonar.Serializer;

namespace Quillmarsh;

// One level as the level packs deliver it. The field names (heigth included) are the stored record's own.
[TalvSerializerContainer(1, 1, 1)]
public sealed class LevelContent
{
    [TalvSerializerField(1)]
    public LevelWord[]? words;

    [TalvSerializerField(2)]
    public short heigth;

    [TalvSerializerField(3)]
    public short width;

    // Not stored in the record: the level manager sets it from the id it looked the level up by.
    public int uid;
}
