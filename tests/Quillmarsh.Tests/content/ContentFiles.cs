using System.Text.Json.Nodes;

namespace Quillmarsh.Tests.Content;

/// <summary>The built content folder as the test run sees it (copied next to the test assembly).</summary>
internal static class ContentFiles
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    public static JsonNode Json(string relative) => JsonNode.Parse(File.ReadAllText(PathOf(relative)))!;

    public static IEnumerable<JsonNode> Items(JsonNode node, string name) => node[name]!.AsArray().Select(item => item!);
}
