namespace Quillmarsh;

// A word of a level: it starts at column XP, row YP and steps XD columns and YD rows per letter.
public sealed class LevelWord
{
    public string? word;
    public short XP;
    public short YD;
    public short XD;
    public short YP;
}
