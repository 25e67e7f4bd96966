namespace Hostbridge;

/// <summary>Facts about the running application, its folders and its life cycle.</summary>
public static partial class Application
{
    private static Engine E => Engine.RequireCurrent();

    /// <summary>Writable folder that survives updates.</summary>
    public static string persistentDataPath => E.PersistentDataPath;

    /// <summary>Writable folder the system may clear.</summary>
    public static string temporaryCachePath => E.CachePath;

    /// <summary>The read-only data shipped with the game (the built content folder).</summary>
    public static string streamingAssetsPath => E.ContentPath;

    public static string dataPath => E.ContentPath;

    public static string version => E.Options.Version;
    public static string identifier => E.Options.Identifier;
    public static string productName => E.Options.ProductName;
    public static string companyName => E.Options.CompanyName;
    public static RuntimePlatform platform => E.Options.Platform;
    public static bool isEditor => false;
    public static bool isMobilePlatform => E.Options.Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;
    public static bool isFocused => E.HasFocus;
    public static bool isPlaying => true;
    public static bool runInBackground { get; set; }

    /// <summary>Frames per second the window is paced to; -1 means the platform default.</summary>
    public static int targetFrameRate
    {
        get => E.TargetFrameRate;
        set => E.TargetFrameRate = value;
    }

    /// <summary>Log messages, delivered on the main thread (messages from other threads wait for the next frame).</summary>
    public static event Action<string, string, LogType> logMessageReceived
    {
        add => E.LogReceived += value;
        remove => E.LogReceived -= value;
    }

    /// <summary>Log messages, delivered at once on whichever thread logged them.</summary>
    public static event Action<string, string, LogType> logMessageReceivedThreaded
    {
        add => E.LogReceivedThreaded += value;
        remove => E.LogReceivedThreaded -= value;
    }

    public static event Action quitting
    {
        add => E.Quitting += value;
        remove => E.Quitting -= value;
    }

    public static event Action<bool> focusChanged
    {
        add => E.FocusChanged += value;
        remove => E.FocusChanged -= value;
    }

    public static void Quit() => E.Quit();
}
