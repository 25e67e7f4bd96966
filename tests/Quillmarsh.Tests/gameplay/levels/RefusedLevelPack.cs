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
        // The shipped version list gives English version 4.
        File.WriteAllBytes(Path.Combine(folder, "en_v4.zez"), ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [], levels));
    }
}
