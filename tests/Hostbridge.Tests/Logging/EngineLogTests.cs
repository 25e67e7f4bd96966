/*
 * Covers three places where logging can fail: the value being logged, the place its lines are
 * written to, and the listeners that hear them. The private types at the end produce the first two
 * failures by throwing from their text members or from Write. In each test the log call itself
 * stands unguarded, so an exception that escaped it would fail the test.
 */
using Hostbridge;
using Xunit;

namespace Hostbridge.Tests.Logging;

// Logging runs on failure paths (a refused connection, a store that cannot be written): whatever it is given,
// and wherever its lines go, it never throws into its caller.
public sealed class EngineLogTests
{
    public static TheoryData<string> Messages => new() { "text", "formattable", "exception" };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_that_cannot_be_read_is_logged_by_its_kind_and_the_caller_goes_on(string kind)
    {
        // The sink throws as well, so one call meets both an unreadable value and a failing
        // listener.
        using var engine = new TestEngine(configure: o => o.LogListener += (_, _, _) => throw new InvalidOperationException("a sink that fails"));

        Action log = kind switch
        {
            "text" => () => EngineLog.Error(new Unreadable()),
            "formattable" => () => EngineLog.Warning(new UnreadableNumber()),
            _ => () => EngineLog.Exception(new UnreadableException()),
        };
        log();

        // All three type names contain "Unreadable" and the exceptions they throw do not, so a
        // match means the type was named. Single also rules out a second such line caused by the
        // failing sink.
        Assert.Single(engine.Logs, l => l.Message.Contains("Unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void A_console_on_a_full_disk_ends_the_console_lines_and_the_file_keeps_every_line()
    {
        string folder = Directory.CreateTempSubdirectory("hostbridge-log-").FullName;
        try
        {
            string path = Path.Combine(folder, "Player.log");
            // Not disposed: its last flush would fail as every write does.
            var full = new StreamWriter(new FullDisk()) { AutoFlush = true };
            // AutoFlush makes every line reach the failing stream at once; otherwise the writer
            // would buffer these few lines and nothing would fail here. The log is closed before
            // the file is read.
            using (var log = new LogFile(path, console: true, full, full))
            {
                log.Write("first", "", LogType.Log);
                log.Write("second", "at Somewhere()", LogType.Error);
                log.Write("third", "", LogType.Warning);
            }

            // Plain logs get no prefix, other types get theirs in brackets, and a stack trace
            // takes its own line only when it is not empty.
            Assert.Equal(["first", "[Error] second", "at Somewhere()", "[Warning] third"], File.ReadAllLines(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_log_listener_that_throws_neither_reaches_the_caller_nor_the_frame_nor_keeps_the_next_listener_from_hearing(bool fromWorker)
    {
        using var engine = new TestEngine();
        var heard = new List<string>();
        Application.logReceivedOnAnyThread += (_, _, _) => throw new InvalidOperationException("a threaded listener that fails");
        // Added before the recording listener on purpose: a plain multicast call would stop at
        // this exception and the next listener would hear nothing.
        Application.logReceived += (_, _, _) => throw new InvalidOperationException("a listener that fails");
        Application.logReceived += (message, _, _) => heard.Add(message);

        string message = fromWorker ? "from a worker" : "from the main thread";
        if (fromWorker)
        {
            var worker = new Thread(() => EngineLog.Error(message));
            worker.Start();
            // The worker must have finished logging before the frame step, so that the step finds
            // its message.
            worker.Join();
        }
        else
        {
            EngineLog.Error(message);
        }

        engine.Step();

        // Exactly one entry: the message is delivered once on either path, and the listeners' own
        // failures are not sent to logReceived.
        Assert.Equal([message], heard);
    }

    private sealed class Unreadable
    {
        public override string ToString() => throw new InvalidOperationException("no text");
    }

    /// <summary>
    /// Only the formatting overload throws. The plain ToString is inherited and returns the type
    /// name, so this reaches the path that formats values.
    /// </summary>
    private sealed class UnreadableNumber : IFormattable
    {
        public string ToString(string? format, IFormatProvider? formatProvider) => throw new FormatException("no text");
    }

    private sealed class UnreadableException : Exception
    {
        /// <summary>
        /// Exception.ToString reads Message too, so neither gives the logger any text.
        /// </summary>
        public override string Message => throw new InvalidOperationException("no message");
    }

    // A stream on a disk with no space left: every write fails as the system reports it.
    private sealed class FullDisk : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => 0;

        public override long Position { get => 0; set => throw new NotSupportedException(); }

        /// <summary>
        /// Does nothing, so the failure comes from Write alone.
        /// </summary>
        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
    }
}
