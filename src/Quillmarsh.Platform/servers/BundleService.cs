namespace Quillmarsh.Platform;

/// <summary>
/// The maker's asset-bundle host: GET "qvcs/" + a bundle's relative path answers the bundle's bytes from
/// the content folder's "Bundles/". A path that would leave that folder, or names no file, is a 404.
/// </summary>
internal sealed class BundleService
{
    public const string Prefix = "qvcs/";
    public const string Folder = "Bundles";

    private readonly string _root;

    public BundleService(string contentFolder) => _root = Path.GetFullPath(Path.Combine(contentFolder, Folder));

    public StandInAnswer? Answer(StandInRequest request)
    {
        if (!request.Path.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }

        if (request.Method != "GET" || Locate(request.Path[Prefix.Length..]) is not { } file)
        {
            return StandInAnswer.WithStatus(404);
        }

        var answer = StandInAnswer.Ok(File.ReadAllBytes(file));
        answer.Headers["Content-Type"] = "application/octet-stream";
        return answer;
    }

    private string? Locate(string relativePath)
    {
        if (relativePath.Length == 0 || relativePath.Contains('\\') || relativePath.Contains('\0'))
        {
            return null;
        }

        string path = Path.GetFullPath(Path.Combine(_root, relativePath));
        return path.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(path) ? path : null;
    }
}
