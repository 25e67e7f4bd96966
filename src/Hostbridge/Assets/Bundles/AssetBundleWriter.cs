/*
 * Collects assets in memory and writes them as a zip archive with a JSON manifest. The typed Add
 * methods choose a kind and a path and go through Add, which stores the bytes in _files and a
 * manifest row in _assets; AddFile stores bytes without a row. ToArray builds the archive from
 * both, and Save writes that to disk. Neither clears the writer, so more can be added and the
 * bundle written again.
 */
using System.IO.Compression;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hostbridge;

/// <summary>Makes bundle files in the engine's format: add assets, then save or take the bytes.</summary>
public sealed class AssetBundleWriter
{
    /// <summary>
    /// Kept in the order added, which becomes the manifest's order and so the order LoadAllAssets
    /// follows.
    /// </summary>
    private readonly List<(string Name, string Kind, string? ClassName, string File)> _assets = new();
    /// <summary>
    /// Contents by path inside the archive; AddText("intro", ...) stores "assets/intro.txt".
    /// </summary>
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public AssetBundleWriter(string name = "") => Name = name;

    public string Name { get; }

    /// <summary>A PNG or JPEG picture.</summary>
    public AssetBundleWriter AddPicture(string name, byte[] encoded, string extension = "png") =>
        Add(name, BundleAssetKinds.Picture, null, $"assets/{name}.{extension}", encoded);

    public AssetBundleWriter AddText(string name, string text) =>
        Add(name, BundleAssetKinds.Text, null, $"assets/{name}.txt", Encoding.UTF8.GetBytes(text));

    public AssetBundleWriter AddBytes(string name, byte[] bytes) =>
        Add(name, BundleAssetKinds.Bytes, null, $"assets/{name}.bytes", bytes);

    /// <summary>A settings record of a class registered with <see cref="BundleRecordTypes"/>, from an object or a JSON text.</summary>
    public AssetBundleWriter AddRecord(string name, string className, object record) =>
        Add(name, BundleAssetKinds.Record, className, $"assets/{name}.json", Json(record));

    /// <summary>A font-set record and the font files it names, stored at the paths given.</summary>
    public AssetBundleWriter AddFontSet(string name, string className, object record, IReadOnlyDictionary<string, byte[]> fontFiles)
    {
        foreach ((string path, byte[] bytes) in fontFiles)
        {
            AddFile(path, bytes);
        }

        return Add(name, BundleAssetKinds.FontSet, className, $"assets/{name}.json", Json(record));
    }

    /// <summary>A file inside the bundle that no asset names on its own.</summary>
    public AssetBundleWriter AddFile(string path, byte[] bytes)
    {
        // The manifest's own path is reserved because ToArray writes that entry itself, and a path
        // ending in a slash would name a folder in a zip.
        if (string.IsNullOrEmpty(path) || path == BundleManifest.ManifestPath || path.EndsWith('/'))
        {
            throw new ArgumentException($"'{path}' cannot be a file of a bundle.", nameof(path));
        }

        // Giving the same path again replaces the earlier bytes.
        _files[path] = bytes;
        return this;
    }

    public byte[] ToArray()
    {
        var manifest = new JObject
        {
            ["format"] = BundleManifest.Format,
            ["version"] = BundleManifest.Version,
            ["name"] = Name,
            ["assets"] = new JArray(_assets.Select(a =>
            {
                var entry = new JObject { ["name"] = a.Name, ["type"] = a.Kind, ["file"] = a.File };
                // Only records and font sets carry a class; for other kinds the field is left out.
                if (a.ClassName is not null)
                {
                    entry["class"] = a.ClassName;
                }

                return entry;
            })),
        };
        using var output = new MemoryStream();
        // The archive must be disposed before output is read, since a zip's directory is written
        // at that point; leaveOpen keeps the stream usable afterwards.
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            Write(zip, BundleManifest.ManifestPath, Encoding.UTF8.GetBytes(manifest.ToString(Formatting.Indented)));
            foreach ((string path, byte[] bytes) in _files)
            {
                Write(zip, path, bytes);
            }
        }

        return output.ToArray();
    }

    public void Save(string path) => File.WriteAllBytes(path, ToArray());

    private AssetBundleWriter Add(string name, string kind, string? className, string file, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Names must be unique because a bundle finds and caches its assets by name. The check
        // precedes AddFile, so a refused name changes nothing.
        if (_assets.Any(a => a.Name == name))
        {
            throw new ArgumentException($"The bundle already holds an asset named '{name}'.", nameof(name));
        }

        // Stored before the row is added: if the path is refused, the manifest gains no row
        // without a file.
        AddFile(file, bytes);
        _assets.Add((name, kind, className, file));
        return this;
    }

    /// <summary>
    /// A string counts as finished JSON and is stored as it stands, without a check; any other
    /// object is serialized.
    /// </summary>
    private static byte[] Json(object record) =>
        Encoding.UTF8.GetBytes(record as string ?? JsonConvert.SerializeObject(record, Formatting.Indented));

    // A fixed entry time keeps the same assets giving the same bundle bytes, whenever they are written.
    private static readonly DateTimeOffset EntryTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private static void Write(ZipArchive zip, string path, byte[] bytes)
    {
        ZipArchiveEntry entry = zip.CreateEntry(path, CompressionLevel.Optimal);
        // Has to be set before Open, because an entry being created does not accept a new time
        // once its stream has been opened.
        entry.LastWriteTime = EntryTime;
        using Stream stream = entry.Open();
        // The stream closes as the method returns, which a zip being created needs before its next
        // entry can be written.
        stream.Write(bytes);
    }
}
