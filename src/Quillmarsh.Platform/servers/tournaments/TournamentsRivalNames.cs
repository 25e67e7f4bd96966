using System.Globalization;
using System.Text.Json.Nodes;

namespace Quillmarsh.Platform;

/// <summary>
/// The names the stand-in gives the simulated players of a tournament, from the list shipped in its content folder
/// (Platform/tournament_rivals.json), read once; a list that is missing or unreadable gives numbered names.
/// </summary>
internal sealed class TournamentsRivalNames
{
    public const string File = "Platform/tournament_rivals.json";

    private readonly string[] _names;

    public TournamentsRivalNames(string? contentFolder)
    {
        _names = contentFolder is null ? [] : Read(Path.Combine(contentFolder, File));
    }

    public string Name(int index)
    {
        if (_names.Length == 0)
        {
            return "Rival " + (index + 1).ToString(CultureInfo.InvariantCulture);
        }

        string name = _names[index % _names.Length];
        return index < _names.Length ? name : name + " " + ((index / _names.Length) + 1).ToString(CultureInfo.InvariantCulture);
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
