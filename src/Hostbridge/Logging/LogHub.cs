namespace Hostbridge;

/// <summary>
/// Where every log message goes: a thread-safe fan-out to the sinks of the engine current where the message
/// is written, so engines side by side (tests in parallel) never hear each other's messages.
/// </summary>
internal static class LogHub
{
    public static void AddSink(Engine engine, Action<string, string, LogType> sink)
    {
        Sinks sinks = EngineLocal<Sinks>.Of(engine, static _ => new Sinks());
        lock (sinks)
        {
            sinks.List = [.. sinks.List, sink];
        }
    }

    public static void RemoveSink(Engine engine, Action<string, string, LogType> sink)
    {
        if (EngineLocal<Sinks>.Find(engine) is not { } sinks)
        {
            return;
        }

        lock (sinks)
        {
            sinks.List = sinks.List.Where(s => s != sink).ToArray();
        }
    }

    public static void Write(string message, string stackTrace, LogType type)
    {
        if (Engine.Current is not { } engine || EngineLocal<Sinks>.Find(engine) is not { } sinks)
        {
            return;
        }

        foreach (Action<string, string, LogType> sink in Volatile.Read(ref sinks.List))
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

    private sealed class Sinks
    {
        public Action<string, string, LogType>[] List = [];
    }
}
