/*
 * Turns the unquantized values of one partition into two colours that the block decoder blends by
 * weight. Decode picks the formula by mode and writes both ends through Set, directly or by way of
 * BlueContract. Modes that store a base and an offset first split each pair with TransferBit,
 * which rewrites the caller's values in place, and finish with Clamp because their sums can leave
 * 0..255.
 */
namespace Hostbridge;

/// <summary>The two RGBA end points, 0..255 a channel, that an ASTC colour end point mode makes of its values.</summary>
internal static class AstcEndPoints
{
    /// <summary>Fills <paramref name="ends"/> (end 0 then end 1, RGBA); false for a mode of the high dynamic range.</summary>
    public static bool Decode(int mode, Span<int> v, Span<int> ends)
    {
        // Both are views into ends, so the later Clamp(ends) covers what Set writes through them.
        Span<int> e0 = ends[..4], e1 = ends[4..8];
        switch (mode)
        {
            case 0:
                Set(e0, v[0], v[0], v[0], 255);
                Set(e1, v[1], v[1], v[1], 255);
                break;
            case 1:
                {
                    // The top two bits of v[1] complete the base and its low six are the step up:
                    // 0x80 and 0x45 give 96 and 101.
                    int l0 = (v[0] >> 2) | (v[1] & 0xC0);
                    int l1 = Math.Min(l0 + (v[1] & 0x3F), 255);
                    Set(e0, l0, l0, l0, 255);
                    Set(e1, l1, l1, l1, 255);
                    break;
                }

            case 4:
                Set(e0, v[0], v[0], v[0], v[2]);
                Set(e1, v[1], v[1], v[1], v[3]);
                break;
            case 5:
                // The offset is passed first and the base second; from here v[1] is signed.
                TransferBit(ref v[1], ref v[0]);
                TransferBit(ref v[3], ref v[2]);
                Set(e0, v[0], v[0], v[0], v[2]);
                Set(e1, v[0] + v[1], v[0] + v[1], v[0] + v[1], v[2] + v[3]);
                Clamp(ends);
                break;
            case 6:
                // End 0 is end 1 scaled by v[3] / 256, so 200 with a scale of 128 gives 100.
                Set(e0, v[0] * v[3] >> 8, v[1] * v[3] >> 8, v[2] * v[3] >> 8, 255);
                Set(e1, v[0], v[1], v[2], 255);
                break;
            case 8:
            case 12:
                {
                    int a0 = mode == 12 ? v[6] : 255, a1 = mode == 12 ? v[7] : 255;
                    // The order of the two sums is itself a coded bit: a smaller second sum means
                    // blue contraction with the ends swapped, alpha included.
                    if (v[1] + v[3] + v[5] >= v[0] + v[2] + v[4])
                    {
                        Set(e0, v[0], v[2], v[4], a0);
                        Set(e1, v[1], v[3], v[5], a1);
                    }
                    else
                    {
                        BlueContract(e0, v[1], v[3], v[5], a1);
                        BlueContract(e1, v[0], v[2], v[4], a0);
                    }

                    break;
                }

            case 9:
            case 13:
                {
                    TransferBit(ref v[1], ref v[0]);
                    TransferBit(ref v[3], ref v[2]);
                    TransferBit(ref v[5], ref v[4]);
                    int a0 = 255, a1 = 255;
                    if (mode == 13)
                    {
                        TransferBit(ref v[7], ref v[6]);
                        a0 = v[6];
                        a1 = v[6] + v[7];
                    }

                    // Here the offsets' sum carries that signal, so it must be tested after the
                    // transfers have made them signed.
                    if (v[1] + v[3] + v[5] >= 0)
                    {
                        Set(e0, v[0], v[2], v[4], a0);
                        Set(e1, v[0] + v[1], v[2] + v[3], v[4] + v[5], a1);
                    }
                    else
                    {
                        BlueContract(e0, v[0] + v[1], v[2] + v[3], v[4] + v[5], a1);
                        BlueContract(e1, v[0], v[2], v[4], a0);
                    }

                    Clamp(ends);
                    break;
                }

            case 10:
                Set(e0, v[0] * v[3] >> 8, v[1] * v[3] >> 8, v[2] * v[3] >> 8, v[4]);
                Set(e1, v[0], v[1], v[2], v[5]);
                break;
            // Nothing is written to ends here, so the caller must check the result before
            // blending.
            default:
                return false;
        }

        return true;
    }

    private static void Set(Span<int> end, int r, int g, int b, int a)
    {
        end[0] = r;
        end[1] = g;
        end[2] = b;
        end[3] = a;
    }

    // Near grey, red and green are coded relative to blue.
    private static void BlueContract(Span<int> end, int r, int g, int b, int a) => Set(end, (r + b) >> 1, (g + b) >> 1, b, a);

    // Moves the top bit of a into b's top, leaving a a signed 6-bit offset.
    private static void TransferBit(ref int a, ref int b)
    {
        // For example, a = 0xC1 and b = 0x40 become a = -32 and b = 160. b must be updated first,
        // while a still has its top bit.
        b >>= 1;
        b |= a & 0x80;
        a >>= 1;
        a &= 0x3F;
        if ((a & 0x20) != 0)
        {
            a -= 0x40;
        }
    }

    private static void Clamp(Span<int> ends)
    {
        for (int i = 0; i < 8; i++)
        {
            ends[i] = Math.Clamp(ends[i], 0, 255);
        }
    }
}
