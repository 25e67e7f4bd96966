/*
 * Reads numbers from a font's byte array at absolute offsets, with each read going through Slice
 * for its bounds check.
 */
using System.Buffers.Binary;

namespace Hostbridge.Glyphmesh;

/// <summary>Big-endian reads from font data that fail as a format error, never out of range.</summary>
internal readonly struct FontDataReader
{
    private readonly byte[] _data;

    public FontDataReader(byte[] data) => _data = data;

    public int Length => _data.Length;

    public ushort U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(Slice(offset, 2));

    public short I16(int offset) => BinaryPrimitives.ReadInt16BigEndian(Slice(offset, 2));

    public uint U32(int offset) => BinaryPrimitives.ReadUInt32BigEndian(Slice(offset, 4));

    public byte U8(int offset) => Slice(offset, 1)[0];

    private ReadOnlySpan<byte> Slice(int offset, int length)
    {
        // Subtracting the length, rather than adding it to the offset, avoids overflow on huge
        // offsets. In 10 bytes, a 4-byte read may start at 6 at the latest.
        if (offset < 0 || offset > _data.Length - length)
        {
            throw new FontFormatException($"Font data ends before offset {offset}.");
        }

        return _data.AsSpan(offset, length);
    }
}
