/*
 * Holds a colour as four bytes that compare and hash by exact value. A Color converts to it
 * implicitly, each channel passing through ToByte, which clamps and rounds.
 */
namespace Hostbridge;

/// <summary>A colour with byte channels.</summary>
public struct ByteColor : IEquatable<ByteColor>
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public ByteColor(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static implicit operator ByteColor(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// Clamping first keeps the cast in byte range, so 1.7 gives 255 and -0.2 gives 0. Halves go to
    /// the even neighbour: 0.5 * 255 = 127.5 becomes 128.
    /// </summary>
    private static byte ToByte(float f) => (byte)MathF.Round(MathUtil.Clamp01(f) * 255f, MidpointRounding.ToEven);

    public readonly bool Equals(ByteColor other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is ByteColor c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(ByteColor x, ByteColor y) => x.Equals(y);
    public static bool operator !=(ByteColor x, ByteColor y) => !x.Equals(y);
    public override readonly string ToString() => $"RGBA({r}, {g}, {b}, {a})";
}
