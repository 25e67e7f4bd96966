/*
 * Turns PNG bytes into plain RGBA and can also report a picture's size from its header alone.
 * Decoding walks the chunks, gathers the compressed data, inflates it, undoes the row filters in
 * place and then converts the samples according to colour type and depth. Inner steps report bad
 * data by throwing, and Decode turns those exceptions into null, so callers need only a null
 * check. The limits on size and format are checked before any pixel memory is allocated. No state
 * is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Hostbridge.Imaging;

/// <summary>
/// Reads PNG files of every colour type and bit depth into RGBA bytes (16-bit channels keep their high
/// byte), rows from the top down. Interlaced files are not read. Corrupt or oversized files give null.
/// </summary>
internal static class PngDecoder
{
    /// <summary>Larger pictures are refused rather than allocated.</summary>
    public const int MaxPixels = 8192 * 8192;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool IsPng(ReadOnlySpan<byte> file) => file.StartsWith(Signature);

    /// <summary>The size in the header (the first chunk), without decoding; false when the header does not read.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> file, out int width, out int height)
    {
        (width, height) = (0, 0);
        int at = Signature.Length;
        // The fixed start of a file is 8 signature bytes, 4 of length, 4 of type and 13 of header
        // body, so fewer than 29 bytes cannot hold a size. The length test comes first because the
        // slices after it would throw.
        if (!IsPng(file) || file.Length < at + 8 + 13 || !file.Slice(at + 4, 4).SequenceEqual("IHDR"u8)
            || BinaryPrimitives.ReadUInt32BigEndian(file[at..]) != 13)
        {
            return false;
        }

        ReadOnlySpan<byte> body = file.Slice(at + 8, 13);
        uint w = BinaryPrimitives.ReadUInt32BigEndian(body), h = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        // The sizes are tested while still unsigned, since a value above int.MaxValue would turn
        // negative in the cast, and the product is taken as long so that it cannot wrap. Bytes 10
        // to 12 are the compression, filter and interlace methods, of which only 0 is read.
        if (w == 0 || h == 0 || w > int.MaxValue || h > int.MaxValue || (long)w * h > MaxPixels
            || body[10] != 0 || body[11] != 0 || body[12] != 0 || !Valid(body[9], body[8]))
        {
            return false;
        }

        (width, height) = ((int)w, (int)h);
        return true;
    }

    /// <summary>
    /// Gives null for unreadable data instead of throwing. The filter lists the exceptions that bad
    /// input causes in the steps below; a new step that fails with another type must be added to
    /// it.
    /// </summary>
    public static (int Width, int Height, byte[] Rgba)? Decode(ReadOnlySpan<byte> file)
    {
        try
        {
            return DecodeOrThrow(file);
        }
        // IOException covers the zlib reader's own errors (a preset dictionary, a broken stream).
        catch (Exception e) when (e is InvalidDataException or IOException or IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            return null;
        }
    }

    private static (int, int, byte[])? DecodeOrThrow(ReadOnlySpan<byte> file)
    {
        if (!IsPng(file))
        {
            return null;
        }

        int width = 0, height = 0, depth = 0, colour = 0;
        byte[]? palette = null;
        byte[]? transparency = null;
        using var packed = new MemoryStream();
        int at = Signature.Length;
        while (at + 8 <= file.Length)
        {
            // A length above int.MaxValue throws here, and one that runs past the end of the file
            // throws in the slice below. Decode turns both into null.
            int length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(file[at..]));
            ReadOnlySpan<byte> type = file.Slice(at + 4, 4);
            ReadOnlySpan<byte> body = file.Slice(at + 8, length);
            // The 12 bytes beside the body are the length, the type and the trailing checksum,
            // which is stepped over.
            at = checked(at + 12 + length);
            if (type.SequenceEqual("IHDR"u8))
            {
                width = checked((int)BinaryPrimitives.ReadUInt32BigEndian(body));
                height = checked((int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]));
                depth = body[8];
                colour = body[9];
                if (body[10] != 0 || body[11] != 0 || body[12] != 0 || width <= 0 || height <= 0 || (long)width * height > MaxPixels || !Valid(colour, depth))
                {
                    return null;
                }
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                palette = body.ToArray();
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                transparency = body.ToArray();
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // The compressed stream may be split between chunks at any byte, so the parts are
                // joined before inflating.
                packed.Write(body);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
        }

        // A width still at 0 means that no header chunk was met. Palette pictures cannot be
        // converted without their palette.
        if (width == 0 || (colour == 3 && palette is null))
        {
            return null;
        }

        int channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        int bitsPerPixel = channels * depth;
        // Rows are padded to whole bytes: 10 grey pixels of 1 bit take (10 + 7) / 8 = 2 bytes.
        int stride = checked((width * bitsPerPixel + 7) / 8);
        // This is the distance to the left neighbour used by the filters. For pixels smaller than
        // a byte it is the previous byte, hence the minimum of 1.
        int pixelBytes = Math.Max(1, bitsPerPixel / 8);
        // Writing left the position at the end, and the inflater reads from the current position.
        packed.Position = 0;
        // Each row is preceded by one byte that names its filter, hence stride + 1.
        byte[] raw = Inflate(packed, checked((stride + 1) * height));

        Unfilter(raw, stride, height, pixelBytes);
        return (width, height, ToRgba(raw, width, height, stride, depth, colour, palette, transparency));
    }

    // The buffer grows as data arrives, up to the size the header declares: a header alone allocates nothing large.
    private static byte[] Inflate(MemoryStream packed, int size)
    {
        using var inflate = new ZLibStream(packed, CompressionMode.Decompress);
        byte[] raw = new byte[Math.Min(size, 1 << 16)];
        int filled = 0;
        while (filled < size)
        {
            if (filled == raw.Length)
            {
                // Doubles as long so that the product cannot overflow, and stops at size. The
                // finished array is therefore exactly size bytes long.
                Array.Resize(ref raw, (int)Math.Min(size, raw.Length * 2L));
            }

            int read = inflate.Read(raw, filled, raw.Length - filled);
            if (read == 0)
            {
                // EndOfStreamException is an IOException, so a stream that is too short gives null
                // from Decode.
                throw new EndOfStreamException("The picture's data ends early.");
            }

            filled += read;
        }

        return raw;
    }

    /// <summary>
    /// Lists the depths allowed for each colour type: 0 is grey, 2 RGB, 3 palette, 4 grey with
    /// alpha and 6 RGBA. ToRgba relies on types 2, 4 and 6 having whole-byte channels.
    /// </summary>
    private static bool Valid(int colour, int depth) => colour switch
    {
        0 => depth is 1 or 2 or 4 or 8 or 16,
        3 => depth is 1 or 2 or 4 or 8,
        2 or 4 or 6 => depth is 8 or 16,
        _ => false,
    };

    /// <summary>
    /// Restores the bytes in place, from the top row down and left to right. That order matters,
    /// because each byte is rebuilt from neighbours that must already be restored.
    /// </summary>
    private static void Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        for (int y = 0; y < height; y++)
        {
            int row = y * (stride + 1);
            int prev = row - stride - 1;
            byte filter = raw[row];
            for (int x = 0; x < stride; x++)
            {
                int i = row + 1 + x;
                // Here a is the byte one pixel to the left, b the one above and c the one above a.
                // Neighbours outside the picture count as 0, so prev is not used on the first row,
                // where it is negative.
                int a = x >= bpp ? raw[i - bpp] : 0;
                int b = y > 0 ? raw[prev + 1 + x] : 0;
                int c = x >= bpp && y > 0 ? raw[prev + 1 + x - bpp] : 0;
                // The sum is kept modulo 256, so 200 plus 100 stores 44. The average in filter 3
                // is taken as int, so a + b does not wrap before it is halved.
                raw[i] += filter switch
                {
                    0 => 0,
                    1 => (byte)a,
                    2 => (byte)b,
                    3 => (byte)((a + b) >> 1),
                    4 => (byte)Paeth(a, b, c),
                    _ => throw new InvalidDataException("Unknown row filter."),
                };
            }
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 15 the estimate is 15, the distances are 5, 5 and 0, and c is chosen.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] raw, int width, int height, int stride, int depth, int colour, byte[]? palette, byte[]? trns)
    {
        byte[] rgba = new byte[checked(width * height * 4)];
        // The largest value Sample can return: 1, 3, 15 or 255 for depths 1, 2, 4 and 8. Depth 16
        // also gives 255, since only the high byte is used.
        int max = (1 << Math.Min(depth, 8)) - 1;
        for (int y = 0; y < height; y++)
        {
            // The final + 1 steps over the row's filter byte.
            int row = y * (stride + 1) + 1;
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                switch (colour)
                {
                    case 0:
                        {
                            int v = Sample(raw, row, x, depth);
                            // Stretches the sample to the full range, so a 4-bit 5 becomes 5 * 255
                            // / 15 = 85.
                            byte g = (byte)(v * 255 / max);
                            rgba[o] = rgba[o + 1] = rgba[o + 2] = g;
                            // The transparent grey is compared with the unreduced sample. Two
                            // 16-bit greys that share a high byte look the same in the output, but
                            // only the exact match becomes clear.
                            rgba[o + 3] = trns is { Length: >= 2 } && BinaryPrimitives.ReadUInt16BigEndian(trns) == RawSample(raw, row, x, depth) ? (byte)0 : (byte)255;
                            break;
                        }

                    case 3:
                        {
                            int index = Sample(raw, row, x, depth);
                            int p = index * 3;
                            // One index beyond the palette rejects the whole picture, because the
                            // exception ends in a null from Decode.
                            if (p + 2 >= palette!.Length)
                            {
                                throw new InvalidDataException("Palette index out of range.");
                            }

                            rgba[o] = palette[p];
                            rgba[o + 1] = palette[p + 1];
                            rgba[o + 2] = palette[p + 2];
                            // The alpha table may be shorter than the palette; entries beyond its
                            // end are opaque.
                            rgba[o + 3] = trns is not null && index < trns.Length ? trns[index] : (byte)255;
                            break;
                        }

                    default:
                        {
                            int channels = colour switch { 2 => 3, 4 => 2, _ => 4 };
                            // Bytes per channel, 1 or 2. Samples are stored high byte first, so
                            // reading the byte at each channel's start keeps the high byte of a
                            // 16-bit value.
                            int step = depth / 8;
                            int s = row + x * channels * step;
                            byte c0 = raw[s], c1 = raw[s + step];
                            if (colour == 4)
                            {
                                rgba[o] = rgba[o + 1] = rgba[o + 2] = c0;
                                rgba[o + 3] = c1;
                            }
                            else
                            {
                                rgba[o] = c0;
                                rgba[o + 1] = c1;
                                rgba[o + 2] = raw[s + 2 * step];
                                rgba[o + 3] = colour == 6 ? raw[s + 3 * step] : Opaque(raw, s, step, trns);
                            }

                            break;
                        }
                }
            }
        }

        return rgba;
    }

    /// <summary>
    /// Gives the alpha of an RGB pixel: 0 only if all three channels equal the transparent colour
    /// at full depth, otherwise 255. The colour takes 6 bytes, two per channel even at depth 8, and
    /// a shorter table is ignored.
    /// </summary>
    private static byte Opaque(byte[] raw, int s, int step, byte[]? trns)
    {
        if (trns is not { Length: >= 6 })
        {
            return 255;
        }

        for (int c = 0; c < 3; c++)
        {
            int value = step == 2 ? (raw[s + c * 2] << 8) | raw[s + c * 2 + 1] : raw[s + c];
            if (value != BinaryPrimitives.ReadUInt16BigEndian(trns.AsSpan(c * 2)))
            {
                return 255;
            }
        }

        return 0;
    }

    /// <summary>A grey or palette sample scaled to at most 8 bits.</summary>
    private static int Sample(byte[] raw, int row, int x, int depth) =>
        depth == 16 ? raw[row + x * 2] : RawSample(raw, row, x, depth);

    private static int RawSample(byte[] raw, int row, int x, int depth)
    {
        if (depth == 16)
        {
            return (raw[row + x * 2] << 8) | raw[row + x * 2 + 1];
        }

        if (depth == 8)
        {
            return raw[row + x];
        }

        int perByte = 8 / depth;
        // The leftmost pixel sits in the highest bits. At depth 2, pixel 5 lies in byte 1 as the
        // second of four, so the shift is 8 - 2 * 2 = 4 and the mask is 3.
        int shift = 8 - depth * (x % perByte + 1);
        return (raw[row + x / perByte] >> shift) & ((1 << depth) - 1);
    }
}
