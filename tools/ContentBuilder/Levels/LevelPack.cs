using Talvonar.ZEZ;

namespace Quillmarsh.ContentBuilder.Levels;

// The pack file of one language: every level filed under the name hash of "<Mode>/<id>", one category
// per mode. Records are small, so the pack is left uncompressed and read straight from disk.
public static class LevelPack
{
    public static byte[] Build(LanguageProfile profile, IReadOnlyList<string> words, IReadOnlyList<int> gridSizes, BlockedWordFinder? blocked = null)
    {
        return Write(new LanguageLevels(profile, words, gridSizes, blocked ?? BlockedWordFinder.None).All().ToList());
    }

    public static byte[] Write(IReadOnlyList<(string Key, LevelContent Level)> levels)
    {
        return ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED,
            [.. levels.GroupBy(level => level.Key.Split('/')[0]).Select(mode => (mode.Key, mode.Count()))],
            [.. levels.Select(level => (level.Key, BinarySerializerFacade.Serialize(level.Level)))]);
    }
}
