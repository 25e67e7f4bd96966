namespace Talvonar.ZEZ;

/// <summary>A category: its name hash and how many files it holds (6 bytes).</summary>
internal sealed class ZEZCategoryHeader : ZEZHeaderBase
{
    public const int Size = 6;

    public ushort count;
}
