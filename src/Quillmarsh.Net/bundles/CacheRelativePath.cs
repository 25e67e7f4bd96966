namespace Talvonar.QVCS;

/// <summary>
/// The rule for a bundle's relative path, which comes from a server or a catalogue: it must stay inside
/// the cache folder and name one file in one spelling. No "..", "." or empty parts, no rooted or drive
/// paths, no backslashes, colons or NUL, and never the cache's own index file.
/// </summary>
internal static class CacheRelativePath
{
    public static bool IsAllowed(string? relativePath)
    {
        if (string.IsNullOrEmpty(relativePath) || relativePath == CachedContentProvider.IndexFile
            || relativePath.IndexOfAny(['\\', '\0', ':']) >= 0 || Path.IsPathRooted(relativePath))
        {
            return false;
        }

        return relativePath.Split('/').All(part => part.Length > 0 && part != "." && part != "..");
    }

    /// <summary>The absolute path under the folder; none when the path is refused or would lie outside it.</summary>
    public static string? Resolve(string folder, string relativePath)
    {
        if (!IsAllowed(relativePath))
        {
            return null;
        }

        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        string path = Path.GetFullPath(Path.Combine(root, relativePath));
        return path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
    }
}
