using System.Globalization;
using System.Text.RegularExpressions;
using Hostbridge.Java;

namespace Talvonar.Wrappers;

/// <summary>
/// Sends a failure to the plugin's crash reporter as a java.lang.Exception whose stack trace is
/// made of the frames parsed from the trace text. Every local reference made for a report is released
/// before it returns; the references are kept per report, so reports from several threads do not mix.
/// </summary>
internal sealed partial class TalvExceptionLoggerAndroid : ITalvExceptionLogger
{
    private const string LineSeparator = "\n";
    private const string UnknownFile = "<filename unknown>";
    private const string ArgumentsPattern = @"\s?\(.*\)";
    private const string FramePattern = @"(?<class>[^\s]+)\.(?<method>[^\s\.]+)" + ArgumentsPattern;
    private const string FrameWithFilePattern = FramePattern + @" .*[/|\\](?<file>.+):(?<line>\d+)";

    public void LogException(string message, string stackTrace)
    {
        (string name, string reason) = SplitMessage(message ?? "");
        var references = new List<JavaObject>();
        try
        {
            JavaObject exception = Keep(references, JavaNative.NewObject(Keep(references, JavaNative.FindClass("java/lang/Exception")), "(Ljava/lang/String;)V", name + " : " + reason + ". " + stackTrace));
            IReadOnlyList<StackFrameRecord> frames = ParseStackTrace(stackTrace ?? "");
            JavaClass frameClass = Keep(references, JavaNative.FindClass("java/lang/StackTraceElement"));
            JavaObject array = Keep(references, JavaNative.NewObjectArray(frames.Count, frameClass));
            for (int i = 0; i < frames.Count; i++)
            {
                StackFrameRecord frame = frames[i];
                int line = int.TryParse(frame.Line, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : 0;
                JavaObject element = Keep(references, JavaNative.NewObject(frameClass, "(Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;I)V", frame.Class, frame.Method, frame.File, line));
                JavaNative.SetObjectArrayElement(array, i, element);
            }

            JavaNative.CallVoidMethod(exception, "setStackTrace", "([Ljava/lang/StackTraceElement;)V", array);
            JavaClass reporter = Keep(references, JavaNative.FindClass("com/talvonar/wrappers/Crashlytics"));
            JavaNative.CallStaticVoidMethod(reporter, "LogHostbridgeException", "(Ljava/lang/Throwable;)V", exception);
        }
        finally
        {
            foreach (JavaObject reference in references)
            {
                reference.Dispose();
            }
        }
    }

    /// <summary>The text before the first colon and the text after it, trimmed; "Exception" and the whole text without a colon.</summary>
    public static (string Name, string Reason) SplitMessage(string message)
    {
        int colon = message.IndexOf(':');
        return colon < 0 ? ("Exception", message) : (message[..colon].Trim(), message[(colon + 1)..].Trim());
    }

    /// <summary>
    /// The frames of a trace. The first line decides the form: with a file and line number when that
    /// form matches it exactly once, else without; a trace of neither form has no frames.
    /// </summary>
    public static IReadOnlyList<StackFrameRecord> ParseStackTrace(string stackTrace)
    {
        string[] lines = stackTrace.Split(LineSeparator);
        Regex? pattern = FrameWithFile().Matches(lines[0]).Count == 1 ? FrameWithFile()
            : Frame().Matches(lines[0]).Count == 1 ? Frame()
            : null;
        var frames = new List<StackFrameRecord>();
        if (pattern is null)
        {
            return frames;
        }

        foreach (string line in lines)
        {
            Match match = pattern.Match(line);
            string type = match.Groups["class"].Value;
            string method = match.Groups["method"].Value;
            if (!match.Success || type.Length == 0 || method.Length == 0)
            {
                continue;
            }

            string file = match.Groups["file"].Value;
            string number = match.Groups["line"].Value;
            frames.Add(new StackFrameRecord(type, method, file.Length == 0 || file == UnknownFile ? type : file, number.Length == 0 ? "0" : number));
        }

        return frames;
    }

    private static T Keep<T>(List<JavaObject> references, T reference)
        where T : JavaObject
    {
        references.Add(reference);
        return reference;
    }

    [GeneratedRegex(FramePattern)]
    private static partial Regex Frame();

    [GeneratedRegex(FrameWithFilePattern)]
    private static partial Regex FrameWithFile();
}
