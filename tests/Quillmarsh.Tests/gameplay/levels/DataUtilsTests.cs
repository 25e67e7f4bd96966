/*
 * Checks writing and reading JSON files and numbered text saves on the real file system. Each test
 * gets its own temporary folder, which Dispose deletes with all it contains, so file names can
 * repeat between tests. Failures are expected as return values, false for a write and null for a
 * read, not as exceptions.
 */
using Utils;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Levels;

public sealed class DataUtilsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quillmarsh-datautils-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_written_file_reads_back()
    {
        var path = Path.Combine(_folder, "record.json");

        Assert.True(DataUtils.WriteJsonToFile("{\"a\":\"ä\"}", path));

        Assert.Equal("ä", DataUtils.ReadJsonFromFile<Dictionary<string, string>>(path)!["a"]);
        // Only the record itself may remain, with no temporary file beside it.
        Assert.Single(Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_failed_write_reports_it_and_keeps_the_old_file()
    {
        var path = Path.Combine(_folder, "record.json");
        File.WriteAllText(path, "{\"kept\":1}");
        // A folder of this name blocks the temporary file that the write goes through, which makes
        // it fail before the old record is touched.
        Directory.CreateDirectory(path + ".tmp");

        Assert.False(DataUtils.WriteJsonToFile("{\"new\":2}", path));

        Assert.Equal("{\"kept\":1}", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    public void Unreadable_json_gives_nothing(string text)
    {
        var path = Path.Combine(_folder, "bad.json");
        File.WriteAllText(path, text);

        Assert.Null(DataUtils.ReadJsonFromFile<Dictionary<string, int>>(path));
        Assert.Null(DataUtils.ReadJsonFromFile<Dictionary<string, int>>(Path.Combine(_folder, "missing.json")));
    }

    [Fact]
    public void Saves_take_the_first_free_number()
    {
        // The prefix is joined to the file name as plain text, so it has to end with the slash.
        var prefix = _folder + "/";
        File.WriteAllText(prefix + "save_1.txt", "one");
        File.WriteAllText(prefix + "save_2.txt", "two");

        // Numbers 1 and 2 are taken, so the text goes to save_3.txt.
        SaveSystem.Save(prefix, "three");

        Assert.Equal("three", File.ReadAllText(prefix + "save_3.txt"));
    }
}
