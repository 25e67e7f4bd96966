using System.IO.Compression;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hostbridge;

/// <summary>A bundle's archive read and checked: every file in memory and the manifest's assets in order.</summary>
internal sealed class BundleManifest
{
    public const string ManifestPath = "manifest.json";
    public const string Format = "hostbridge-bundle";
    public const int Version = 1;

    /// <summary>Bigger archives or files are refused rather than unpacked.</summary>
    public const long MaxUnpackedBytes = 512L * 1024 * 1024;

    // An entry is read into a buffer that starts this small and doubles as its bytes come, up to its stated size.
    private const int FirstPiece = 16 * 1024;

    private readonly Dictionary<string, byte[]> _files;

    private BundleManifest(string name, List<Entry> assets, Dictionary<string, byte[]> files)
    {
        Name = name;
        Assets = assets;
        _files = files;
    }

    public sealed record Entry(string Name, string Kind, string? ClassName, string File);

    public string Name { get; }

    public List<Entry> Assets { get; }

    public byte[]? ReadFile(string path) => _files.TryGetValue(path, out byte[]? bytes) ? bytes : null;

    /// <summary>The bundle in the bytes, or the reason it is not one.</summary>
    public static (BundleManifest? Manifest, string? Error) Read(byte[] archive) => Read(archive, MaxUnpackedBytes);

    /// <summary>As above, refusing archives that unpack to more than <paramref name="maxUnpackedBytes"/>.</summary>
    public static (BundleManifest? Manifest, string? Error) Read(byte[] archive, long maxUnpackedBytes)
    {
        try
        {
            Dictionary<string, byte[]> files = Unpack(archive, maxUnpackedBytes);
            if (!files.TryGetValue(ManifestPath, out byte[]? manifestBytes))
            {
                return (null, "it has no manifest");
            }

            JObject manifest = JObject.Parse(System.Text.Encoding.UTF8.GetString(manifestBytes));
            if ((string?)manifest["format"] != Format || (int?)manifest["version"] != Version)
            {
                return (null, "its format or version is not one this engine reads");
            }

            var assets = new List<Entry>();
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (JToken token in manifest["assets"] as JArray ?? [])
            {
                if (token is not JObject item)
                {
                    return (null, "its asset list holds an entry that is not an object");
                }

                string? name = (string?)item["name"];
                string? kind = (string?)item["type"];
                string? file = (string?)item["file"];
                string? className = (string?)item["class"];
                if (string.IsNullOrEmpty(name) || kind is null || !BundleAssetKinds.IsKnown(kind) || file is null || !files.ContainsKey(file))
                {
                    return (null, $"its asset '{name}' is incomplete or names a missing file");
                }

                if ((kind is BundleAssetKinds.Record or BundleAssetKinds.FontSet) && string.IsNullOrEmpty(className))
                {
                    return (null, $"its record '{name}' names no class");
                }

                if (!names.Add(name))
                {
                    return (null, $"it holds two assets named '{name}'");
                }

                assets.Add(new Entry(name, kind, className, file));
            }

            return (new BundleManifest((string?)manifest["name"] ?? "", assets, files), null);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or IOException or InvalidCastException or FormatException or ArgumentException or OverflowException)
        {
            return (null, e.Message);
        }
    }

    private static Dictionary<string, byte[]> Unpack(byte[] archive, long maxUnpackedBytes)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        long total = 0;
        using var zip = new ZipArchive(new MemoryStream(archive, writable: false), ZipArchiveMode.Read);
        foreach (ZipArchiveEntry entry in zip.Entries)
        {
            if (entry.FullName.EndsWith('/'))
            {
                continue;
            }

            total += entry.Length;
            if (entry.Length > maxUnpackedBytes || total > maxUnpackedBytes)
            {
                throw new InvalidDataException("it unpacks to more than the engine takes");
            }

            files[entry.FullName] = ReadEntry(entry);
        }

        return files;
    }

    // The stated size is the archive's word, not its bytes: a buffer of that size is made only as the bytes
    // arrive, and an entry that ends before it is damaged (the archive reader stops an entry at its stated size).
    private static byte[] ReadEntry(ZipArchiveEntry entry)
    {
        long stated = entry.Length;
        using Stream stream = entry.Open();
        byte[] bytes = new byte[Math.Min(stated, FirstPiece)];
        int filled = 0;
        while (filled < stated)
        {
            if (filled == bytes.Length)
            {
                Array.Resize(ref bytes, (int)Math.Min(stated, 2L * bytes.Length));
            }

            int read = stream.Read(bytes, filled, bytes.Length - filled);
            if (read == 0)
            {
                throw new InvalidDataException($"its file '{entry.FullName}' ends before its stated size");
            }

            filled += read;
        }

        return bytes;
    }
}
