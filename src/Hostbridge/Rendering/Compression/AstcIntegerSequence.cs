/*
 * Unpacks the colour values and the weights of a block, the latter from reversed bits, into
 * integers still to be unquantized by their range. Read walks the packed blocks, gathers the
 * scattered trit or quint bits into one code, has Trits or Quints split it, and puts each digit
 * above its value's low bits. A range with neither is read as plain bit fields.
 */
namespace Hostbridge;

/// <summary>
/// Integer sequence coding of ASTC: values of a range packed in blocks, five values to a block of trits (their
/// trits in 8 bits between the low bits) or three to a block of quints (in 7 bits); bits past the sequence's end
/// read as 0.
/// </summary>
internal static class AstcIntegerSequence
{
    public static void Read(BlockBits bits, int start, AstcRange range, Span<int> values)
    {
        // A last, partly filled block is cut off here: three values with a trit and one low bit
        // take 8 bits, not the 13 of a full block.
        int end = start + range.Bits(values.Length);
        int n = range.LowBits;
        int Take(int at, int count)
        {
            // Bits from end on belong to other fields of the block, so they must count as 0
            // instead of being read.
            int available = Math.Clamp(end - at, 0, count);
            return bits.Read(at, available);
        }

        if (range.Trits == 1)
        {
            Span<int> trits = stackalloc int[5];
            for (int first = 0, at = start; first < values.Length; first += 5, at += 8 + 5 * n)
            {
                int m0 = Take(at, n), t01 = Take(at + n, 2);
                int m1 = Take(at + n + 2, n), t23 = Take(at + 2 * n + 2, 2);
                int m2 = Take(at + 2 * n + 4, n), t4 = Take(at + 3 * n + 4, 1);
                int m3 = Take(at + 3 * n + 5, n), t56 = Take(at + 4 * n + 5, 2);
                int m4 = Take(at + 4 * n + 7, n), t7 = Take(at + 5 * n + 7, 1);
                Trits(t01 | (t23 << 2) | (t4 << 4) | (t56 << 5) | (t7 << 7), trits);
                ReadOnlySpan<int> low = [m0, m1, m2, m3, m4];
                // The last block may decode more digits than there are values left; the surplus is
                // dropped.
                for (int i = 0; i < 5 && first + i < values.Length; i++)
                {
                    // UnquantizeColour and UnquantizeWeight split the value at the same bit; trit
                    // 2 over a single low bit 1 gives 5, the top of 0..5.
                    values[first + i] = (trits[i] << n) | low[i];
                }
            }
        }
        else if (range.Quints == 1)
        {
            Span<int> quints = stackalloc int[3];
            for (int first = 0, at = start; first < values.Length; first += 3, at += 7 + 3 * n)
            {
                int m0 = Take(at, n), q012 = Take(at + n, 3);
                int m1 = Take(at + n + 3, n), q34 = Take(at + 2 * n + 3, 2);
                int m2 = Take(at + 2 * n + 5, n), q56 = Take(at + 3 * n + 5, 2);
                Quints(q012 | (q34 << 3) | (q56 << 5), quints);
                ReadOnlySpan<int> low = [m0, m1, m2];
                for (int i = 0; i < 3 && first + i < values.Length; i++)
                {
                    values[first + i] = (quints[i] << n) | low[i];
                }
            }
        }
        else
        {
            for (int i = 0; i < values.Length; i++)
            {
                values[i] = Take(start + i * n, n);
            }
        }
    }

    /// <summary>The five trits an 8-bit packing holds.</summary>
    internal static void Trits(int t, Span<int> trits)
    {
        int c;
        // Three set bits here mark the last two trits as both 2, and the bits that would have held
        // them complete c. So 28 decodes to 0, 0, 0, 2, 2, first trit first.
        if (((t >> 2) & 7) == 7)
        {
            c = (((t >> 5) & 7) << 2) | (t & 3);
            trits[4] = 2;
            trits[3] = 2;
        }
        else
        {
            c = t & 31;
            if (((t >> 5) & 3) == 3)
            {
                trits[4] = 2;
                trits[3] = (t >> 7) & 1;
            }
            else
            {
                trits[4] = (t >> 7) & 1;
                trits[3] = (t >> 5) & 3;
            }
        }

        if ((c & 3) == 3)
        {
            trits[2] = 2;
            trits[1] = (c >> 4) & 1;
            // The high bit masks the low one, so a bit pair of 3 still yields 2 and the trit stays
            // in 0..2.
            trits[0] = (((c >> 3) & 1) << 1) | ((c >> 2) & 1 & ~(c >> 3) & 1);
        }
        else if (((c >> 2) & 3) == 3)
        {
            trits[2] = 2;
            trits[1] = 2;
            // A pair of 3 was taken by the branch above, which leaves 0..2.
            trits[0] = c & 3;
        }
        else
        {
            trits[2] = (c >> 4) & 1;
            trits[1] = (c >> 2) & 3;
            trits[0] = (((c >> 1) & 1) << 1) | (c & 1 & ~(c >> 1) & 1);
        }
    }

    /// <summary>The three quints a 7-bit packing holds.</summary>
    internal static void Quints(int q, Span<int> quints)
    {
        // This pattern means the first two quints are both 4. The third is 4 when bit 0 is set,
        // which masks the other two bits, and otherwise 0..3.
        if (((q >> 1) & 3) == 3 && ((q >> 5) & 3) == 0)
        {
            int notQ0 = ~q & 1;
            quints[2] = ((q & 1) << 2) | ((((q >> 4) & 1) & notQ0) << 1) | (((q >> 3) & 1) & notQ0);
            quints[1] = 4;
            quints[0] = 4;
            return;
        }

        int c;
        if (((q >> 1) & 3) == 3)
        {
            quints[2] = 4;
            // Bits 5 and 6 are not both 0 here, so their inverse is at most 2 and the low three
            // bits of c stay within 0..5. For example, 38 gives c = 4 and the quints 4, 0, 4.
            c = (((q >> 3) & 3) << 3) | ((~(q >> 5) & 3) << 1) | (q & 1);
        }
        else
        {
            quints[2] = (q >> 5) & 3;
            c = q & 31;
        }

        // Five is no quint, so it serves as the mark for a second quint of 4; the other branch is
        // left with 0..4.
        if ((c & 7) == 5)
        {
            quints[1] = 4;
            quints[0] = (c >> 3) & 3;
        }
        else
        {
            quints[1] = (c >> 3) & 3;
            quints[0] = c & 7;
        }
    }
}
