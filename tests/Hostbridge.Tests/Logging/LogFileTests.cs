/*
 * Checks that a log message with an unpaired surrogate does not stop the log: each half character
 * reaches the file as U+FFFD, and the next entry still follows.
 */
using Hostbridge;
using Xunit;

namespace Hostbridge.Tests.Logging;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hostbridge-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Kept out of the theory rows: the test runner would mend half characters in row data before the test saw them.
    private static readonly string[] Broken = ["cut \ud83d", "\ude00 starts cut", "two \udc00\ud800 halves"];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_message_with_half_a_character_is_written_and_the_log_goes_on(int row)
    {
        string broken = Broken[row];
        string path = Path.Combine(_folder, "Player.log");
        using (var log = new LogFile(path, console: false))
        {
            log.Write(broken, "at Somewhere()", LogType.Exception);
            log.Write("after", "", LogType.Log);
        }

        // The log has been disposed by now, so what is read is the finished, closed file.
        string[] lines = File.ReadAllLines(path);
        // Exactly three lines are expected: the Exception entry has its type in brackets before
        // it, while the Log entry is written bare.
        Assert.Equal(["[Exception] " + broken.Replace('\ud83d', '\ufffd').Replace('\ude00', '\ufffd').Replace('\udc00', '\ufffd').Replace('\ud800', '\ufffd'), "at Somewhere()", "after"], lines);
    }
}
