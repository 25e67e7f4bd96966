namespace Talvonar.ZEZ;

/// <summary>The 13 bytes at the start of a packed resource file.</summary>
internal struct ZEZFileHeader
{
    public const int Size = 13;
    public const ushort ZEZResourceDefinition = 2020;
    public const ushort ZEZFormatVersion = 1000;

    public ushort resource_definition;
    public ushort format_verison;
    public ZEZDataType data_type;
    public uint categories_count;
    public uint resources_count;
}
