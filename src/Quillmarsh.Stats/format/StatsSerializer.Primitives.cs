/*
 * Writes and reads the single values that statistics records are made of. Each method works at the
 * caller's offset and moves it past the bytes it handled, so calls made in the same order on both
 * sides line up without separators. Writers expect an array already large enough, while readers go
 * through Take, which turns a short array into a format exception.
 */
using System.Buffers.Binary;
using System.Text;

namespace Talvonar.Stats;

// Little-endian numbers and ASCII texts behind a running offset.
internal static partial class StatsSerializer
{
    /// <summary>
    /// The largest length the signed 16-bit prefix can hold; negative values are left for the
    /// absent text.
    /// </summary>
    private const int MaxTextBytes = short.MaxValue;

    /// <summary>
    /// The byte casts choose the one-byte overload; plain 1 and 0 would be ints and take four
    /// bytes.
    /// </summary>
    public static void Serialize(byte[] bytes, ref int offset, bool value) => Serialize(bytes, ref offset, value ? (byte)1 : (byte)0);

    public static void Serialize(byte[] bytes, ref int offset, byte value) => bytes[offset++] = value;

    /// <summary>
    /// The low byte goes first: 258 is written as 2, 1. An array too short throws before the offset
    /// moves.
    /// </summary>
    public static void Serialize(byte[] bytes, ref int offset, short value)
    {
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(offset), value);
        offset += 2;
    }

    public static void Serialize(byte[] bytes, ref int offset, ushort value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(offset), value);
        offset += 2;
    }

    public static void Serialize(byte[] bytes, ref int offset, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), value);
        offset += 4;
    }

    public static void Serialize(byte[] bytes, ref int offset, uint value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(offset), value);
        offset += 4;
    }

    public static void Serialize(byte[] bytes, ref int offset, long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(offset), value);
        offset += 8;
    }

    public static void Serialize(byte[] bytes, ref int offset, ulong value)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(offset), value);
        offset += 8;
    }

    /// <summary>Length -1 for an absent text, then one ASCII byte per character ("?" outside ASCII).</summary>
    public static void Serialize(byte[] bytes, ref int offset, string? value)
    {
        if (value is null)
        {
            // Without the cast this would call the int overload and write a four-byte prefix.
            Serialize(bytes, ref offset, (short)-1);
            return;
        }

        // The characters go in first, two bytes ahead, because their count is only known
        // afterwards. For "ab" at offset 10 they land at 12 and 13, the length 2 goes to 10 and
        // 11, and the offset ends at 14.
        int length = Encoding.ASCII.GetBytes(value, 0, value.Length, bytes, offset + 2);
        Serialize(bytes, ref offset, (short)length);
        offset += length;
    }

    /// <summary>
    /// Only 1 reads as true; any other byte, such as 2, is false.
    /// </summary>
    public static bool DeserializeBool(byte[] bytes, ref int offset) => DeserializeByte(bytes, ref offset) == 1;

    public static byte DeserializeByte(byte[] bytes, ref int offset) => Take(bytes, ref offset, 1)[0];

    /// <summary>
    /// The byte is not matched against the enum's members, so a value without a name is kept rather
    /// than refused.
    /// </summary>
    public static ActualizeSource DeserializeByteEnum(byte[] bytes, ref int offset) => (ActualizeSource)DeserializeByte(bytes, ref offset);

    public static short DeserializeShort(byte[] bytes, ref int offset) => BinaryPrimitives.ReadInt16LittleEndian(Take(bytes, ref offset, 2));

    public static ushort DeserializeUShort(byte[] bytes, ref int offset) => BinaryPrimitives.ReadUInt16LittleEndian(Take(bytes, ref offset, 2));

    public static int DeserializeInt(byte[] bytes, ref int offset) => BinaryPrimitives.ReadInt32LittleEndian(Take(bytes, ref offset, 4));

    public static uint DeserializeUInt(byte[] bytes, ref int offset) => BinaryPrimitives.ReadUInt32LittleEndian(Take(bytes, ref offset, 4));

    public static long DeserializeLong(byte[] bytes, ref int offset) => BinaryPrimitives.ReadInt64LittleEndian(Take(bytes, ref offset, 8));

    public static ulong DeserializeULong(byte[] bytes, ref int offset) => BinaryPrimitives.ReadUInt64LittleEndian(Take(bytes, ref offset, 8));

    public static string? DeserializeString(byte[] bytes, ref int offset)
    {
        int length = TextLength(bytes, ref offset);
        // Length 0 gives an empty text, distinct from the null of length -1.
        return length < 0 ? null : Encoding.ASCII.GetString(Take(bytes, ref offset, length));
    }

    /// <summary>
    /// A 16-bit count, then the texts one after another. A count of 0 gives an empty list, never
    /// null, though single entries may be null.
    /// </summary>
    public static List<string?> DeserializeStringList(byte[] bytes, ref int offset)
    {
        int count = DeserializeUShort(bytes, ref offset);
        var list = new List<string?>(count);
        for (int i = 0; i < count; i++)
        {
            list.Add(DeserializeString(bytes, ref offset));
        }

        return list;
    }

    // -1 is an absent text; anything below it cannot have been written.
    private static int TextLength(byte[] bytes, ref int offset)
    {
        short length = DeserializeShort(bytes, ref offset);
        if (length < -1)
        {
            throw new StatsFileFormatException("text length " + length);
        }

        return length;
    }

    /// <summary>
    /// The one bounds check behind the readers. The result is a view of the array, not a copy, so a
    /// caller that keeps the bytes must copy them.
    /// </summary>
    private static ReadOnlySpan<byte> Take(byte[] bytes, ref int offset, int count)
    {
        // Comparing with the bytes left avoids adding offset and count, which could overflow. With
        // 10 bytes and offset 8, a count of 4 exceeds the 2 left and throws, leaving the offset
        // where it was.
        if (count > bytes.Length - offset)
        {
            throw new StatsFileFormatException("unexpected end of data at " + offset);
        }

        var span = new ReadOnlySpan<byte>(bytes, offset, count);
        offset += count;
        return span;
    }

    /// <summary>
    /// The bytes the string writer will use, prefix included: 2 for null or empty, 4 for "ab". A
    /// text too long for the prefix is refused here.
    /// </summary>
    private static int TextSize(string? value)
    {
        int length = value is null ? 0 : Encoding.ASCII.GetByteCount(value);
        if (length > MaxTextBytes)
        {
            throw new StatsFileFormatException("a text of " + length + " bytes is longer than a statistics file can hold");
        }

        return 2 + length;
    }
}
