namespace Hostbridge;

/// <summary>Facts about the running application, its folders and its life cycle.</summary>
public static partial class Application
{
    private static Engine E => Engine.RequireCurrent();

    public static string version => E.Options.Version;
    public static string identifier => E.Options.Identifier;
    public static string productName => E.Options.ProductName;
    public static string companyName => E.Options.CompanyName;
    public static PlatformKind runsOn => E.Options.Platform;
    public static bool isEditor => false;
    public static bool isMobile => E.Options.Platform is PlatformKind.Android or PlatformKind.IPhonePlayer;
    public static bool isFocused => E.HasFocus;
    public static bool isPlaying => true;
    public static bool runInBackground
    {
        get => EngineLocal<BackgroundSetting>.Find(E)?.On ?? false;
        set => EngineLocal<BackgroundSetting>.Of(E, static _ => new BackgroundSetting()).On = value;
    }

    /// <summary>Frames per second the window is paced to; -1 means the platform default.</summary>
    public static int frameRate
    {
        get => E.TargetFrameRate;
        set => E.TargetFrameRate = value;
    }

    /// <summary>Log messages, delivered on the main thread (messages from other threads wait for the next frame).</summary>
    public static event Action<string, string, LogType> logReceived
    {
        add => E.LogReceived += value;
        remove => E.LogReceived -= value;
    }

    /// <summary>Log messages, delivered at once on whichever thread logged them.</summary>
    public static event Action<string, string, LogType> logReceivedOnAnyThread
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

    public static void Exit() => E.Quit();

    private sealed class BackgroundSetting
    {
        public bool On;
    }
}
