using System.Globalization;
using System.Text.Json.Nodes;

namespace Quillmarsh.Platform;

/// <summary>
/// The names the stand-in gives the simulated players of a tournament, from the list shipped in its content folder
/// (Platform/tournament_rivals.json), read at the first name asked; a list that is missing or unreadable gives numbered
/// names.
/// </summary>
internal sealed class TournamentsRivalNames
{
    public const string File = "Platform/tournament_rivals.json";

    private readonly string? _contentFolder;
    private string[]? _read;

    public TournamentsRivalNames(string? contentFolder)
    {
        _contentFolder = contentFolder;
    }

    // Two requests may read it at once: both read the same file.
    private string[] Names => _read ??= _contentFolder is null ? [] : Read(Path.Combine(_contentFolder, File));

    public string Name(int index)
    {
        string[] names = Names;
        if (names.Length == 0)
        {
            return "Rival " + (index + 1).ToString(CultureInfo.InvariantCulture);
        }

        string name = names[index % names.Length];
        return index < names.Length ? name : name + " " + ((index / names.Length) + 1).ToString(CultureInfo.InvariantCulture);
    }

    private static string[] Read(string path)
    {
        try
        {
            return JsonNode.Parse(System.IO.File.ReadAllText(path))?["names"]?.AsArray()
                .Select(n => n?.GetValue<string>()).Where(n => !string.IsNullOrWhiteSpace(n)).Select(n => n!).ToArray() ?? [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            return [];
        }
    }
}
