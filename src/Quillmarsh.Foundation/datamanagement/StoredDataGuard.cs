using Hostbridge;

namespace Talvonar.DataManagement;

/// <summary>
/// How a module's start reads what it stored. Stored data can be anything a cut write, another version or
/// another program left, so whatever the read throws becomes the module's own failure path (its fallback
/// data, its handled-exception event) and never leaves the start.
/// </summary>
public static class StoredDataGuard
{
    /// <summary>
    /// Where a stored value that <see cref="ReadOrDefault"/> could not read is reported besides the log (the key
    /// and the failure, never the stored text); the application sets it for its run.
    /// </summary>
    public static Action<string, Exception>? Report
    {
        get => State.Report;
        set => State.Report = value;
    }

    private static RunState State => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    /// <param name="what">What is read, for the warning (never the stored value itself).</param>
    /// <param name="read">The module's read of its stored data.</param>
    /// <param name="failed">The module's failure path: reports the failure its way and gives the data to go on with.</param>
    public static T Read<T>(string what, Func<T> read, Func<Exception, T> failed)
    {
        try
        {
            return read();
        }
        catch (Exception e)
        {
            EngineLog.Warning($"{what} could not be read and is replaced: {e.GetType().Name}");
            return failed(e);
        }
    }

    /// <summary>A start step over stored data that gives nothing back.</summary>
    public static void Run(string what, Action run, Action<Exception> failed) =>
        Read(what, () =>
        {
            run();
            return true;
        }, e =>
        {
            failed(e);
            return false;
        });

    /// <summary>
    /// The store's value for a reader whose fallback is its default: a stored text that is no value of the type
    /// (or is JSON null) gives the default, is logged and reported, and is left as it is until the next write.
    /// </summary>
    public static T ReadOrDefault<T>(this IDataProvider data, string key, T defaultValue) =>
        Read("The stored " + key, () => data.GetValue(key, defaultValue) ?? defaultValue, e =>
        {
            Report?.Invoke(key, e);
            return defaultValue;
        });

    private sealed class RunState
    {
        public Action<string, Exception>? Report;
    }
}
