using Hostbridge;
using Talvonar.ZEZ;

namespace Quillmarsh.Tests;

/// <summary>
/// The local English level pack the level manager opens, written with the game's own writer, in which every
/// level of the given modes claims a grid no level settings offer, so each is refused as it is looked up.
/// </summary>
public static class RefusedLevelPack
{
    public static void Write(string dataDirectory, params string[] modes)
    {
        string folder = Path.Combine(dataDirectory, "Levels");
        Directory.CreateDirectory(folder);
        byte[] refused = BinarySerializerFacade.Serialize(new LevelContent
        {
            words = [new LevelWord { word = "HUGE", XD = 1 }],
            width = 32767,
            heigth = 32767,
        });
        var levels = modes.SelectMany(mode => Enumerable.Range(0, 20).Select(id => (mode + "/" + id, refused))).ToList();
        // Named after English's entry of the shipped version list, as the level manager names its copy.
        File.WriteAllBytes(Path.Combine(folder, "en_v" + ShippedVersion("en") + ".zez"), ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [], levels));
    }

    private static int ShippedVersion(string language)
    {
        var list = EngineJson.FromJson<LevelVersionInfo>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "LevelVersion", "LevelVersion.txt")));
        return list.levelsVersion.First(entry => entry.uid == language).version;
    }
}
