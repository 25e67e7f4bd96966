/*
 * Turns a resource name into the 32-bit number that packed files are searched by. Hash consumes
 * twelve characters per round through Word and Mix, then folds in the length and the leftover
 * characters for a final Mix. The result must match the hashes stored in packages, so changing any
 * shift or step makes existing resources unfindable.
 */
namespace Talvonar.ZEZ;

/// <summary>The 32-bit name hash of packed resources: lookup2 with initial value 0, over UTF-16 code units.</summary>
public static class HashValue
{
    private const uint GoldenRatio = 0x9E3779B9;

    public static uint Hash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        uint a = GoldenRatio;
        uint b = GoldenRatio;
        uint c = 0;
        int i = 0;
        int remaining = name.Length;
        while (remaining >= 12)
        {
            a += Word(name, i);
            b += Word(name, i + 4);
            c += Word(name, i + 8);
            Mix(ref a, ref b, ref c);
            i += 12;
            remaining -= 12;
        }

        // A name of 14 characters has had one full round by now; 14 is added to c, then characters
        // 13 and 12 go into a, shifted by 8 and 0. An empty name skips both loops but is still
        // mixed.
        c += (uint)name.Length;
        // The low byte of c holds the length, so the last units start one byte up.
        for (int k = remaining - 1; k >= 0; k--)
        {
            uint unit = name[i + k];
            switch (k)
            {
                case >= 8:
                    c += unit << (8 * (k - 7));
                    break;
                case >= 4:
                    b += unit << (8 * (k - 4));
                    break;
                default:
                    a += unit << (8 * k);
                    break;
            }
        }

        Mix(ref a, ref b, ref c);
        return c;
    }

    /// <summary>
    /// Each line uses the values the previous ones changed, so the order matters, and the
    /// subtractions rely on unsigned wrap-around.
    /// </summary>
    public static void Mix(ref uint a, ref uint b, ref uint c)
    {
        a -= b; a -= c; a ^= c >> 13;
        b -= c; b -= a; b ^= a << 8;
        c -= a; c -= b; c ^= b >> 13;
        a -= b; a -= c; a ^= c >> 12;
        b -= c; b -= a; b ^= a << 16;
        c -= a; c -= b; c ^= b >> 5;
        a -= b; a -= c; a ^= c >> 3;
        b -= c; b -= a; b ^= a << 10;
        c -= a; c -= b; c ^= b >> 15;
    }

    /// <summary>
    /// The first character lands in the lowest byte. Characters above 255 overlap the next byte and
    /// are added with carry, not cut off.
    /// </summary>
    private static uint Word(string name, int at) =>
        name[at] + ((uint)name[at + 1] << 8) + ((uint)name[at + 2] << 16) + ((uint)name[at + 3] << 24);
}
