/*
 * Joins paths and strips at most one leading slash, because Path.Combine drops its first part when
 * the second is rooted.
 */
namespace TodaysGoals.Caching;

internal static class TodaysGoalsPath
{
    public static string Combine(string path1, string path2) => Path.Combine(path1, path2);

    public static string RemoveSlashOnStartOfLine(string path) => path.StartsWith('/') ? path[1..] : path;
}
