/*
 * Pins the edge cases of the DataUtils text helpers that split paths, name folders and cut a path
 * down to its Assets part.
 */
using Talvonar.ZEZ;
using Xunit;

namespace Quillmarsh.Tests.Foundation.Packed;

// The packer names its package and its resources by these, so their edges decide the manifest's texts.
public sealed class DataUtilsTests
{
    /// <summary>
    /// A path of one character gives empty texts, letter or slash, while "ab" without a slash is
    /// all name. "a/b/" gives the folder "a/b" and an empty name.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "")]
    [InlineData("a", "", "", "")]
    [InlineData("/", "", "", "")]
    [InlineData("ab", "ab", "", "ab")]
    [InlineData("levels/1.json", "1.json", "levels", "1.json")]
    [InlineData("a/b/c.txt", "c.txt", "a/b", "c.txt")]
    [InlineData("a/b/", "", "a/b", "")]
    [InlineData("/x", "x", "", "x")]
    public void Paths_split_at_their_last_slash(string path, string fileName, string folder, string separatedName)
    {
        Assert.Equal(fileName, DataUtils.FileName(path));
        Assert.Equal((folder, separatedName), DataUtils.SeparatePath(path));
    }

    [Theory]
    [InlineData("/work/data/Levels", "Levels")]
    [InlineData("/work/data/Levels/", "Levels")]
    [InlineData("Levels", "Levels")]
    public void A_folder_is_named_by_its_last_component(string path, string name) => Assert.Equal(name, DataUtils.GetDirectoryName(path));

    [Fact]
    public void An_assets_path_starts_at_the_first_assets_folder()
    {
        // The second Assets folder stays inside the result, and the match is case sensitive, as
        // "assets" throws.
        Assert.Equal("Assets/Data/Assets/x.bytes", DataUtils.ToAssetsPath("/game/Assets/Data/Assets/x.bytes"));
        Assert.Throws<ArgumentException>(() => DataUtils.ToAssetsPath("/game/assets/x.bytes"));
    }
}
