using System.Globalization;
using System.Text;
using Hostbridge;
using Hostbridge.Java;
using Talvonar.Core;

namespace Talvonar.Utils;

/// <summary>The app's data folders, the internet check, version comparison and a few device operations.</summary>
public static class ApplicationUtils
{
    public static string PersistentDirectory => DataPaths.Persistent;

    /// <summary>"TalvonarData" beside the persistent data folder.</summary>
    public static string AssetsDirectory =>
        Path.Combine(Directory.GetParent(Path.TrimEndingDirectorySeparator(PersistentDirectory))?.FullName ?? PersistentDirectory, "TalvonarData");

    public static string SaveDirectory => Cached(ref Run._SaveDirectory, () => Path.Combine(PersistentDirectory, "save"));

    public static string OpsSaveDirectory => Cached(ref Run._OpsSaveDirectory, () => Path.Combine(PersistentDirectory, "save", "ops"));

    public static string GameResources => Cached(ref Run._GameResources, () => Path.Combine(AssetsDirectory, "resources", "game"));

    public static string OpsResources => Cached(ref Run._OpsResources, () => Path.Combine(AssetsDirectory, "resources", "ops"));

    /// <summary>True unless the engine reports the network as not reachable.</summary>
    public static bool IsInternetConnection => Application.reachability != Reachability.NotReachable;

    /// <summary>
    /// 1 when the second version is the higher, -1 when the first is, 0 when equal. Parts are compared as
    /// numbers; a missing part counts as 0 and an unparsable one as lower than any number.
    /// </summary>
    public static int CompareVersions(string? first, string? second)
    {
        bool firstEmpty = string.IsNullOrEmpty(first);
        bool secondEmpty = string.IsNullOrEmpty(second);
        if (firstEmpty || secondEmpty)
        {
            return firstEmpty == secondEmpty ? 0 : firstEmpty ? 1 : -1;
        }

        string[] a = first!.Split('.');
        string[] b = second!.Split('.');
        for (int i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            bool aParsed = int.TryParse(i < a.Length ? a[i] : "0", NumberStyles.Integer, CultureInfo.InvariantCulture, out int aPart);
            bool bParsed = int.TryParse(i < b.Length ? b[i] : "0", NumberStyles.Integer, CultureInfo.InvariantCulture, out int bPart);
            if (!aParsed)
            {
                return bParsed ? 1 : 0;
            }

            if (!bParsed)
            {
                return -1;
            }

            if (aPart != bPart)
            {
                return bPart > aPart ? 1 : -1;
            }
        }

        return 0;
    }

    public static bool CreateDirectory(string path, out Exception? error)
    {
        error = null;
        try
        {
            if (!Directory.Exists(path))
            {
                Directory.CreateDirectory(path);
            }

            return true;
        }
        catch (Exception e)
        {
            error = e;
            return false;
        }
    }

    /// <summary>The sum of all bytes modulo 256.</summary>
    public static byte CalculateChecksum(byte[] bytes)
    {
        byte sum = 0;
        foreach (byte b in bytes)
        {
            sum = unchecked((byte)(sum + b));
        }

        return sum;
    }

    /// <summary>The byte sum of the text's UTF-32 little-endian bytes.</summary>
    public static byte CalculateChecksum(string text) => CalculateChecksum(Encoding.UTF32.GetBytes(text));

    /// <summary>Asks the current activity to move the app's task to the back.</summary>
    public static void GoToBackground()
    {
        using var player = new JavaClass(JavaRegistry.PlayerClassName);
        using JavaObject activity = player.GetStatic<JavaObject>("currentActivity");
        activity.Call<bool>("moveTaskToBack", true);
    }

    public static void Quit() => Application.Exit();

    public static bool IsBuildOrSimulator() => true;

    /// <summary>A developer operation: raises a handled error.</summary>
    public static void TestNonfatal() => throw new InvalidOperationException("TestNonfatal");

    /// <summary>A developer operation: blocks the calling thread as a hang would.</summary>
    public static void TestAnr() => Thread.Sleep(7000);

    /// <summary>
    /// A developer operation: hands a Java error to the uncaught-exception handler of the main thread, as a
    /// crash would. Where the platform lacks those classes the bridge raises its Java error instead.
    /// </summary>
    public static void TestCrash() => TestCrash("java.lang.RuntimeException");

    /// <summary>The same, with an error of the given Java class.</summary>
    public static void TestCrash(string exceptionClass)
    {
        using var looper = new JavaClass("android.os.Looper");
        using JavaObject mainLooper = looper.CallStatic<JavaObject>("getMainLooper");
        using JavaObject thread = mainLooper.Call<JavaObject>("getThread");
        using JavaObject handler = thread.Call<JavaObject>("getUncaughtExceptionHandler");
        using var crash = new JavaObject(exceptionClass, "This is a test crash, ignore.");
        handler.Call("uncaughtException", thread, crash);
    }

    private static string Cached(ref string? field, Func<string> make) => field ??= make();

    // State of one engine run: a second engine in the process starts afresh.
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public string? _SaveDirectory;
        public string? _GameResources;
        public string? _OpsResources;
        public string? _OpsSaveDirectory;
    }
}
