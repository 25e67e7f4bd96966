/*
 * Answers content-delivery requests from files under one folder, reading them anew at each
 * request. Answer routes by path and method: the coord call gives the address for files, the
 * content call goes to Query, which compares the caller's tags with the files on disk, and the
 * file path returns bytes. Query and the file route both find files through Locate, so an id that
 * is listed resolves the same way when it is fetched.
 */
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillmarsh.Platform;

/// <summary>
/// The maker's content-delivery service over the content folder's "Qoms/": GET "qoms/api/v2/coord" names
/// one delivery host, POST "qoms/api/v2/content" lists each asked resource whose tag (a digest of its
/// bytes) differs from the one sent, and the host answers GET "qoms-cdn/" + a resource id with its bytes.
/// </summary>
internal sealed class ContentDeliveryService
{
    public const string ApiPrefix = "qoms/api/v2/";
    public const string FilesPrefix = "qoms-cdn/";
    public const string Folder = "Qoms";

    private readonly string _root;
    /// <summary>
    /// Joined to the file prefix without a separator, so it has to end in a slash.
    /// </summary>
    private readonly string _baseAddress;

    public ContentDeliveryService(string contentFolder, string baseAddress)
    {
        _root = Path.GetFullPath(Path.Combine(contentFolder, Folder));
        _baseAddress = baseAddress;
    }

    /// <summary>
    /// Null means the path is not this service's; a path under its prefixes that cannot be served
    /// gets 404 instead.
    /// </summary>
    public StandInAnswer? Answer(StandInRequest request)
    {
        if (request.Path == ApiPrefix + "coord" && request.Method == "GET")
        {
            return Json(new JObject
            {
                ["errors"] = new JArray(),
                ["success"] = true,
                ["content"] = new JObject { ["cdn"] = new JArray(_baseAddress + FilesPrefix.TrimEnd('/')) },
            });
        }

        if (request.Path == ApiPrefix + "content" && request.Method == "POST")
        {
            return Query(request.Body);
        }

        if (request.Path.StartsWith(FilesPrefix, StringComparison.Ordinal))
        {
            return request.Method == "GET" && Locate(request.Path[FilesPrefix.Length..]) is { } file
                ? StandInAnswer.Ok(File.ReadAllBytes(file))
                : StandInAnswer.WithStatus(404);
        }

        return request.Path.StartsWith(ApiPrefix, StringComparison.Ordinal) ? StandInAnswer.WithStatus(404) : null;
    }

    /// <summary>The tag the service gives a file: a digest of its bytes.</summary>
    public static string Tag(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes))[..16].ToLowerInvariant();

    /// <summary>
    /// The body is a JSON object of resource id to known tag. Text that is not a JSON object, an
    /// empty body included, gives 400.
    /// </summary>
    private StandInAnswer Query(byte[] body)
    {
        JObject asked;
        try
        {
            asked = JObject.Parse(Encoding.UTF8.GetString(body));
        }
        catch (JsonException)
        {
            return StandInAnswer.WithStatus(400);
        }

        var entries = new JArray();
        foreach ((string id, JToken? sent) in asked)
        {
            // Ids without a file are left out of the list and do not fail the request.
            if (Locate(id) is not { } file)
            {
                continue;
            }

            string tag = Tag(File.ReadAllBytes(file));
            // Only an exactly equal string counts as current; a null or a number in its place gets
            // the resource listed.
            if (sent?.Type == JTokenType.String && (string)sent! == tag)
            {
                continue;
            }

            // Escaping is undone for slashes to keep the folders: "a/b c.png" becomes
            // "a%2Fb%20c.png", then "a/b%20c.png".
            entries.Add(new JObject { ["resource_id"] = id, ["etag"] = tag, ["url"] = Uri.EscapeDataString(id).Replace("%2F", "/"), ["expiration_time"] = 0 });
        }

        return Json(entries);
    }

    private static StandInAnswer Json(JToken json)
    {
        var answer = StandInAnswer.Ok(new UTF8Encoding(false).GetBytes(json.ToString(Formatting.None)));
        answer.Headers["Content-Type"] = "application/json";
        return answer;
    }

    private string? Locate(string id)
    {
        if (id.Length == 0 || id.Contains('\\') || id.Contains('\0'))
        {
            return null;
        }

        // The separator after the root matters: "../QomsOld/x" resolves to a path that begins with
        // the root's text but not with the root plus a separator, so it gives null.
        string path = Path.GetFullPath(Path.Combine(_root, id));
        return path.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(path) ? path : null;
    }
}
