using Hostbridge.Java;

namespace Quillmarsh.Platform;

/// <summary>The desktop stand-in of the core status-bar utility: a desktop window has no status bar.</summary>
internal static class CoreHostbridgeUtils
{
    public const string ClassName = "com.talvonar.core.CoreHostbridgeUtils";

    public static int GetStatusBarHeight() => 0;

    /// <summary>Makes the class reachable through the Java bridge of the current engine.</summary>
    public static void Register(JavaRegistry registry) =>
        registry.Register(new JavaClassDefinition(ClassName).Method("GetStatusBarHeight", 0, _ => GetStatusBarHeight()));
}
