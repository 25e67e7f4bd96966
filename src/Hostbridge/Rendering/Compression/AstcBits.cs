namespace Hostbridge;

/// <summary>The 128 bits of an ASTC block, numbered from the lowest bit of its first byte.</summary>
internal readonly struct BlockBits
{
    private readonly UInt128 _value;

    public BlockBits(ReadOnlySpan<byte> encoded)
        : this(System.Buffers.Binary.BinaryPrimitives.ReadUInt128LittleEndian(encoded))
    {
    }

    private BlockBits(UInt128 value) => _value = value;

    /// <summary><paramref name="count"/> bits (at most 32) from bit <paramref name="start"/> up; bits past 127 read as 0.</summary>
    public int Read(int start, int count) =>
        count == 0 || start >= 128 ? 0 : (int)(uint)((_value >> start) & ((UInt128.One << count) - 1));

    /// <summary>The bits the other way round: bit 127 becomes bit 0, as the weights are read.</summary>
    public BlockBits Reversed()
    {
        UInt128 reversed = UInt128.Zero;
        UInt128 value = _value;
        for (int i = 0; i < 128; i++)
        {
            reversed = (reversed << 1) | (value & UInt128.One);
            value >>= 1;
        }

        return new BlockBits(reversed);
    }
}
