using System.Buffers.Binary;
using System.Text;

namespace Quillmarsh.Platform;

/// <summary>
/// The few award payloads the stand-in awards and profile servers read and write, in the game's byte
/// container: format version 1, an 18-byte header, the class descriptions, the root marker, the root's fields.
/// </summary>
internal static class AwardPayloads
{
    private const int HeaderEnd = 19;

    /// <summary>The legacy ids of a migrate request; none when the body is no such container.</summary>
    public static string[]? ReadMigrateRequest(byte[] body)
    {
        try
        {
            int offset = Content(body, 12);
            var ids = new string[U16(body, ref offset)];
            for (int i = 0; i < ids.Length; i++)
            {
                int length = U16(body, ref offset);
                ids[i] = Encoding.UTF8.GetString(body, offset, length);
                offset += length;
            }

            return ids;
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or FormatException)
        {
            return null;
        }
    }

    /// <summary>The (id, obtained at) pairs of a claimed-awards post; none when the body is no such container.</summary>
    public static (uint Id, ulong ObtainedAt)[]? ReadClaimed(byte[] body)
    {
        try
        {
            int offset = Content(body, 7);
            var awards = new (uint, ulong)[U16(body, ref offset)];
            for (int i = 0; i < awards.Length; i++)
            {
                awards[i] = (BinaryPrimitives.ReadUInt32LittleEndian(body.AsSpan(offset, 4)), BinaryPrimitives.ReadUInt64LittleEndian(body.AsSpan(offset + 4, 8)));
                offset += 12;
            }

            return awards;
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// A catalogue (payload 2, root 3, host list first) whose empty host list now holds one host; none
    /// when the bytes are no such catalogue or already name hosts.
    /// </summary>
    public static byte[]? WithFirstHost(byte[] catalog, string host)
    {
        try
        {
            int offset = Content(catalog, 3);
            if (BinaryPrimitives.ReadUInt16LittleEndian(catalog.AsSpan(1, 2)) != 2 || U16(catalog, ref offset) != 0)
            {
                return null;
            }

            var inserted = new List<byte>();
            Count(inserted, 1);
            Text(inserted, host);
            byte[] answer = [.. catalog.AsSpan(0, offset - 2), .. inserted, .. catalog.AsSpan(offset)];
            BinaryPrimitives.WriteUInt32LittleEndian(answer.AsSpan(15, 4), BinaryPrimitives.ReadUInt32LittleEndian(catalog.AsSpan(15, 4)) + (uint)inserted.Count - 2);
            return answer;
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or FormatException)
        {
            return null;
        }
    }

    public static byte[] MigrateAnswer(IReadOnlyList<(uint AwardId, string LegacyId)> awards)
    {
        var content = new List<byte>();
        Count(content, awards.Count);
        foreach ((uint id, string legacy) in awards)
        {
            U32(content, id);
            Text(content, legacy);
        }

        return Container(7, 14, [14, 1, 1, 209, 13, 13, 2, 1, 205, 2, 208], content);
    }

    public static byte[] UserAwards(IReadOnlyList<(uint Id, string Type, ulong ObtainedAt)> awards, long timestamp)
    {
        var content = new List<byte>();
        Count(content, awards.Count);
        foreach ((uint id, string type, ulong at) in awards)
        {
            U32(content, id);
            Text(content, type);
            U64(content, at);
        }

        U64(content, (ulong)timestamp);
        return Container(3, 6, [6, 2, 1, 209, 9, 2, 206, 9, 3, 1, 205, 2, 208, 3, 207], content);
    }

    public static byte[] Claimed(IReadOnlyList<(uint Id, ulong ObtainedAt)> awards)
    {
        var content = new List<byte>();
        Count(content, awards.Count);
        foreach ((uint id, ulong at) in awards)
        {
            U32(content, id);
            U64(content, at);
        }

        return Container(4, 7, [7, 1, 1, 209, 11, 11, 2, 1, 205, 2, 207], content);
    }

    private static byte[] Container(ushort payload, byte root, byte[] description, List<byte> content)
    {
        var bytes = new List<byte> { 1 };
        U16(bytes, payload);
        U16(bytes, 1);
        U32(bytes, HeaderEnd);
        U16(bytes, (ushort)description.Length);
        U32(bytes, (uint)(HeaderEnd + description.Length));
        U32(bytes, (uint)content.Count);
        bytes.AddRange(description);
        bytes.Add(root);
        bytes.AddRange(content);
        return [.. bytes];
    }

    // Where the root's fields begin; the stand-in reads only what the game writes, in its own field order.
    private static int Content(byte[] body, byte root)
    {
        if (body.Length < HeaderEnd || body[0] != 1)
        {
            throw new FormatException("No award container.");
        }

        int offset = HeaderEnd + BinaryPrimitives.ReadUInt16LittleEndian(body.AsSpan(9, 2));
        if (body[offset] != root)
        {
            throw new FormatException("Another payload.");
        }

        return offset + 1;
    }

    private static int U16(byte[] body, ref int offset)
    {
        int value = BinaryPrimitives.ReadUInt16LittleEndian(body.AsSpan(offset, 2));
        offset += 2;
        return value;
    }

    private static void Count(List<byte> into, int count) => U16(into, checked((ushort)count));

    private static void U16(List<byte> into, ushort value) => into.AddRange(BitConverter.GetBytes(value));

    private static void U32(List<byte> into, uint value) => into.AddRange(BitConverter.GetBytes(value));

    private static void U64(List<byte> into, ulong value) => into.AddRange(BitConverter.GetBytes(value));

    private static void Text(List<byte> into, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        U16(into, checked((ushort)bytes.Length));
        into.AddRange(bytes);
    }
}
