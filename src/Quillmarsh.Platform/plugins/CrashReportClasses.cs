using System.Runtime.CompilerServices;
using System.Text;
using Hostbridge;
using Hostbridge.Java;

namespace Quillmarsh.Platform;

/// <summary>
/// The desktop stand-in of the crash reporter and the Java classes a report is built from. A report
/// becomes plain lines of the game's log (never an error or exception message, which the game's crash
/// reporter itself listens to): the exception's text, then one line per frame.
/// </summary>
internal static class CrashReportClasses
{
    public const string ReportPrefix = "[crash] ";

    private const string FrameClass = "java.lang.StackTraceElement";
    private const string ExceptionClass = "java.lang.Exception";

    public static void Register(DesktopPluginHost host, JavaRegistry registry)
    {
        var frames = new ConditionalWeakTable<JavaInstance, string>();
        var reports = new ConditionalWeakTable<JavaInstance, StringBuilder>();
        registry.Register(new JavaClassDefinition(FrameClass).Constructor("(Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;I)V", args =>
        {
            var frame = new JavaInstance(FrameClass);
            frames.Add(frame, $"{args[0]}.{args[1]}({args[2]}:{args[3]})");
            return frame;
        }));
        JavaInstance NewException(object?[] args)
        {
            var exception = new JavaInstance(ExceptionClass);
            var report = new StringBuilder(ExceptionClass).Append(": ").Append(args[0] as string);
            exception.VoidMethod("setStackTrace", "([Ljava/lang/StackTraceElement;)V", trace =>
            {
                var array = (JavaArray)trace[0]!;
                for (int i = 0; i < array.Length; i++)
                {
                    report.Append("\n    at ").Append(array[i] is { } element && frames.TryGetValue(element, out string? text) ? text : "null");
                }
            });
            reports.Add(exception, report);
            return exception;
        }

        // Made by signature by the crash reporter, and by its message alone by the developer screen's crash test.
        registry.Register(new JavaClassDefinition(ExceptionClass).Constructor("(Ljava/lang/String;)V", NewException).Constructor(1, NewException));
        host.Class("com.talvonar.wrappers.Crashlytics")
            .Void("LogHostbridgeException", "(Ljava/lang/Throwable;)V", args =>
            {
                string report = args[0] is JavaInstance thrown && reports.TryGetValue(thrown, out StringBuilder? text) ? text.ToString() : "null";
                EngineLog.Info(ReportPrefix + report);
            });
    }
}
