namespace Talvonar.Sync;

internal static class StringExtensions
{
    private const int MaxLine = 1015;

    /// <summary>Double quotes become single quotes and backslashes slashes, so the text sits in the event's JSON.</summary>
    public static string PrepareForAnalytics(this string text) => text.Replace('"', '\'').Replace('\\', '/');

    /// <summary>Writes the text as one log line, or as consecutive prefixed lines when it is too long for one.</summary>
    public static void LogWithSplitChecking(this string input, string prefix)
    {
        if (prefix.Length + input.Length <= MaxLine)
        {
            Hostbridge.EngineLog.Info(prefix + input);
            return;
        }

        int piece = MaxLine - prefix.Length;
        for (int start = 0; start < input.Length; start += piece)
        {
            Hostbridge.EngineLog.Info(prefix + input.Substring(start, Math.Min(piece, input.Length - start)));
        }
    }
}
