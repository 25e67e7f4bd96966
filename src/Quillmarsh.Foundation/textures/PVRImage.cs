using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Puzzles;

/// <summary>
/// The bytes of one PVR version 3 file (kept, not copied) and its header. Input shorter than the
/// header reads as an empty header and is never read past its end.
/// </summary>
public sealed class PVRImage
{
    public const uint PVRVersion = 0x03525650;
    public const uint PVRVersionSwapped = 0x50565203;
    public const int HeaderSize = 52;

    private readonly byte[] _rawData;
    private readonly PVRHeader _header;

    public PVRImage()
        : this([])
    {
    }

    public PVRImage(byte[] rawData)
    {
        _rawData = rawData ?? throw new ArgumentNullException(nameof(rawData));
        HasHeader = rawData.Length >= HeaderSize;
        if (HasHeader)
        {
            _header = ReadHeader(rawData);
        }
    }

    /// <summary>Whether the bytes hold a whole header.</summary>
    public bool HasHeader { get; }

    public bool IsValid => _header.Version is PVRVersion or PVRVersionSwapped;

    public bool EndianMatch => _header.Version == PVRVersion;

    internal PVRHeader RawHeaderData => _header;

    internal TextureFlags Flags => _header.Flags;

    internal PixelFormat pixelFormat => (PixelFormat)(uint)_header.PixelFormat;

    public bool isLinear => _header.ColorSpace == 0;

    internal ChannelType channelType => _header.ChannelType;

    public int Height => (int)Math.Min(_header.Height, int.MaxValue);

    public int Width => (int)Math.Min(_header.Width, int.MaxValue);

    public int NumSurfaces => (int)Math.Min(_header.NumSurfaces, int.MaxValue);

    public int NumFaces => (int)Math.Min(_header.NumFaces, int.MaxValue);

    public int MipMapCount => (int)Math.Min(_header.MipMapCount, int.MaxValue);

    public int MetaDataSize => (int)Math.Min(_header.MetaDataSize, int.MaxValue);

    public int MetaDataOffset => HeaderSize;

    public long TextureDataOffset => (long)HeaderSize + _header.MetaDataSize;

    /// <summary>Bytes of texture data: what follows the metadata, 0 when the file ends before it.</summary>
    public int TextureDataSize => (int)Math.Max(0, _rawData.Length - TextureDataOffset);

    /// <exception cref="InvalidDataException">The file ends inside its metadata.</exception>
    public byte[] GetMetaData()
    {
        var buffer = new byte[RequireMetaData()];
        GetMetaData(buffer);
        return buffer;
    }

    public void GetMetaData(byte[] buffer) => _rawData.AsSpan(MetaDataOffset, RequireMetaData()).CopyTo(buffer);

    public byte[] GetTextureData()
    {
        var buffer = new byte[TextureDataSize];
        GetRGBData(buffer);
        return buffer;
    }

    /// <summary>Copies as many texture bytes as the buffer holds (or the file has).</summary>
    public void GetRGBData(byte[] buffer)
    {
        int count = Math.Min(buffer.Length, TextureDataSize);
        _rawData.AsSpan((int)Math.Min(TextureDataOffset, _rawData.Length), count).CopyTo(buffer);
    }

    /// <summary>Pins the file bytes and gives the texture data's address and size; the caller frees the pin.</summary>
    public void GetTextureIntPtrAndSize(out IntPtr address, out int size, out GCHandle pin)
    {
        pin = GCHandle.Alloc(_rawData, GCHandleType.Pinned);
        size = TextureDataSize;
        address = pin.AddrOfPinnedObject() + (int)Math.Min(TextureDataOffset, _rawData.Length);
    }

    private int RequireMetaData() =>
        _rawData.Length - MetaDataOffset >= (long)_header.MetaDataSize
            ? MetaDataSize
            : throw new InvalidDataException("The PVR file ends inside its metadata.");

    private static PVRHeader ReadHeader(ReadOnlySpan<byte> b) => new()
    {
        Version = BinaryPrimitives.ReadUInt32LittleEndian(b),
        Flags = (TextureFlags)BinaryPrimitives.ReadUInt32LittleEndian(b[4..]),
        PixelFormat = BinaryPrimitives.ReadUInt64LittleEndian(b[8..]),
        ColorSpace = BinaryPrimitives.ReadUInt32LittleEndian(b[16..]),
        ChannelType = (ChannelType)BinaryPrimitives.ReadUInt32LittleEndian(b[20..]),
        Height = BinaryPrimitives.ReadUInt32LittleEndian(b[24..]),
        Width = BinaryPrimitives.ReadUInt32LittleEndian(b[28..]),
        Depth = BinaryPrimitives.ReadUInt32LittleEndian(b[32..]),
        NumSurfaces = BinaryPrimitives.ReadUInt32LittleEndian(b[36..]),
        NumFaces = BinaryPrimitives.ReadUInt32LittleEndian(b[40..]),
        MipMapCount = BinaryPrimitives.ReadUInt32LittleEndian(b[44..]),
        MetaDataSize = BinaryPrimitives.ReadUInt32LittleEndian(b[48..]),
    };
}
