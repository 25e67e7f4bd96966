namespace Quillmarsh.Platform;

/// <summary>The desktop stand-in of the core status-bar utility: a desktop window has no status bar.</summary>
public static class CoreHostbridgeUtils
{
    public const string ClassName = "com.talvonar.core.CoreHostbridgeUtils";

    public static int GetStatusBarHeight() => 0;
}
