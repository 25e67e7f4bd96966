using System.Runtime.CompilerServices;
using Hostbridge;
using Hostbridge.Java;

namespace Quillmarsh.Platform;

/// <summary>
/// Desktop stand-ins for the developer test crash: the main looper, its thread, that thread's
/// uncaught-exception handler and java.lang.RuntimeException. The handler logs the error as the crash
/// report it stands for and returns, so a desktop run goes on.
/// </summary>
internal static class CrashTestClasses
{
    private const string RuntimeException = "java.lang.RuntimeException";

    public static void Register(JavaRegistry registry)
    {
        // An error made here is known by its text when it reaches the handler.
        var described = new ConditionalWeakTable<JavaInstance, string>();
        JavaInstance handler = new JavaInstance("java.lang.Thread$UncaughtExceptionHandler")
            .VoidMethod("uncaughtException", 2, args =>
            {
                string error = args[1] is JavaInstance thrown
                    ? described.TryGetValue(thrown, out string? text) ? text : thrown.ClassName
                    : "null";
                EngineLog.Error($"[crash] Uncaught exception on the main thread: {error}");
            });
        JavaInstance thread = new JavaInstance("java.lang.Thread").Method("getUncaughtExceptionHandler", 0, _ => handler);
        JavaInstance mainLooper = new JavaInstance("android.os.Looper").Method("getThread", 0, _ => thread);
        registry.Register(new JavaClassDefinition("android.os.Looper").Method("getMainLooper", 0, _ => mainLooper));
        registry.Register(new JavaClassDefinition(RuntimeException).Constructor(1, args =>
        {
            var error = new JavaInstance(RuntimeException);
            described.Add(error, args[0] is string message ? $"{RuntimeException}: {message}" : RuntimeException);
            return error;
        }));
    }
}
