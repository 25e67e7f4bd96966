namespace Hostbridge;

/// <summary>
/// A range of integers as ASTC codes them: <see cref="LowBits"/> bits a value, with a trit or a quint above them
/// when the range is 3 or 5 times a power of two. Colour end points and weights are unquantized from it to 0..255
/// and 0..64.
/// </summary>
internal readonly record struct AstcRange(int Trits, int Quints, int LowBits)
{
    // Every range, smallest first: 0..1, 0..2, 0..3, 0..4, 0..5, 0..7, 0..9, 0..11, 0..15, ... 0..191, 0..255.
    private static readonly AstcRange[] Ranges =
    [
        new(0, 0, 1), new(1, 0, 0), new(0, 0, 2), new(0, 1, 0), new(1, 0, 1), new(0, 0, 3), new(0, 1, 1),
        new(1, 0, 2), new(0, 0, 4), new(0, 1, 2), new(1, 0, 3), new(0, 0, 5), new(0, 1, 3), new(1, 0, 4),
        new(0, 0, 6), new(0, 1, 4), new(1, 0, 5), new(0, 0, 7), new(0, 1, 5), new(1, 0, 6), new(0, 0, 8),
    ];

    // The smallest range end points may be coded in, 0..5.
    private const int SmallestColourRange = 4;

    /// <summary>The range of an index: 0 is 0..1, 20 is 0..255; a block mode's weight range is its range code less 2, plus 6 at high precision.</summary>
    public static AstcRange Of(int index) => Ranges[index];

    /// <summary>The largest range <paramref name="count"/> colour values fit in within <paramref name="bits"/>.</summary>
    public static AstcRange LargestColourRangeWithin(int count, int bits)
    {
        for (int i = Ranges.Length - 1; i > SmallestColourRange; i--)
        {
            if (Ranges[i].Bits(count) <= bits)
            {
                return Ranges[i];
            }
        }

        return Ranges[SmallestColourRange];
    }

    /// <summary>The bits a sequence of <paramref name="count"/> values takes.</summary>
    public int Bits(int count) => (8 * count * Trits + 4) / 5 + (7 * count * Quints + 2) / 3 + count * LowBits;

    public int UnquantizeColour(int value)
    {
        if (Trits == 0 && Quints == 0)
        {
            return Replicate(value, LowBits, 8);
        }

        int m = value & ((1 << LowBits) - 1);
        int a = (m & 1) == 1 ? 0x1FF : 0;
        int b = (m >> 1) & 1, c = (m >> 2) & 1, d = (m >> 3) & 1, e = (m >> 4) & 1, f = (m >> 5) & 1;
        (int B, int C) = (Trits, LowBits) switch
        {
            (1, 1) => (0, 204),
            (1, 2) => (b * 0x116, 93),
            (1, 3) => (c * 0x10A + b * 0x085, 44),
            (1, 4) => (d * 0x104 + c * 0x082 + b * 0x041, 22),
            (1, 5) => (e * 0x102 + d * 0x081 + c * 0x040 + b * 0x020, 11),
            (1, 6) => (f * 0x101 + e * 0x080 + d * 0x040 + c * 0x020 + b * 0x010, 5),
            (_, 1) => (0, 113),
            (_, 2) => (b * 0x10C, 54),
            (_, 3) => (c * 0x105 + b * 0x082, 26),
            (_, 4) => (d * 0x102 + c * 0x081 + b * 0x040, 13),
            _ => (e * 0x101 + d * 0x080 + c * 0x040 + b * 0x020, 6),
        };

        int unquantized = ((value >> LowBits) * C + B) ^ a;
        return (a & 0x80) | (unquantized >> 2);
    }

    public int UnquantizeWeight(int value)
    {
        int unquantized;
        if (Trits == 0 && Quints == 0)
        {
            unquantized = Replicate(value, LowBits, 6);
        }
        else if (LowBits == 0)
        {
            unquantized = Trits == 1 ? value switch { 0 => 0, 1 => 32, _ => 63 } : value switch { 0 => 0, 1 => 16, 2 => 32, 3 => 47, _ => 63 };
        }
        else
        {
            int m = value & ((1 << LowBits) - 1);
            int a = (m & 1) == 1 ? 0x7F : 0;
            int b = (m >> 1) & 1, c = (m >> 2) & 1;
            (int B, int C) = (Trits, LowBits) switch
            {
                (1, 1) => (0, 50),
                (1, 2) => (b * 0x45, 23),
                (1, 3) => (c * 0x42 + b * 0x21, 11),
                (_, 1) => (0, 28),
                _ => (b * 0x42, 13),
            };

            unquantized = (a & 0x20) | ((((value >> LowBits) * C + B) ^ a) >> 2);
        }

        return unquantized > 32 ? unquantized + 1 : unquantized;
    }

    // A value of `bits` bits spread over `to` bits by repeating it from its top bit down.
    private static int Replicate(int value, int bits, int to)
    {
        int result = 0, filled = 0;
        while (filled < to)
        {
            result = (result << bits) | value;
            filled += bits;
        }

        return result >> (filled - to);
    }
}
