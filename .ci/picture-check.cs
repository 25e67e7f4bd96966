// Checks a screenshot of the published game: a PNG that reads, of a real size, holding more than one colour
// (a window that drew nothing saves a picture of a single colour). Usage: dotnet run .ci/picture-check.cs FILE
using System.Buffers.Binary;
using System.IO.Compression;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: dotnet run .ci/picture-check.cs FILE");
    return 2;
}

// From here on a bad picture ends in exit code 1 through Fail, while wrong usage gave 2.
string path = args[0];
if (!File.Exists(path) || new FileInfo(path).Length == 0)
{
    return Fail("there is no picture, or it is empty");
}

byte[] file = File.ReadAllBytes(path);
byte[] signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
if (!file.AsSpan().StartsWith(signature))
{
    return Fail("it is not a PNG");
}

int width = 0, height = 0, channels = 0;
using var compressed = new MemoryStream();
// A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte checksum, hence the 12 bytes
// around each body. A 13-byte IHDR at offset 8 puts the next chunk at 33.
for (int at = signature.Length; at + 12 <= file.Length;)
{
    int length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at)));
    string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
    ReadOnlySpan<byte> body = file.AsSpan(at + 8, length);
    if (type == "IHDR")
    {
        width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
        height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        // Only what a screenshot is saved as: 8-bit grey, RGB, grey with alpha or RGBA, not interlaced.
        channels = body[8] != 8 || body[12] != 0 ? 0 : body[9] switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
    }
    else if (type == "IDAT")
    {
        // The IDAT bodies are consecutive pieces of one zlib stream, so they are joined before
        // anything is inflated.
        compressed.Write(body);
    }
    else if (type == "IEND")
    {
        break;
    }

    at += 12 + length;
}

// Also catches a file with no IHDR, since all three values then keep their initial 0.
if (width <= 0 || height <= 0 || channels == 0)
{
    return Fail($"its header does not read as an 8-bit picture ({width} x {height})");
}

int stride = width * channels;
byte[] pixels = new byte[stride * height];
// Writing left the position at the end; without the rewind the inflater would find no data.
compressed.Position = 0;
using (var inflate = new ZLibStream(compressed, CompressionMode.Decompress))
{
    // The first row is filtered against a row above it that counts as all zeros, which a new array
    // already is.
    byte[] previous = new byte[stride], row = new byte[stride];
    for (int y = 0; y < height; y++)
    {
        int filter = inflate.ReadByte();
        inflate.ReadExactly(row);
        for (int x = 0; x < stride; x++)
        {
            // Neighbours are bytes of the same channel one pixel away. Going left to right in
            // place means row[x - channels] is already decoded, as the filters require.
            int left = x >= channels ? row[x - channels] : 0, up = previous[x], corner = x >= channels ? previous[x - channels] : 0;
            // The sum wraps at 256, as PNG filtering expects: 250 plus a prediction of 10 gives 4.
            row[x] += filter switch
            {
                0 => 0,
                1 => (byte)left,
                2 => (byte)up,
                3 => (byte)((left + up) / 2),
                4 => (byte)Paeth(left, up, corner),
                _ => throw new InvalidDataException($"row {y} has filter {filter}"),
            };
        }

        // Copied before the swap, which makes this row the next one's "up" and hands the older
        // buffer back to be overwritten.
        row.CopyTo(pixels, y * stride);
        (previous, row) = (row, previous);
    }
}

// Whole pixels are compared, alpha included, and the first one that differs from the top left
// pixel ends the search.
ReadOnlySpan<byte> first = pixels.AsSpan(0, channels);
for (int i = channels; i < pixels.Length; i += channels)
{
    if (!pixels.AsSpan(i, channels).SequenceEqual(first))
    {
        Console.WriteLine($"{path}: {width} x {height}, more than one colour");
        return 0;
    }
}

return Fail($"all its {width} x {height} pixels are one colour");

int Fail(string why)
{
    Console.Error.WriteLine($"{path}: {why}");
    return 1;
}

// Picks the neighbour nearest to left + up - corner; ties go to left, then up, and that order must
// stay or pixels decode wrongly. For 10, 20 and 15 the guess is 15, so corner wins.
static int Paeth(int left, int up, int corner)
{
    int guess = left + up - corner;
    int toLeft = Math.Abs(guess - left), toUp = Math.Abs(guess - up), toCorner = Math.Abs(guess - corner);
    return toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner;
}
