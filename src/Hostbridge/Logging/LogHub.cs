namespace Hostbridge;

/// <summary>Where every log message goes: a thread-safe fan-out to the engine's sinks.</summary>
public static class LogHub
{
    private static readonly object Gate = new();
    private static Action<string, string, LogType>[] _sinks = Array.Empty<Action<string, string, LogType>>();

    public static void AddSink(Action<string, string, LogType> sink)
    {
        lock (Gate)
        {
            _sinks = [.. _sinks, sink];
        }
    }

    public static void RemoveSink(Action<string, string, LogType> sink)
    {
        lock (Gate)
        {
            _sinks = _sinks.Where(s => s != sink).ToArray();
        }
    }

    public static void Write(string message, string stackTrace, LogType type)
    {
        foreach (Action<string, string, LogType> sink in Volatile.Read(ref _sinks))
        {
            try
            {
                sink(message, stackTrace, type);
            }
            catch
            {
                // A failing sink must never take the logger (or the caller) down.
            }
        }
    }
}
