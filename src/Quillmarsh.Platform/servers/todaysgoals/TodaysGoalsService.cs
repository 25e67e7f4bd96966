/*
 * Serves static content in two ways, with Answer as the entry point; null means the path is not
 * under the prefix, while a refusal is a 404. Paths under "tdg/cdn/" go through Locate to a file's
 * bytes and carry no etag. The API paths are built from index.json, which is read again on each
 * request, and then pass through WithEtag. Nothing is cached between requests.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Quillmarsh.Platform;

/// <summary>
/// The today's-goals content server under "tdg/": the host list, the balance description and the level
/// package list (each with an etag, 304 when the client's copy is current), and the package files under
/// "tdg/cdn/", all from the shipped "TodaysGoals" content folder.
/// </summary>
internal sealed class TodaysGoalsService
{
    public const string Prefix = "tdg/";
    public const string Folder = "TodaysGoals";
    private const string CdnPrefix = Prefix + "cdn/";
    private const int DefaultLimit = 2;

    private readonly string _root;
    /// <summary>
    /// Called for each coord answer; its result must end in a slash, as "tdg/cdn/" is appended
    /// directly.
    /// </summary>
    private readonly Func<string> _baseAddress;

    public TodaysGoalsService(string contentFolder, Func<string> baseAddress)
    {
        _root = Path.GetFullPath(Path.Combine(contentFolder, Folder));
        _baseAddress = baseAddress;
    }

    public StandInAnswer? Answer(StandInRequest request)
    {
        if (!request.Path.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }

        if (request.Method != "GET")
        {
            return StandInAnswer.WithStatus(404);
        }

        if (request.Path.StartsWith(CdnPrefix, StringComparison.Ordinal))
        {
            return Locate(request.Path[CdnPrefix.Length..]) is { } file ? StandInAnswer.Ok(File.ReadAllBytes(file)) : StandInAnswer.WithStatus(404);
        }

        // This comes before the endpoint is chosen, so even coord, which takes nothing from the
        // index, answers 404 without index.json.
        if (!File.Exists(Path.Combine(_root, "index.json")))
        {
            return StandInAnswer.WithStatus(404);
        }

        JsonNode index = JsonNode.Parse(File.ReadAllText(Path.Combine(_root, "index.json")))!;
        JsonNode? body = request.Path[Prefix.Length..] switch
        {
            "api/v1/coord" => new JsonObject
            {
                ["success"] = true,
                ["content"] = new JsonObject { ["cdn"] = new JsonArray(_baseAddress() + CdnPrefix) },
                ["errors"] = new JsonArray(),
            },
            "api/v1/tdg-balance" => index["balance"]!.DeepClone(),
            "api/v1/tdg-content" => Packages(index, request),
            _ => null,
        };
        return body is null ? StandInAnswer.WithStatus(404) : WithEtag(body.ToJsonString(), request);
    }

    private static JsonObject Packages(JsonNode index, StandInRequest request)
    {
        // The offset is the lowest sequence number wanted, not a count to skip: with sequences 1
        // to 5, offset 3 and limit 2 give 3 and 4. A missing or unreadable offset becomes 1, and a
        // limit that is missing, unreadable or below 1 becomes 2.
        int offset = int.TryParse(request.Headers.GetValueOrDefault("x-talv-offset"), out int from) ? from : 1;
        int limit = int.TryParse(request.Headers.GetValueOrDefault("x-talv-limit"), out int count) && count > 0 ? count : DefaultLimit;
        // Cloned because a JsonNode can have only one parent, and these still belong to the index;
        // adding them to a new array would throw.
        JsonNode[] all = [.. index["content"]!.AsArray().Select(p => p!.DeepClone())];
        JsonNode[] chosen = [.. all.Where(p => (int)p["sequence"]! >= offset).Take(limit)];
        return new JsonObject
        {
            ["content"] = new JsonArray(chosen),
            ["max_sequence"] = all.Length == 0 ? 0 : all.Max(p => (int)p["sequence"]!),
        };
    }

    private static StandInAnswer WithEtag(string text, StandInRequest request)
    {
        // The hash covers the exact text sent, so any change in the JSON gives a new etag.
        // If-None-Match is compared as a whole string, so a quoted etag does not match and gets
        // the full body.
        string etag = Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text)));
        StandInAnswer answer = request.Headers.GetValueOrDefault("If-None-Match") == etag ? StandInAnswer.WithStatus(304) : StandInAnswer.Ok(Encoding.UTF8.GetBytes(text));
        answer.Headers["x-talv-etag"] = etag;
        answer.Headers["Content-Type"] = "application/json";
        return answer;
    }

    private string? Locate(string relativePath)
    {
        if (relativePath.Length == 0 || relativePath.Contains('\\') || relativePath.Contains('\0'))
        {
            return null;
        }

        // GetFullPath resolves ".." before the prefix is compared, and the added separator keeps
        // out a sibling folder such as "TodaysGoals2".
        string path = Path.GetFullPath(Path.Combine(_root, relativePath));
        return path.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(path) ? path : null;
    }
}
