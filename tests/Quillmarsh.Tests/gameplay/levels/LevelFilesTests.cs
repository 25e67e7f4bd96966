/*
 * Checks two helpers without loading a pack: UidResolver, which builds a file path or URL from
 * platform, data type, language, source and version, and TimeConverter, which formats seconds. The
 * path cases need a LevelTestEngine, because the data and content roots depend on it.
 */
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Levels;

public sealed class LevelFilesTests
{
    [Theory]
    [InlineData(PlatformKind.LinuxPlayer, DataTypes.LevelFiles, "en", DownloadSource.LocalData, "_v3", "{data}/Levels/en_v3.zez")]
    [InlineData(PlatformKind.Android, DataTypes.LevelFiles, "en", DownloadSource.StreamingAssetDataWebRequest, "", "{content}/Levels/en.zez")]
    [InlineData(PlatformKind.WindowsPlayer, DataTypes.LevelFiles, "de", DownloadSource.StreamingAssetDataWebRequest, "", "{content}/Levels/de.zez")]
    [InlineData(PlatformKind.LinuxPlayer, DataTypes.LevelFiles, "de", DownloadSource.StreamingAssetDataWebRequest, "", "file://{content}/Levels/de.zez")]
    [InlineData(PlatformKind.OSXPlayer, DataTypes.LevelVersionFile, "", DownloadSource.StreamingAssetDataWebRequest, "_v9", "file://{content}/LevelVersion/LevelVersion.txt")]
    [InlineData(PlatformKind.Android, DataTypes.AdaptiveLogic, "", DownloadSource.LocalDataHostbridgeWebRequest, "", "file:///{data}/AdaptiveLogic/AdaptiveLogic.json")]
    [InlineData(PlatformKind.LinuxPlayer, DataTypes.AdaptiveLogic, "", DownloadSource.LocalDataHostbridgeWebRequest, "", "file://{data}/AdaptiveLogic/AdaptiveLogic.json")]
    [InlineData(PlatformKind.LinuxPlayer, DataTypes.LevelFiles, "ru", DownloadSource.StreamingAssetData, "", "{content}/Levels/ru.zez")]
    [InlineData(PlatformKind.LinuxPlayer, DataTypes.LevelFiles, "ru", (DownloadSource)7, "", "")]
    public void Paths_follow_the_source_and_the_kind(PlatformKind platform, DataTypes type, string language, DownloadSource source, string version, string expected)
    {
        using var engine = new LevelTestEngine(platform);
        var resolver = new UidResolver();

        var path = resolver.GetPath(new Uid(language, type), source, version);

        // Attribute arguments must be constants, so the expected paths carry placeholders that are
        // filled in while the engine is alive.
        Assert.Equal(expected.Replace("{data}", DataPaths.Persistent).Replace("{content}", DataPaths.Content), path);
    }

    /// <summary>
    /// Minutes are not carried into hours, so 3600 seconds read "60:00".
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(75, "01:15")]
    [InlineData(3600, "60:00")]
    public void Times_read_as_minutes_and_seconds(int seconds, string expected)
    {
        Assert.Equal(expected, TimeConverter.ConvertToStringTime(seconds));
    }
}
