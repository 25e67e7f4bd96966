using Hostbridge;
using Talvonar.Core.AssetPath;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class ApplicationUtilsTests
{
    [Theory]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("1.9", "1.10", 1)]
    [InlineData("2", "1.99", -1)]
    [InlineData("1.a", "1.0", 1)]
    [InlineData("1.0", "1.a", -1)]
    [InlineData("x", "y", 0)]
    [InlineData("", null, 0)]
    [InlineData("", "1", 1)]
    [InlineData("1", "", -1)]
    [InlineData("1.2.3", "1.2.4", 1)]
    public void Versions_compare_part_by_part_as_numbers(string? first, string? second, int expected) =>
        Assert.Equal(expected, ApplicationUtils.CompareVersions(first, second));

    [Fact]
    public void Checksums_are_byte_sums_modulo_256_texts_over_utf32()
    {
        Assert.Equal(44, ApplicationUtils.CalculateChecksum([200, 100]));
        Assert.Equal((byte)('A' + 'b'), ApplicationUtils.CalculateChecksum("Ab"));
        Assert.Equal(0, ApplicationUtils.CalculateChecksum(""));
    }

    [Fact]
    public void The_app_folders_sit_in_and_beside_the_persistent_folder()
    {
        using var game = new HeadlessGame();
        string persistent = Application.persistentDataPath;
        string beside = Path.Combine(Path.GetDirectoryName(persistent)!, "TalvonarData");

        Assert.Equal(Path.Combine(persistent, "save"), ApplicationUtils.SaveDirectory);
        Assert.Equal(Path.Combine(persistent, "save", "ops"), ApplicationUtils.OpsSaveDirectory);
        Assert.Equal(Path.Combine(beside, "resources", "game"), ApplicationUtils.GameResources);
        Assert.Equal(Path.Combine(beside, "resources", "ops"), ApplicationUtils.OpsResources);
    }

    [Fact]
    public void Creating_a_folder_reports_failure_as_a_value()
    {
        using var game = new HeadlessGame();
        string file = Path.Combine(Application.persistentDataPath, "a-file");
        File.WriteAllText(file, "");

        Assert.True(ApplicationUtils.CreateDirectory(Path.Combine(Application.persistentDataPath, "new", "deep"), out Exception? none));
        Assert.Null(none);
        Assert.False(ApplicationUtils.CreateDirectory(Path.Combine(file, "below"), out Exception? error));
        Assert.NotNull(error);
    }

    [Fact]
    public void Developer_failures_and_asset_paths_reject_what_they_must()
    {
        Assert.Equal("TestNonfatal", Assert.Throws<InvalidOperationException>(ApplicationUtils.TestNonfatal).Message);
        Assert.Throws<ArgumentException>(() => new AssetPathAttribute(typeof(string)));
        Assert.Equal(typeof(TextAsset), new AssetPathAttribute(typeof(TextAsset)).TargetType);
    }
}
