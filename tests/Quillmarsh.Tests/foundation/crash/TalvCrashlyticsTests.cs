/*
 * Checks crash reporting, from the logged message and trace to the report that leaves the game.
 * Each test gets a fresh PluginGame, and the constructor points the static
 * TalvCrashlytics.Implementation at a recorder that fills _reports. Tests of the spam count and
 * the log channels read that list. Bridge tests swap in TalvExceptionLoggerAndroid before the
 * component starts and read the game's own log instead. Two parser tests call the static helpers
 * of that logger directly, without a component.
 */
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TalvCrashlyticsTests : IDisposable
{
    /// <summary>
    /// Put before "long1" and "long2", it makes two traces of 105 characters that differ at the
    /// last one. Their row expects the second to count as a repeat of the first, so traces are
    /// matched by a leading part.
    /// </summary>
    private static readonly string Shared = new('x', 100);

    private readonly PluginGame _game = new();
    private readonly List<string> _reports = new();

    /// <summary>
    /// Field initialisers run first, so the game and the list exist before the recorder is
    /// installed. The property is static, so setting it here replaces whatever logger an earlier
    /// test left behind.
    /// </summary>
    public TalvCrashlyticsTests() => TalvCrashlytics.Implementation = new Reports(_reports);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With a spam count of 2, "a b a b b" gives m for the first a, m for the first b, a [spam]
    /// report for the second a, another for the second b, and nothing for the third b. With a count
    /// of 1 the first report is already the last, and no spam copy follows.
    /// </summary>
    [Theory]
    [InlineData(2, "a a a", "m|[spam] m")]
    [InlineData(1, "a a a", "m")]
    [InlineData(3, "a a a a", "m|[spam] m")]
    [InlineData(2, "a b a b b", "m|m|[spam] m|[spam] m")]
    [InlineData(2, "long1 long2", "m|[spam] m")]
    public void Each_trace_is_reported_first_time_and_once_more_as_spam_at_the_spam_count(int spamCount, string traces, string expected)
    {
        StartComponent(spamCount);

        foreach (string trace in traces.Split(' '))
        {
            // The message is the same for each trace, so different results can come only from
            // counting by trace.
            TalvCrashlytics.LogException("m", trace.StartsWith("long", StringComparison.Ordinal) ? Shared + trace : trace);
        }

        Assert.Equal(expected.Split('|'), _reports);
    }

    [Theory]
    [InlineData(false, "exception")]
    [InlineData(true, "error|exception")]
    public void The_engine_log_is_reported_by_its_channel(bool errorAsNonFatal, string expected)
    {
        var host = new SceneObject("crash reports");
        host.SetActive(false);
        host.Add<TalvCrashlytics>().errorAsNonFatal = errorAsNonFatal;
        host.SetActive(true);
        // The second component has the opposite setting and must change nothing. If it also
        // listened, the first row would gain an "error" report; if it replaced the first
        // component, the second row would lose one.
        new SceneObject("second").Add<TalvCrashlytics>().errorAsNonFatal = !errorAsNonFatal;

        EngineLog.Info("info");
        EngineLog.Warning("warning");
        EngineLog.Error("error");
        EngineLog.Exception(new InvalidOperationException("exception"));

        // Takes what follows the last ": ", which drops a leading exception type; a message
        // without that separator stays whole.
        Assert.Equal(expected.Split('|'), _reports.Select(r => r.Split(": ")[^1]));
    }

    [Fact]
    public void Reports_from_many_threads_at_once_keep_the_count_of_every_trace()
    {
        StartComponent(2);
        const int traces = 50;

        // 1600 calls spread over 50 traces give 32 repeats each. The first and second of each are
        // reported, so 100 reports are expected, 50 of them with the spam prefix. An update lost
        // between threads would change those counts.
        Parallel.For(0, 8 * traces * 4, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => TalvCrashlytics.LogException("m" + (i % traces), "trace " + (i % traces)));

        // The recorder locks the same list while it adds.
        lock (_reports)
        {
            Assert.Equal(2 * traces, _reports.Count);
            Assert.Equal(traces, _reports.Count(r => r.StartsWith(TalvCrashlytics.SpamPrefix, StringComparison.Ordinal)));
        }
    }

    /// <summary>
    /// Only the first colon splits, so "disk full: really" keeps its own, and outer spaces are
    /// trimmed. Without a colon the name falls back to "Exception" and the whole message becomes
    /// the reason.
    /// </summary>
    [Theory]
    [InlineData("NullReferenceException: Object reference not set", "NullReferenceException", "Object reference not set")]
    [InlineData("  Io : disk full: really ", "Io", "disk full: really")]
    [InlineData("no colon here", "Exception", "no colon here")]
    [InlineData("", "Exception", "")]
    public void A_message_splits_at_its_first_colon_into_name_and_reason(string message, string name, string reason) =>
        Assert.Equal((name, reason), TalvExceptionLoggerAndroid.SplitMessage(message));

    /// <summary>
    /// The first line decides the form. If it has a file, later lines without one are dropped, as
    /// Game.Loop.Step is in the fourth row. If it has none, frames take the class name as file and
    /// 0 as line. Paths are cut to the file name at either kind of slash.
    /// </summary>
    public static TheoryData<string, string[]> Traces => new()
    {
        { "Game.Board.Run () (at Assets/Scripts/Board.cs:42)\nGame.Loop.Step (System.Single dt) (at C:\\src\\Loop.cs:7)", ["Game.Board|Run|Board.cs|42", "Game.Loop|Step|Loop.cs|7"] },
        { "Game.Board.Run () (at <filename unknown>:0)", ["Game.Board|Run|Game.Board|0"] },
        { "Game.Board.Run ()\nGame.Loop.Step (Single)\nnot a frame", ["Game.Board|Run|Game.Board|0", "Game.Loop|Step|Game.Loop|0"] },
        { "Game.Board.Run () (at Assets/Board.cs:42)\nGame.Loop.Step ()\nGame.Main.Go () (at /x/Main.cs:3)", ["Game.Board|Run|Board.cs|42", "Game.Main|Go|Main.cs|3"] },
        { "just words", [] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Traces))]
    public void A_trace_is_parsed_in_the_form_its_first_line_has(string trace, string[] frames) =>
        Assert.Equal(frames, TalvExceptionLoggerAndroid.ParseStackTrace(trace).Select(f => $"{f.Class}|{f.Method}|{f.File}|{f.Line}"));

    [Fact]
    public void On_the_desktop_a_report_crosses_the_bridge_and_becomes_plain_lines_of_the_log()
    {
        TalvCrashlytics.Implementation = new TalvExceptionLoggerAndroid();
        StartComponent(2);
        // The first line has a file, so only frames with a file are sent.
        const string trace = "Game.Board.Run () (at Assets/Board.cs:42)\nGame.Loop.Step ()";

        TalvCrashlytics.LogException("NullReferenceException: Object reference not set", trace);

        string report = Assert.Single(_game.Game.Messages(LogType.Log), m => m.StartsWith("[crash] ", StringComparison.Ordinal));
        // The raw trace is repeated whole inside the message, Game.Loop.Step included, while the
        // frame list below it holds just the one frame that has a file.
        Assert.Equal(
            "[crash] java.lang.Exception: NullReferenceException : Object reference not set. " + trace
            + "\n    at Game.Board.Run(Board.cs:42)",
            report);
        // The component reports what arrives on the exception channel, so a report written there
        // could be picked up as a new crash.
        Assert.Empty(_game.Game.Messages(LogType.Exception));
        Assert.Empty(_game.Game.Messages(LogType.Error));
    }

    [Fact]
    public void A_line_number_too_large_for_the_frame_is_sent_as_zero()
    {
        TalvCrashlytics.Implementation = new TalvExceptionLoggerAndroid();
        StartComponent(2);

        // 99999999999 is beyond the 2147483647 a 32-bit int can hold. The frame is kept and just
        // its line becomes 0.
        TalvCrashlytics.LogException("Overflow", "Game.Board.Run () (at Assets/Board.cs:99999999999)");

        Assert.Contains(_game.Game.Messages(LogType.Log), m => m.EndsWith("\n    at Game.Board.Run(Board.cs:0)", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_crash_reporter_class_a_report_fails_with_a_warning_and_the_game_goes_on()
    {
        TalvCrashlytics.Implementation = new TalvExceptionLoggerAndroid();
        StartComponent(2);
        _game.Host.Remove("com.talvonar.wrappers.Crashlytics");

        // Goes in through the engine log, so the failure happens inside the log handler. An
        // exception escaping from there would end the test at this line.
        EngineLog.Exception(new InvalidOperationException("boom"));

        Assert.Contains(_game.Game.Messages(LogType.Warning), m => m.Contains("java.lang.ClassNotFoundException: com.talvonar.wrappers.Crashlytics", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sets the field while the object is inactive, so the count is in place by the time the
    /// component becomes active.
    /// </summary>
    private static void StartComponent(int spamCount)
    {
        var host = new SceneObject("crash reports");
        host.SetActive(false);
        host.Add<TalvCrashlytics>().spamCount = spamCount;
        host.SetActive(true);
    }

    /// <summary>
    /// Records messages and ignores traces. It locks because reports may come from several threads
    /// at once and List is not made for concurrent adds.
    /// </summary>
    private sealed class Reports(List<string> reports) : ITalvExceptionLogger
    {
        public void LogException(string message, string stackTrace)
        {
            lock (reports)
            {
                reports.Add(message);
            }
        }
    }
}
