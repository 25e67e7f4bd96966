namespace Quillmarsh.Tests.Ui.Windows;

/// <summary>The hooks the test windows ran, in order, as "name hook" lines.</summary>
internal static class WindowLog
{
    public static List<string> Lines { get; } = new();

    public static void Write(string line) => Lines.Add(line);
}
