/*
 * Finds a font's best Unicode table once, then turns character codes into glyph numbers by binary
 * search in it. Read picks the table and keeps only its position and format, so Lookup must be
 * given a reader over the same font data. Lookup goes to Groups for format 12 and to Segments for
 * format 4, and 0 means the font has no glyph.
 */
namespace Hostbridge.Glyphmesh;

/// <summary>The character-to-glyph table of a font: the Unicode subtable in segment (4) or group (12) form.</summary>
internal sealed class CharacterMap
{
    private readonly int _offset;
    private readonly int _format;

    private CharacterMap(int offset, int format)
    {
        _offset = offset;
        _format = format;
    }

    public static CharacterMap Read(FontDataReader r, int cmap)
    {
        int count = r.U16(cmap + 2);
        int best = -1, bestFormat = 0, bestRank = int.MaxValue;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = r.U16(record), encoding = r.U16(record + 2);
            int offset = cmap + (int)r.U32(record + 4);
            int format = r.U16(offset);
            // A lower rank wins: format 12 comes first because it reaches codes above 0xFFFF,
            // which format 4 cannot hold. Any other combination ranks int.MaxValue and can never
            // beat the starting rank.
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 0,
                (0, _, 12) => 1,
                (3, 1, 4) => 2,
                (0, _, 4) => 3,
                _ => int.MaxValue,
            };
            if (rank < bestRank)
            {
                best = offset;
                bestFormat = format;
                bestRank = rank;
            }
        }

        return best < 0 ? throw new FontFormatException("The font has no Unicode character map.") : new CharacterMap(best, bestFormat);
    }

    public int Lookup(FontDataReader r, int c) => _format == 12 ? Groups(r, c) : Segments(r, c);

    private int Segments(FontDataReader r, int c)
    {
        if (c > 0xFFFF || c < 0)
        {
            return 0;
        }

        int segments = r.U16(_offset + 6) / 2;
        // Four parallel arrays with one 16-bit entry per segment; the extra 2 skips a padding word
        // after the end codes.
        int ends = _offset + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        int lo = 0, hi = segments - 1;
        // Finds the first segment whose end is not below c. If all ends are below it, lo stops at
        // the last segment, so the end is tested again afterwards.
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (r.U16(ends + mid * 2) < c)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        int start = r.U16(starts + lo * 2);
        if (lo >= segments || start > c || r.U16(ends + lo * 2) < c)
        {
            return 0;
        }

        int delta = r.I16(deltas + lo * 2);
        int rangeOffset = r.U16(ranges + lo * 2);
        if (rangeOffset == 0)
        {
            // Glyph numbers wrap at 16 bits: c 65 with delta -29 gives 36.
            return (c + delta) & 0xFFFF;
        }

        // The range offset counts from its own entry's position, not from the start of the table.
        int glyph = r.U16(ranges + lo * 2 + rangeOffset + (c - start) * 2);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private int Groups(FontDataReader r, int c)
    {
        int count = (int)r.U32(_offset + 12);
        int lo = 0, hi = count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            int group = _offset + 16 + mid * 12;
            uint first = r.U32(group), last = r.U32(group + 4);
            // Both ends of a group are inclusive. With first 100, last 110 and start glyph 500,
            // code 103 gives 503.
            if ((uint)c < first)
            {
                hi = mid - 1;
            }
            else if ((uint)c > last)
            {
                lo = mid + 1;
            }
            else
            {
                return (int)(r.U32(group + 8) + ((uint)c - first));
            }
        }

        return 0;
    }
}
