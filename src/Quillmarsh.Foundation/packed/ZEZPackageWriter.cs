/*
 * Builds a pack as one in-memory byte array, in two passes. The first appends each resource to a
 * data stream while noting its offset and length; the second allocates the exact file size and
 * fills it front to back through a span that moves past each record. The name-based overload
 * hashes its names and hands over to the hash-based one, and WriteFolder loads the manifest's
 * files and goes through the name-based one.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Talvonar.ZEZ;

/// <summary>
/// Writes packed resource files: the header, the category and resource tables in the order given,
/// then each resource, gzip-compressed on its own in a file of type 2. Our content builder and tests
/// make packs with it.
/// </summary>
public static class ZEZPackageWriter
{
    public static byte[] Write(ZEZDataType type, IReadOnlyList<(string Name, int Count)> categories, IReadOnlyList<(string Name, byte[] Bytes)> resources) =>
        Write(type, categories.Select(c => (HashValue.Hash(c.Name), c.Count)).ToList(), resources.Select(r => (HashValue.Hash(r.Name), r.Bytes)).ToList());

    public static byte[] Write(ZEZDataType type, IReadOnlyList<(uint Hash, int Count)> categories, IReadOnlyList<(uint Hash, byte[] Bytes)> resources)
    {
        var data = new MemoryStream();
        var headers = new List<(uint Hash, uint Offset, uint Length)>();
        foreach ((uint hash, byte[] bytes) in resources)
        {
            // The offset is taken before the bytes are appended, so it counts from the start of
            // the data area: uncompressed resources of 10 and 5 bytes get offsets 0 and 10. The
            // length is the unpacked one even when the data is compressed.
            headers.Add((hash, (uint)data.Length, (uint)bytes.Length));
            if (type == ZEZDataType.TYPE_COMPRESSED)
            {
                // Disposal at the end of this block flushes the gzip trailer before the next
                // offset is read; leaveOpen keeps the shared stream usable.
                using var gzip = new GZipStream(data, CompressionLevel.Optimal, leaveOpen: true);
                gzip.Write(bytes);
            }
            else
            {
                data.Write(bytes);
            }
        }

        var file = new byte[ZEZFileHeader.Size + categories.Count * ZEZCategoryHeader.Size + headers.Count * ZEZResourceHeader.Size + data.Length];
        Span<byte> at = file;
        BinaryPrimitives.WriteUInt16LittleEndian(at, ZEZFileHeader.ZEZResourceDefinition);
        BinaryPrimitives.WriteUInt16LittleEndian(at[2..], ZEZFileHeader.ZEZFormatVersion);
        at[4] = (byte)type;
        BinaryPrimitives.WriteUInt32LittleEndian(at[5..], (uint)categories.Count);
        BinaryPrimitives.WriteUInt32LittleEndian(at[9..], (uint)headers.Count);
        at = at[ZEZFileHeader.Size..];
        foreach ((uint hash, int count) in categories)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(at, hash);
            // A count outside 0 to 65535 throws OverflowException instead of wrapping.
            BinaryPrimitives.WriteUInt16LittleEndian(at[4..], checked((ushort)count));
            at = at[ZEZCategoryHeader.Size..];
        }

        foreach ((uint hash, uint offset, uint length) in headers)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(at, hash);
            BinaryPrimitives.WriteUInt32LittleEndian(at[4..], offset);
            BinaryPrimitives.WriteUInt32LittleEndian(at[8..], length);
            at = at[ZEZResourceHeader.Size..];
        }

        // GetBuffer exposes the whole capacity, so only the written length is copied.
        data.GetBuffer().AsSpan(0, (int)data.Length).CopyTo(at);
        return file;
    }

    /// <summary>A pack of a folder by its manifest: every listed file under its name, with the manifest's categories.</summary>
    internal static byte[] WriteFolder(string dataPath, ZezContentData manifest, ZEZDataType type)
    {
        // Without the trim, Path.Combine would treat a path such as "/a.bin" as rooted and drop
        // dataPath.
        var resources = manifest.resources.Select(r => (r.name, File.ReadAllBytes(Path.Combine(dataPath, r.path.TrimStart('/'))))).ToList();
        return Write(type, manifest.categories.Select(c => (c.category, c.count)).ToList(), resources);
    }
}
