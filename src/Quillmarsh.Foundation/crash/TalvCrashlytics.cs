using Hostbridge;
using Hostbridge.Java;
using Talvonar.Core;

namespace Talvonar.Wrappers;

/// <summary>
/// Reports the game's exceptions from the engine's log to the crash reporter: each distinct failure
/// (known by the first 100 characters of its trace) once, and once more marked as spam when it has
/// been seen as often as the spam count. The first component of a run starts it; later ones change
/// nothing. <see cref="LogException"/> is also called from worker threads, so the seen failures are
/// kept under a lock.
/// </summary>
public sealed class TalvCrashlytics : SceneBehaviour
{
    public const string SpamPrefix = "[spam] ";

    private const int KeyLength = 100;

    private static readonly object _lock = new();

    public int spamCount = 2;

    public bool errorAsNonFatal;

    /// <summary>The reporter; a <see cref="TalvExceptionLoggerAndroid"/> unless another is set.</summary>
    public static ITalvExceptionLogger Implementation
    {
        get
        {
            lock (_lock)
            {
                return Run._implementation ??= new TalvExceptionLoggerAndroid();
            }
        }

        set
        {
            lock (_lock)
            {
                Run._implementation = value;
            }
        }
    }

    /// <summary>A reporter that sends through <see cref="LogException"/>, for code that is handed a reporter.</summary>
    internal static ITalvExceptionLogger Reports { get; } = new Reporter();

    /// <summary>Reports one failure, unless it was reported before (see the class summary).</summary>
    public static void LogException(string message, string stackTrace)
    {
        string? sent;
        ITalvExceptionLogger reporter;
        lock (_lock)
        {
            stackTrace ??= "";
            int key = string.GetHashCode(stackTrace.AsSpan(0, Math.Min(KeyLength, stackTrace.Length)));
            Run._seenFailures.TryGetValue(key, out int count);
            Run._seenFailures[key] = ++count;
            sent = count == 1 ? message : count == Run._spamCount ? SpamPrefix + message : null;
            reporter = Run._implementation ??= new TalvExceptionLoggerAndroid();
        }

        if (sent is null)
        {
            return;
        }

        try
        {
            reporter.LogException(sent, stackTrace);
        }
        catch (JavaException e)
        {
            // A warning, not an error: the reporter must not hear about its own failure.
            EngineLog.Warning($"[crash] The failure could not be reported: {e.Message}");
        }
    }

    protected override void Awake()
    {
        lock (_lock)
        {
            if (Run._isStarted)
            {
                return;
            }

            Run._isStarted = true;
            Run._spamCount = spamCount;
        }

        KeepAcrossScenes(sceneObject);
        Application.logReceived += errorAsNonFatal ? ErrorAndExceptionFilter : ExceptionFilter;
    }

    private static void ExceptionFilter(string message, string stackTrace, LogType type)
    {
        if (type == LogType.Exception)
        {
            LogException(message, stackTrace);
        }
    }

    private static void ErrorAndExceptionFilter(string message, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception)
        {
            LogException(message, stackTrace);
        }
    }

    private sealed class Reporter : ITalvExceptionLogger
    {
        public void LogException(string message, string stackTrace) => TalvCrashlytics.LogException(message, stackTrace);
    }

    // State of one engine run: a second engine in the process starts afresh.
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public readonly Dictionary<int, int> _seenFailures = new();
        public ITalvExceptionLogger? _implementation;
        public int _spamCount = 2;
        public bool _isStarted;
    }
}
