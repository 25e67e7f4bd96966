namespace Hostbridge;

/// <summary>The folders the game reads and writes, all under the data folder of the current engine.</summary>
public static class DataPaths
{
    private static Engine E => Engine.RequireCurrent();

    /// <summary>Writable folder that survives updates.</summary>
    public static string Persistent => E.PersistentDataPath;

    /// <summary>Writable folder the system may clear.</summary>
    public static string Cache => E.CachePath;

    /// <summary>The read-only data shipped with the game (the built content folder).</summary>
    public static string Content => E.ContentPath;
}
