/*
 * Kills a real child process while it stores settings, then opens the same folder in this process
 * to see what survived. The child reports its progress on standard output, which gives the tests
 * both a starting signal and a lower bound for the value that must be on disk.
 */
using System.Diagnostics;

namespace Hostbridge.Tests;

public sealed class SettingsCrashTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Dir => _folder.Path;

    // Delays after the child starts saving: the kill lands at different points of a save.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(23)]
    [InlineData(47)]
    [InlineData(97)]
    public void A_process_killed_while_saving_leaves_the_old_or_the_new_values(int killAfterMs)
    {
        int lastReported = 0;
        // The rounds share one folder, so a later child starts from whatever the previous kill
        // left behind.
        for (int round = 0; round < 3; round++)
        {
            lastReported = RunAndKill(killAfterMs);

            using var t = new TestEngine(Dir);
            int counter = PlayerPrefs.GetInt("counter");
            Assert.Empty(t.Errors);
            // The stored counter may be ahead of the report, since the kill can land after a save
            // is on disk but before its line is printed. It may not be behind.
            Assert.True(counter >= lastReported, $"counter {counter} is older than the reported save {lastReported}");
            if (counter > 0)
            {
                // The payload is computed from the counter, so a mismatch would mean that values
                // of two saves were mixed.
                Assert.Equal(SettingsCrashChild.Program.Payload(counter), PlayerPrefs.GetString("payload"));
            }
        }
    }

    [Fact]
    public void A_value_set_during_play_survives_a_kill_without_a_save_or_a_close()
    {
        using Process child = BuiltProgram.Start("tests/SettingsCrashChild", "SettingsCrashChild", Dir, Dir, "frames", "level", "42");
        Assert.Equal("set", child.StandardOutput.ReadLine());

        // The write runs on a worker soon after the frame; wait until the file shows it, then kill.
        string file = Path.Combine(Dir, "playerprefs.json");
        var waited = Stopwatch.StartNew();
        // A new StoredSettings per pass reads the file afresh. On a timeout the loop just ends and
        // the check on 42 below fails.
        while (!(File.Exists(file) && new StoredSettings(file).GetInt("level") == 42) && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(10);
        }

        child.Kill();
        child.WaitForExit();

        using var t = new TestEngine(Dir);
        Assert.Equal(42, PlayerPrefs.GetInt("level"));
        Assert.Empty(t.Errors);
    }

    private int RunAndKill(int killAfterMs)
    {
        using Process child = BuiltProgram.Start("tests/SettingsCrashChild", "SettingsCrashChild", Dir, Dir);
        // Waiting for this line keeps the child's start-up time out of the delay.
        Assert.Equal("ready", child.StandardOutput.ReadLine());
        Thread.Sleep(killAfterMs);
        child.Kill();
        child.WaitForExit();

        int last = 0;
        // Lines printed before the kill can still be read from the pipe. The last one wins, so
        // "saved 17" gives 17, and no line at all gives 0.
        while (child.StandardOutput.ReadLine() is { } line)
        {
            last = int.Parse(line["saved ".Length..]);
        }

        return last;
    }
}
