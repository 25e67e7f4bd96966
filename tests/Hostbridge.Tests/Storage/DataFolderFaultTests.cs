/*
 * Puts obstacles in the way of the engine's data folder and checks that starting, saving and
 * logging carry on, with failed saves reported as errors. Each test works in its own temporary
 * folder, deleted on Dispose.
 */
namespace Hostbridge.Tests;

// A data folder the game cannot write to (read-only, blocked, full) must not stop it starting.
public sealed class DataFolderFaultTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void An_engine_starts_over_a_data_folder_it_cannot_create_and_reports_failed_saves()
    {
        // A plain file where a parent folder should be makes creation fail whatever rights the
        // user has.
        string blocker = Path.Combine(_folder.Path, "a file");
        File.WriteAllText(blocker, "");
        string data = Path.Combine(blocker, "data");

        using var t = new TestEngine(data);
        PlayerPrefs.SetInt("a", 1);

        Assert.False(t.Engine.Settings.Save());
        Assert.Equal(1, PlayerPrefs.GetInt("a"));
        Assert.NotEmpty(t.Errors);
    }

    [Fact]
    public void The_cache_folder_is_created_again_when_it_was_removed()
    {
        using var t = new TestEngine(_folder.Path);
        Directory.Delete(DataPaths.Cache);

        // Reading DataPaths.Cache is what creates the folder again.
        Assert.True(Directory.Exists(DataPaths.Cache));
    }

    [Fact]
    public void A_log_file_on_a_full_disk_does_not_break_logging()
    {
        // Writes to /dev/full fail with no space left. The link must exist before the engine opens
        // its log.
        File.CreateSymbolicLink(Path.Combine(_folder.Path, "Player.log"), "/dev/full");
        using Engine engine = Engine.CreateHeadless(new EngineOptions { DataDirectory = _folder.Path, LogToFile = true });

        EngineLog.Error("disk is full");
        engine.Step(0.02f);
    }
}
