using Hostbridge;
using Hostbridge.Java;

namespace Talvonar.Utils;

/// <summary>
/// The default safe-area source: the whole screen below the status bar, whose height the platform's
/// core utility reports in pixels on every read. A failing call reaches the caller.
/// </summary>
internal sealed class SafeAreaDetectorAndroid : ISafeAreaDetector
{
    public const string UtilsClassName = "com.talvonar.core.CoreHostbridgeUtils";
    public const string StatusBarHeightMethod = "GetStatusBarHeight";

    private readonly Func<int> _statusBarHeight;

    public SafeAreaDetectorAndroid() : this(AskPlatform)
    {
    }

    /// <summary>A source over another way of asking for the status bar's height.</summary>
    public SafeAreaDetectorAndroid(Func<int> statusBarHeight)
    {
        _statusBarHeight = statusBarHeight ?? throw new ArgumentNullException(nameof(statusBarHeight));
    }

    public Rect SafeArea()
    {
        int statusBar = _statusBarHeight();
        return new Rect(0f, 0f, Screen.width, Screen.height - statusBar);
    }

    private static int AskPlatform()
    {
        using var utils = new JavaClass(UtilsClassName);
        return utils.CallStatic<int>(StatusBarHeightMethod);
    }
}
