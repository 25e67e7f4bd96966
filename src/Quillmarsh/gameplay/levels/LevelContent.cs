namespace Quillmarsh;

// One level as the level packs deliver it. The field names (heigth included) are the stored record's own.
public sealed class LevelContent
{
    public LevelWord[]? words;
    public short heigth;
    public short width;

    // Not stored in the record: the level manager sets it from the id it looked the level up by.
    public int uid;
}
