namespace Hostbridge;

/// <summary>How an engine is set up: folders, identity and logging. The program that starts the engine gives the values.</summary>
public sealed class EngineOptions
{
    /// <summary>Writable data folder; when null, a folder named after the product in the user's data folder.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>Read-only content folder; when null, "content" beside the program.</summary>
    public string? ContentDirectory { get; set; }

    public string ProductName { get; set; } = "Hostbridge";
    public string CompanyName { get; set; } = "";
    public string Identifier { get; set; } = "";
    public string Version { get; set; } = "1.0.0";
    public PlatformKind Platform { get; set; } = PlatformKind.LinuxPlayer;
    public bool LogToConsole { get; set; }
    public bool LogToFile { get; set; } = true;

    /// <summary>Hears every message this engine logs, from its start on (what it finds at start-up included).</summary>
    public Action<string, string, LogType>? LogListener { get; set; }

    /// <summary>The wall clock everything of this engine reads; when null, the flow's (<see cref="Engine.DefaultWallClock"/>).</summary>
    public TimeProvider? WallClock { get; set; }

    /// <summary>Seconds a web request may take when it sets no time-out of its own.</summary>
    public int WebRequestTimeoutSeconds { get; set; } = 60;

    /// <summary>The largest response body a web request takes, as received or unpacked; a longer one fails the request.</summary>
    public long WebRequestMaxBodyBytes { get; set; } = 8L * 1024 * 1024;

    /// <summary>
    /// The most all web requests hold in memory together: bodies being received or kept, and the copies made
    /// from them (unpacked, as text), until each request is released; past it a request fails as too large.
    /// </summary>
    public long WebRequestMaxTotalBodyBytes { get; set; } = 24L * 1024 * 1024;

    internal string ResolveDataDirectory()
    {
        if (!string.IsNullOrEmpty(DataDirectory))
        {
            return DataDirectory;
        }

        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Path.GetTempPath(), "hostbridge-user");
        }

        return Path.Combine(root, ProductName);
    }

    internal string ResolveContentDirectory() =>
        !string.IsNullOrEmpty(ContentDirectory) ? ContentDirectory : Path.Combine(AppContext.BaseDirectory, "content");
}
