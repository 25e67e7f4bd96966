using Hostbridge;

namespace Quillmarsh.Tests.Ui.Windows;

/// <summary>The hooks the test windows ran, in order, as "name hook" lines.</summary>
internal static class WindowLog
{
    // Per engine, so window tests running side by side keep their logs apart.
    public static List<string> Lines => EngineLocal<Log>.OfCurrent(static () => new Log()).Lines;

    public static void Write(string line) => Lines.Add(line);

    private sealed class Log
    {
        public readonly List<string> Lines = new();
    }
}
