using Hostbridge;
using Talvonar.ZEZ;

namespace Quillmarsh.Tests;

/// <summary>
/// English level packs written with the game's own writer in which every level of the given modes claims a grid
/// no level settings offer, so each is refused as it is looked up: as the local copy the level manager opens, or
/// as the pack shipped in a content folder made for the test.
/// </summary>
public static class RefusedLevelPack
{
    public static void Write(string dataDirectory, params string[] modes)
    {
        string folder = Path.Combine(dataDirectory, "Levels");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, LocalName), Pack(modes));
    }

    /// <summary>The local copy's name: after English's entry of the shipped version list, as the level manager names it.</summary>
    public static string LocalName => "en_v" + ShippedVersion("en") + ".zez";

    private static int ShippedVersion(string language)
    {
        var list = EngineJson.FromJson<LevelVersionInfo>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "LevelVersion", "LevelVersion.txt")));
        return list.levelsVersion.First(entry => entry.uid == language).version;
    }

    /// <summary>A content folder (removed by the caller with <see cref="Remove"/>) that is the shipped one but for its English level pack.</summary>
    public static string ShippedIn(params string[] modes)
    {
        string root = Directory.CreateTempSubdirectory("quillmarsh-refused-content-").FullName;
        foreach (string entry in Directory.EnumerateFileSystemEntries(Content.ContentFiles.Root))
        {
            string name = Path.GetFileName(entry);
            if (name != "Levels")
            {
                string link = Path.Combine(root, name);
                if (Directory.Exists(entry))
                {
                    Directory.CreateSymbolicLink(link, entry);
                }
                else
                {
                    File.CreateSymbolicLink(link, entry);
                }
            }
        }

        string levels = Directory.CreateDirectory(Path.Combine(root, "Levels")).FullName;
        File.WriteAllBytes(Path.Combine(levels, "en.zez"), Pack(modes));
        return root;
    }

    /// <summary>Removes a folder made by <see cref="ShippedIn"/>: its links, never what they lead to.</summary>
    public static void Remove(string content)
    {
        foreach (string entry in Directory.EnumerateFileSystemEntries(content))
        {
            if (new FileInfo(entry).LinkTarget is null && Directory.Exists(entry))
            {
                Directory.Delete(entry, recursive: true);
            }
            else if (Directory.Exists(entry))
            {
                Directory.Delete(entry);
            }
            else
            {
                File.Delete(entry);
            }
        }

        Directory.Delete(content);
    }

    private static byte[] Pack(string[] modes)
    {
        byte[] refused = BinarySerializerFacade.Serialize(new LevelContent
        {
            words = [new LevelWord { word = "HUGE", XD = 1 }],
            width = 32767,
            heigth = 32767,
        });
        var levels = modes.SelectMany(mode => Enumerable.Range(0, 20).Select(id => (mode + "/" + id, refused))).ToList();
        return ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [], levels);
    }
}
