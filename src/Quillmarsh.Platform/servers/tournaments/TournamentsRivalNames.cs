using System.Globalization;
using System.Text.Json.Nodes;
using Hostbridge;

namespace Quillmarsh.Platform;

/// <summary>
/// The names the stand-in gives the simulated players of a tournament, from the shipped list
/// (content/Platform/tournament_rivals.json); a list that is missing or unreadable falls back to numbered names.
/// </summary>
internal static class TournamentsRivalNames
{
    public const string File = "Platform/tournament_rivals.json";

    // Read once: the shipped list never changes while the game runs.
    private static readonly Lazy<string[]> Names = new(Read);

    public static string Name(int index)
    {
        string[] names = Names.Value;
        if (names.Length == 0)
        {
            return "Rival " + (index + 1).ToString(CultureInfo.InvariantCulture);
        }

        string name = names[index % names.Length];
        return index < names.Length ? name : name + " " + ((index / names.Length) + 1).ToString(CultureInfo.InvariantCulture);
    }

    private static string[] Read()
    {
        try
        {
            string path = Path.Combine(DataPaths.Content, File);
            return JsonNode.Parse(System.IO.File.ReadAllText(path))?["names"]?.AsArray()
                .Select(n => n?.GetValue<string>()).Where(n => !string.IsNullOrWhiteSpace(n)).Select(n => n!).ToArray() ?? [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            return [];
        }
    }
}
