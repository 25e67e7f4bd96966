namespace Quillmarsh.ContentBuilder;

/// <summary>The repository's source and output folders for built content.</summary>
public sealed record ContentPaths(string Root)
{
    public string Sources => Path.Combine(Root, "content-src");

    public string Content => Path.Combine(Root, "content");

    /// <summary>Takes --root when given, else the nearest folder above the working folder that holds the solution.</summary>
    public static bool TryFind(string[] options, out ContentPaths paths)
    {
        var at = Array.IndexOf(options, "--root");
        string? root = at >= 0 && at + 1 < options.Length ? Path.GetFullPath(options[at + 1]) : null;
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); root == null && dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quillmarsh.sln")))
            {
                root = dir.FullName;
            }
        }
        paths = new ContentPaths(root ?? "");
        return root != null && Directory.Exists(paths.Sources);
    }
}
