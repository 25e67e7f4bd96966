namespace Talvonar.ZEZ;

/// <summary>Path pieces split at "/".</summary>
internal static class DataUtils
{
    /// <summary>The folder's own name: the last component of a folder path.</summary>
    public static string GetDirectoryName(string path) => new DirectoryInfo(path).Name;

    public static string FileName(string path) =>
        path.Length <= 1 ? "" : path[(path.LastIndexOf('/') + 1)..];

    public static (string Folder, string FileName) SeparatePath(string path)
    {
        if (path.Length <= 1)
        {
            return ("", "");
        }

        int slash = path.LastIndexOf('/');
        return slash < 0 ? ("", path) : (path[..slash], path[(slash + 1)..]);
    }

    /// <exception cref="ArgumentException">The path holds no "Assets/".</exception>
    public static string ToAssetsPath(string path)
    {
        int at = path.IndexOf("Assets/", StringComparison.Ordinal);
        return at >= 0 ? path[at..] : throw new ArgumentException($"No Assets/ in {path}", nameof(path));
    }
}
