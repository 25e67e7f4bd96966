namespace Hostbridge.Tests.Rendering.Compression;

/// <summary>A 128-bit block written field by field, bit 0 the lowest bit of the first byte, for the decoders' fixtures.</summary>
internal sealed class TestBlock
{
    private UInt128 _bits;
    private int _next;

    /// <summary>Sets <paramref name="count"/> bits from bit <paramref name="at"/> up to the value's low bits.</summary>
    public TestBlock Put(int at, int count, long value)
    {
        for (int i = 0; i < count; i++)
        {
            UInt128 bit = UInt128.One << (at + i);
            _bits = ((value >> i) & 1) == 1 ? _bits | bit : _bits & ~bit;
        }

        _next = at + count;
        return this;
    }

    /// <summary>The next field, straight after the last one written.</summary>
    public TestBlock Then(int count, long value) => Put(_next, count, value);

    /// <summary>Values of <paramref name="bits"/> bits each from the top bit down, as ASTC stores weights: bit k of the stream is bit 127 - k.</summary>
    public TestBlock FromTop(int bits, params int[] values)
    {
        for (int i = 0; i < values.Length; i++)
        {
            for (int j = 0; j < bits; j++)
            {
                Put(127 - (i * bits + j), 1, (values[i] >> j) & 1);
            }
        }

        return this;
    }

    public byte[] Bytes()
    {
        var bytes = new byte[16];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt128LittleEndian(bytes, _bits);
        return bytes;
    }
}
