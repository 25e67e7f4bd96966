using TodaysGoals.Analytics;

namespace TodaysGoals.Caching;

/// <summary>
/// Keeps server-given package names inside the cache folder: plain relative segments of a safe character
/// set, a version stamp of the same set, and the joined path checked to lie under the folder.
/// </summary>
internal static class TodaysGoalsCachePath
{
    public const string Source = "package_cache";

    public static bool IsSafeName(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return false;
        }

        string relative = TodaysGoalsPath.RemoveSlashOnStartOfLine(url);
        return relative.Length > 0 && relative.Split('/').All(IsPlainSegment);
    }

    public static bool IsSafeStamp(string? stamp) => stamp is not null && stamp.All(c => IsSafeChar(c) || c == ':');

    public static string? UnderRoot(string root, string relative)
    {
        string full = Path.GetFullPath(TodaysGoalsPath.Combine(root, relative));
        string prefix = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }

    public static void ReportInvalid(string? url, string? stamp) =>
        TodaysGoalsAnalytics.SendGameHandledException(Source, ExceptionReason.invalid_value, url ?? "", "Package name or version out of the cache folder: " + stamp);

    private static bool IsPlainSegment(string segment) => segment.Length > 0 && segment != "." && segment != ".." && segment.All(IsSafeChar);

    private static bool IsSafeChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-';
}
