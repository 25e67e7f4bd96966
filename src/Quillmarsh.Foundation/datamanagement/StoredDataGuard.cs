using Hostbridge;

namespace Talvonar.DataManagement;

/// <summary>
/// How a module's start reads what it stored. Stored data can be anything a cut write, another version or
/// another program left, so whatever the read throws becomes the module's own failure path (its fallback
/// data, its handled-exception event) and never leaves the start.
/// </summary>
public static class StoredDataGuard
{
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
}
