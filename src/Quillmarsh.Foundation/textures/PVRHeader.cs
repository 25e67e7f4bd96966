namespace Puzzles;

/// <summary>The 52 header bytes of a PVR version 3 file, read little-endian and never byte-swapped.</summary>
internal struct PVRHeader
{
    public uint Version;
    public TextureFlags Flags;
    public ulong PixelFormat;
    public uint ColorSpace;
    public ChannelType ChannelType;
    public uint Height;
    public uint Width;
    public uint Depth;
    public uint NumSurfaces;
    public uint NumFaces;
    public uint MipMapCount;
    public uint MetaDataSize;
}
