/*
 * Tests how preferences are stored on disk: round trips, damaged files and their backup, refused
 * writes, and when a change is written. Most tests set values in one engine, dispose it, which
 * writes what is pending, and check them in a second engine on the same folder. PlayerPrefs is
 * static and serves the engine that is open, so the first must be closed before the second opens.
 * Where the engine stays open, a separate StoredSettings on the main file shows what is on disk
 * rather than in memory.
 */
namespace Hostbridge.Tests;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Dir => _folder.Path;

    private string MainFile => Path.Combine(Dir, "playerprefs.json");

    private TestEngine Open() => new(Dir);

    /// <summary>
    /// Call this after the previous engine is disposed, so that the check sees only what reached
    /// the disk.
    /// </summary>
    private void Reopen(Action<TestEngine> check)
    {
        using TestEngine t = Open();
        check(t);
    }

    [Fact]
    public void Values_of_each_kind_survive_a_restart()
    {
        using (TestEngine t = Open())
        {
            PlayerPrefs.SetInt("int", int.MinValue);
            PlayerPrefs.SetFloat("float", 0.1f);
            // JSON has no number for NaN, so the store needs its own way to write it.
            PlayerPrefs.SetFloat("nan", float.NaN);
            PlayerPrefs.SetString("text", "ünï \"quoted\"\n\u0627\u0644");
            PlayerPrefs.SetString("empty", "");
            PlayerPrefs.SetInt("gone", 1);
            PlayerPrefs.DeleteKey("gone");
        }

        Reopen(_ =>
        {
            Assert.Equal(int.MinValue, PlayerPrefs.GetInt("int"));
            Assert.Equal(0.1f, PlayerPrefs.GetFloat("float"));
            Assert.True(float.IsNaN(PlayerPrefs.GetFloat("nan")));
            Assert.Equal("ünï \"quoted\"\n\u0627\u0644", PlayerPrefs.GetString("text"));
            Assert.True(PlayerPrefs.HasKey("empty"));
            Assert.False(PlayerPrefs.HasKey("gone"));
            // The key exists but holds a string, so reading it as an int gives the default.
            Assert.Equal(7, PlayerPrefs.GetInt("text", 7));
            Assert.Equal("d", PlayerPrefs.GetString("missing", "d"));
        });
    }

    [Fact]
    public void Delete_all_empties_the_store_on_disk_too()
    {
        using (Open())
        {
            PlayerPrefs.SetInt("a", 1);
            // Puts the value on disk first; otherwise the test would pass even if DeleteAll
            // cleared memory alone.
            PlayerPrefs.Save();
            PlayerPrefs.DeleteAll();
        }

        Reopen(_ => Assert.False(PlayerPrefs.HasKey("a")));
    }

    /// <summary>
    /// A file maps each key to an object whose member, i, f or s, tells the kind of value. Several
    /// rows are valid JSON with the wrong content, so a file that merely parses is not accepted.
    /// </summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "garbage", "\u0001\u0002not json" },
        { "empty file", "" },
        { "cut short", "{\"counter\":{\"i\":2},\"name\":{\"s\":\"ab" },
        { "unknown entry", "{\"counter\":{\"x\":2}}" },
        { "int too large", "{\"counter\":{\"i\":99999999999}}" },
        { "float not a number", "{\"counter\":{\"f\":\"many\"}}" },
        { "string not a string", "{\"counter\":{\"s\":[1]}}" },
        { "not an object", "[1,2,3]" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_logged_and_the_backup_read(string kind, string damaged)
    {
        // The kind only labels the row in the test results.
        _ = kind;
        using (Open())
        {
            PlayerPrefs.SetInt("counter", 1);
            PlayerPrefs.Save();
            // Closing the engine writes 2 and leaves the file holding 1 as the backup, which is
            // why the fallback gives 1.
            PlayerPrefs.SetInt("counter", 2);
        }

        File.WriteAllText(MainFile, damaged);

        Reopen(t =>
        {
            Assert.Equal(1, PlayerPrefs.GetInt("counter"));
            Assert.Contains(t.Errors, e => e.Contains("damaged"));
        });
    }

    [Fact]
    public void Saving_after_a_fallback_repairs_the_main_file_and_keeps_the_good_backup()
    {
        using (Open())
        {
            PlayerPrefs.SetInt("counter", 1);
            PlayerPrefs.Save();
            PlayerPrefs.SetInt("counter", 2);
        }

        File.WriteAllText(MainFile, "garbage");
        using (Open())
        {
            // This close replaces the garbage main file. The garbage must not be moved over the
            // backup, which still holds 1.
            PlayerPrefs.SetInt("counter", 3);
        }

        // With the main file gone the backup is the only source. Reading 1 without errors shows it
        // was left intact, and that an absent main file is not reported as damage.
        File.Delete(MainFile);
        Reopen(t =>
        {
            Assert.Equal(1, PlayerPrefs.GetInt("counter"));
            Assert.Empty(t.Errors);
        });
    }

    [Fact]
    public void Both_files_damaged_starts_empty_with_errors()
    {
        File.WriteAllText(MainFile, "garbage");
        File.WriteAllText(MainFile + ".bak", "{\"a\":");

        Reopen(t =>
        {
            Assert.False(PlayerPrefs.HasKey("a"));
            // One error for the main file and one for the backup.
            Assert.Equal(2, t.Errors.Count());
        });
    }

    [Fact]
    public void A_save_the_disk_refuses_is_reported_and_retried()
    {
        using TestEngine t = Open();
        // A folder at the temporary file's path makes the write fail before the main file is
        // touched.
        Directory.CreateDirectory(MainFile + ".tmp");
        PlayerPrefs.SetInt("a", 1);

        Assert.False(t.Engine.Settings.Save());
        Assert.Single(t.Errors);

        Directory.Delete(MainFile + ".tmp");
        // Nothing was set since the failure, so a failed save must leave its changes marked as
        // unsaved.
        Assert.True(t.Engine.Settings.Save());
        Assert.Contains("\"a\"", File.ReadAllText(MainFile));
    }

    [Fact]
    public void A_failed_write_leaves_no_temporary_file_behind()
    {
        using TestEngine t = Open();
        // A folder that is not empty sits at the main path, so the temporary file can be written
        // but not moved into place.
        Directory.CreateDirectory(Path.Combine(MainFile, "in the way"));
        PlayerPrefs.SetInt("a", 1);

        Assert.False(t.Engine.Settings.Save());
        Assert.False(File.Exists(MainFile + ".tmp"));
        // Frees the path before the using closes the engine, which saves once more.
        Directory.Delete(MainFile, recursive: true);
    }

    [Fact]
    public void Changes_of_a_frame_reach_the_disk_without_a_save_and_the_close_writes_the_rest()
    {
        using (TestEngine t = Open())
        {
            PlayerPrefs.SetInt("a", 1);
            PlayerPrefs.SetInt("b", 2);
            t.Step();
            // The frame only starts the write, which runs on a worker; reading the file without
            // waiting would be a race.
            t.Engine.Settings.WaitForWrites();
            var onDisk = new StoredSettings(MainFile);
            Assert.Equal(1, onDisk.GetInt("a"));
            Assert.Equal(2, onDisk.GetInt("b"));

            // No frame follows, so only the close can write this.
            PlayerPrefs.SetInt("a", 3);
        }

        Reopen(_ => Assert.Equal(3, PlayerPrefs.GetInt("a")));
    }

    [Fact]
    public void A_counter_set_later_starts_no_write_of_its_own_but_goes_with_the_next_change_and_at_the_close()
    {
        using (TestEngine t = Open())
        {
            PlayerPrefs.SetInt("progress", 1);
            t.Step();
            t.Engine.Settings.WaitForWrites();
            DateTime written = File.GetLastWriteTimeUtc(MainFile);
            // Moving the time back an hour makes a rewrite visible even where file times are
            // coarse.
            File.SetLastWriteTimeUtc(MainFile, written.AddHours(-1));

            // A minute of play, one counter tick a second.
            for (int second = 1; second <= 20; second++)
            {
                PlayerPrefs.SetIntLater("seconds", second);
                // Sixty frames per tick give a write that should not happen plenty of chances to
                // start.
                t.Step(60);
                t.Engine.Settings.WaitForWrites();
            }

            Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(MainFile));
            Assert.False(new StoredSettings(MainFile).HasKey("seconds"));

            // Progress still reaches the disk at the end of its frame, with the counter beside it.
            PlayerPrefs.SetInt("progress", 2);
            t.Step();
            t.Engine.Settings.WaitForWrites();
            var onDisk = new StoredSettings(MainFile);
            Assert.Equal(2, onDisk.GetInt("progress"));
            Assert.Equal(20, onDisk.GetInt("seconds"));

            // Set with no frame or ordinary change after it, which leaves the write to the close.
            PlayerPrefs.SetIntLater("seconds", 21);
        }

        Reopen(_ => Assert.Equal(21, PlayerPrefs.GetInt("seconds")));
    }

    [Fact]
    public void Moving_a_counter_set_later_allocates_nothing_and_reads_back()
    {
        using TestEngine t = Open();
        StoredSettings settings = t.Engine.Settings;
        // The first calls may allocate while the entry is made, so they come before the
        // measurement.
        settings.SetIntLater("seconds", 0);
        settings.SetIntLater("seconds", 1);

        // Counts this thread alone, so work on other threads does not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int second = 2; second <= 100; second++)
        {
            settings.SetIntLater("seconds", second);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(100, settings.GetInt("seconds"));
        // An ordinary set must replace the later one, in memory and in the file: the 100 may not
        // come back over the 7.
        settings.SetInt("seconds", 7);
        Assert.Equal(7, settings.GetInt("seconds"));
        Assert.True(settings.Save());
        Assert.Equal(7, new StoredSettings(MainFile).GetInt("seconds"));
    }

    [Fact]
    public void A_counter_set_later_reaches_the_disk_when_the_game_goes_to_the_background()
    {
        using TestEngine t = Open();
        PlayerPrefs.SetInt("progress", 1);
        t.Step();
        t.Engine.Settings.WaitForWrites();
        PlayerPrefs.SetIntLater("seconds", 1);
        t.Step(frames: 120);
        t.Engine.Settings.WaitForWrites();
        Assert.False(new StoredSettings(MainFile).HasKey("seconds"));

        // No wait follows, so the write must be finished when NotifyPause returns.
        t.Engine.NotifyPause(true);
        Assert.Equal(1, new StoredSettings(MainFile).GetInt("seconds"));
    }

    [Fact]
    public void Changes_after_a_quit_are_written_when_the_engine_ends()
    {
        using (TestEngine t = Open())
        {
            // Quitting does not close the store; that happens when the engine is disposed.
            t.Engine.Quit();
            PlayerPrefs.SetInt("late", 5);
        }

        Reopen(_ => Assert.Equal(5, PlayerPrefs.GetInt("late")));
    }

    [Fact]
    public void Saves_from_many_threads_leave_the_latest_values_on_disk()
    {
        const int Threads = 4;
        using (TestEngine t = Open())
        {
            StoredSettings settings = t.Engine.Settings;
            // Each thread has its own key, so the final values are known while 160 saves compete
            // for one file. A save holding older values must not land on top of a newer one.
            Parallel.For(0, Threads, thread =>
            {
                for (int i = 1; i <= 40; i++)
                {
                    settings.SetInt($"t{thread}", i);
                    settings.Save();
                }
            });
        }

        Reopen(_ =>
        {
            for (int thread = 0; thread < Threads; thread++)
            {
                Assert.Equal(40, PlayerPrefs.GetInt($"t{thread}"));
            }
        });
    }
}
