namespace Talvonar.ZEZ;

/// <summary>A resource: its name hash, offset from the data area and unpacked length (12 bytes).</summary>
public sealed class ZEZResourceHeader : ZEZHeaderBase
{
    public const int Size = 12;

    public uint offset;
    public uint length;
}
