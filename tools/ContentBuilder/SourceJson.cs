/*
 * Reads JSON sources that may hold comments, and writes built JSON.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmarsh.ContentBuilder;

/// <summary>Reads source tables and writes built JSON with two-space indents and a final newline.</summary>
public static class SourceJson
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// Parse returns null for the JSON literal null, so the throw lets callers rely on a real node.
    /// </summary>
    public static JsonNode Read(string path) =>
        JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })
        ?? throw new InvalidDataException(path + " is empty");

    public static void Write(string path, JsonNode node)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The indenting writer may use the platform's line breaks; replacing them keeps the output
        // the same on each system.
        File.WriteAllText(path, node.ToJsonString(Indented).ReplaceLineEndings("\n") + "\n");
    }
}
