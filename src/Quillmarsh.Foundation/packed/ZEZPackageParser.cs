using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Hostbridge;

namespace Talvonar.ZEZ;

/// <summary>
/// Reads a packed resource file: the tables at opening, each resource from the stream when asked.
/// Table sizes and resource offsets and lengths are outside input: a resource that would reach past
/// the file, or unpack to fewer bytes than its header says, is not found. In a compressed file every
/// resource has a gzip stream of its own; resources whose headers name one stream together are not
/// found either, so a small stream named by many headers is never unpacked once for each.
/// </summary>
public sealed class ZEZPackageParser : IDisposable
{
    /// <summary>
    /// The largest resource we read, and the most bytes one unpacking writes in all: level records and texts are far
    /// smaller, and many entries may name one small gzip stream.
    /// </summary>
    public const long MaxUnpackedBytes = 64L * 1024 * 1024;

    /// <summary>The largest resource looked at as a manifest under another name; a manifest lists paths, far smaller.</summary>
    public const int MaxManifestLength = 1024 * 1024;

    // An unpacked resource is written into a buffer that starts this small and doubles as its bytes come.
    private const int FirstPiece = 16 * 1024;

    private readonly List<ZEZCategoryHeader> _categories = [];
    private readonly List<ZEZResourceHeader> _resources = [];
    private readonly HashSet<uint> _sharedStreams = [];
    private readonly long _maxUnpackedBytes;
    private Stream? _stream;
    private ZEZFileHeader _header;
    private long _dataStart;

    public ZEZPackageParser()
        : this(MaxUnpackedBytes)
    {
    }

    /// <summary>A reader whose resources, and whose unpackings in all, stay within <paramref name="maxUnpackedBytes"/>.</summary>
    public ZEZPackageParser(long maxUnpackedBytes)
    {
        _maxUnpackedBytes = Math.Min(maxUnpackedBytes, Array.MaxLength);
    }

    internal ZEZFileHeader Header => _header;

    internal IReadOnlyList<ZEZCategoryHeader> Categories => _categories;

    public IReadOnlyList<ZEZResourceHeader> Resources => _resources;

    public bool Initialize(string path)
    {
        Stream stream;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Error($"[ZEZ] Can't open package {path}: {e.Message}");
            return false;
        }

        return Initialize(stream);
    }

    public bool Initialize(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Initialize(new MemoryStream(bytes, writable: false));
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }

    public bool ContainsHash(uint hash) => FindResource(hash) is not null;

    public int CategoryCount(uint hash) => _categories.Find(c => c.hash_name == hash)?.count ?? -1;

    public bool TryGetResourceBytes(uint hash, out byte[]? bytes)
    {
        bytes = null;
        ZEZResourceHeader? header = FindResource(hash);
        if (header is null || _stream is null)
        {
            return false;
        }

        if (header.length == 0)
        {
            // Nothing is read for a resource of no bytes, wherever its offset points.
            bytes = [];
            return true;
        }

        try
        {
            bytes = _header.data_type == ZEZDataType.TYPE_COMPRESSED ? Unpack(header) : ReadRaw(header);
            return bytes is not null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or NotSupportedException)
        {
            bytes = null;
            return false;
        }
    }

    public byte[]? ResourceBytes(uint hash) => TryGetResourceBytes(hash, out byte[]? bytes) ? bytes : null;

    public byte[]? ResourceBytes(string name) => ResourceBytes(HashValue.Hash(name));

    public bool TryGetResourceString(uint hash, Encoding encoding, out string? text)
    {
        text = TryGetResourceBytes(hash, out byte[]? bytes) ? encoding.GetString(bytes!) : null;
        return text is not null;
    }

    public bool TryGetResourceString(string name, Encoding encoding, out string? text) =>
        TryGetResourceString(HashValue.Hash(name), encoding, out text);

    /// <summary>
    /// Writes every resource the manifest lists to its path under the destination. A manifest path
    /// that leads outside the destination or is no file name is refused; false when no manifest is found,
    /// a listed resource is missing, the resources unpack to more than the cap, or a file cannot be written.
    /// </summary>
    public bool UnpackByContentFile(string destination)
    {
        ZezContentData? manifest = FindManifest();
        if (manifest is null)
        {
            return false;
        }

        List<ZezContentResource> listed = manifest.resources ?? [];
        if (!WithinCap(listed.Select(r => r.name is null ? 0u : FindResource(HashValue.Hash(r.name))?.length ?? 0u)))
        {
            return false;
        }

        string root = Path.GetFullPath(destination);
        if (!TryCreateFolder(root))
        {
            return false;
        }

        foreach (ZezContentResource resource in listed)
        {
            string? target = resource.path is { Length: > 0 } path && !path.Contains('\0', StringComparison.Ordinal)
                ? Path.GetFullPath(root + path)
                : null;
            if (target is null || !IsInside(root, target))
            {
                EngineLog.Error($"[ZEZ] Manifest path is not a file under the destination: {resource.path}");
                return false;
            }

            byte[]? bytes = resource.name is null ? null : ResourceBytes(resource.name);
            if (bytes is null)
            {
                EngineLog.Error($"[ZEZ] Package lacks the listed resource {resource.name}");
                return false;
            }

            if (!TryWrite(target, bytes))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Writes every resource, in file order, to a file named by its hash in decimal.</summary>
    public bool UnpackByHashes(string destination)
    {
        if (!WithinCap(_resources.Select(r => r.length)) || !TryCreateFolder(destination))
        {
            return false;
        }

        foreach (ZEZResourceHeader resource in _resources)
        {
            byte[]? bytes = ResourceBytes(resource.hash_name);
            if (bytes is null || !TryWrite(Path.Combine(destination, resource.hash_name.ToString(System.Globalization.CultureInfo.InvariantCulture)), bytes))
            {
                return false;
            }
        }

        return true;
    }

    internal ZezContentData? FindManifest()
    {
        uint own = HashValue.Hash(ZezContentData.ContentName);
        if (ContainsHash(own))
        {
            string? text = TryGetResourceString(own, Encoding.UTF8, out string? json) ? json : null;
            try
            {
                return text is null ? null : EngineJson.FromJson<ZezContentData>(text);
            }
            catch (ArgumentException e)
            {
                EngineLog.Error($"[ZEZ] Can't read the package manifest: {e.Message}");
                return null;
            }
        }

        // Looking through every resource: many headers may name one gzip bomb, so each stretch of data is tried
        // once, only what a manifest could be is unpacked, and the search stops at the unpacking cap.
        var tried = new HashSet<(uint Offset, uint Length)>();
        long budget = _maxUnpackedBytes;
        foreach (ZEZResourceHeader resource in _resources)
        {
            if (resource.length > MaxManifestLength || !tried.Add((resource.offset, resource.length)))
            {
                continue;
            }

            budget -= resource.length;
            if (budget < 0)
            {
                EngineLog.Error("[ZEZ] No package manifest within the unpacking cap.");
                return null;
            }

            if (!TryGetResourceString(resource.hash_name, Encoding.UTF8, out string? json))
            {
                continue;
            }

            try
            {
                ZezContentData? candidate = EngineJson.FromJson<ZezContentData>(json!);
                if (candidate?.resources is { Count: > 0 })
                {
                    return candidate;
                }
            }
            catch (ArgumentException)
            {
            }
        }

        return null;
    }

    internal bool Initialize(Stream stream)
    {
        _stream = stream;
        try
        {
            return ReadTables(stream);
        }
        catch (IOException e)
        {
            EngineLog.Error($"[ZEZ] Can't read the package tables: {e.Message}");
            return false;
        }
    }

    private bool ReadTables(Stream stream)
    {
        long length = stream.Length;
        if (stream.Position + ZEZFileHeader.Size >= length)
        {
            return false;
        }

        Span<byte> header = stackalloc byte[ZEZFileHeader.Size];
        stream.ReadExactly(header);
        _header = new ZEZFileHeader
        {
            resource_definition = BinaryPrimitives.ReadUInt16LittleEndian(header),
            format_verison = BinaryPrimitives.ReadUInt16LittleEndian(header[2..]),
            data_type = (ZEZDataType)header[4],
            categories_count = BinaryPrimitives.ReadUInt32LittleEndian(header[5..]),
            resources_count = BinaryPrimitives.ReadUInt32LittleEndian(header[9..]),
        };
        if (_header.resource_definition != ZEZFileHeader.ZEZResourceDefinition || _header.format_verison != ZEZFileHeader.ZEZFormatVersion)
        {
            return false;
        }

        if (stream.Position + ZEZCategoryHeader.Size >= length || !ReadTable(stream, _header.categories_count, ZEZCategoryHeader.Size, ReadCategory))
        {
            return false;
        }

        if (stream.Position + ZEZResourceHeader.Size >= length || !ReadTable(stream, _header.resources_count, ZEZResourceHeader.Size, ReadResource))
        {
            return false;
        }

        _dataStart = stream.Position;
        if (_header.data_type == ZEZDataType.TYPE_COMPRESSED)
        {
            FindSharedStreams();
        }

        return true;
    }

    // Offsets that more than one resource with bytes starts at. A resource of no bytes reads nothing, so it may
    // sit where the next one starts.
    private void FindSharedStreams()
    {
        var seen = new HashSet<uint>();
        foreach (ZEZResourceHeader resource in _resources)
        {
            if (resource.length > 0 && !seen.Add(resource.offset))
            {
                _sharedStreams.Add(resource.offset);
            }
        }
    }

    private static bool ReadTable(Stream stream, uint count, int size, Action<byte[]> add)
    {
        if (count * (long)size > stream.Length - stream.Position)
        {
            EngineLog.Error($"[ZEZ] Package ends inside its table of {count} headers.");
            return false;
        }

        var entry = new byte[size];
        for (uint i = 0; i < count; i++)
        {
            stream.ReadExactly(entry);
            add(entry);
        }

        return true;
    }

    private void ReadCategory(byte[] entry) => _categories.Add(new ZEZCategoryHeader
    {
        hash_name = BinaryPrimitives.ReadUInt32LittleEndian(entry),
        count = BinaryPrimitives.ReadUInt16LittleEndian(entry.AsSpan(4)),
    });

    private void ReadResource(byte[] entry) => _resources.Add(new ZEZResourceHeader
    {
        hash_name = BinaryPrimitives.ReadUInt32LittleEndian(entry),
        offset = BinaryPrimitives.ReadUInt32LittleEndian(entry.AsSpan(4)),
        length = BinaryPrimitives.ReadUInt32LittleEndian(entry.AsSpan(8)),
    });

    private ZEZResourceHeader? FindResource(uint hash) => _resources.Find(r => r.hash_name == hash);

    private byte[]? ReadRaw(ZEZResourceHeader header)
    {
        long start = _dataStart + header.offset;
        if (header.length > _maxUnpackedBytes || start + header.length > _stream!.Length)
        {
            return null;
        }

        var bytes = new byte[header.length];
        _stream.Position = start;
        _stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// The first length bytes of the resource's own gzip stream, in a buffer grown as they come up to that length,
    /// so a false length costs no memory and a true one gives its bytes without a copy.
    /// </summary>
    private byte[]? Unpack(ZEZResourceHeader header)
    {
        long start = _dataStart + header.offset;
        if (header.length > _maxUnpackedBytes || start >= _stream!.Length || _sharedStreams.Contains(header.offset))
        {
            return null;
        }

        _stream.Position = start;
        using var gzip = new GZipStream(_stream, CompressionMode.Decompress, leaveOpen: true);
        var bytes = new byte[Math.Min(header.length, FirstPiece)];
        int filled = 0;
        while (filled < header.length)
        {
            if (filled == bytes.Length)
            {
                Array.Resize(ref bytes, (int)Math.Min(header.length, 2L * bytes.Length));
            }

            int read = gzip.Read(bytes, filled, bytes.Length - filled);
            if (read == 0)
            {
                return null;
            }

            filled += read;
        }

        return bytes;
    }

    private bool WithinCap(IEnumerable<uint> lengths)
    {
        long total = lengths.Sum(length => (long)length);
        if (total <= _maxUnpackedBytes)
        {
            return true;
        }

        EngineLog.Error($"[ZEZ] Package would unpack to {total} bytes, more than {_maxUnpackedBytes}; refused.");
        return false;
    }

    private static bool IsInside(string root, string target)
    {
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return target.StartsWith(prefix, StringComparison.Ordinal);
    }

    private static bool TryCreateFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Error($"[ZEZ] Can't make the folder {path}: {e.Message}");
            return false;
        }
    }

    private static bool TryWrite(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"[ZEZ] Can't write {path}: {e.Message}");
            return false;
        }
    }
}
