namespace Quillmarsh.ContentBuilder.Levels;

// The word lists an editor keeps for one language under content-src/words/, one lower-case word a line,
// "#" starting a comment:
//   <lang>.allow.txt      words of the frequency list kept although a filter drops them;
//   <lang>.block.txt      words left out although the filters keep them (forms, names, fillers, topics);
//   <lang>.offensive.txt  vulgar, sexual, slur and historically loaded words. None is a level word, and
//                         none is readable in a grid line, either way, so no level word holds one forwards
//                         or backwards. "=word" blocks the word alone, for a word that is harmless inside
//                         longer ones or too short to keep out of lines.
public sealed class EditorLists
{
    public HashSet<string> Allow { get; private init; } = [];

    public HashSet<string> Block { get; private init; } = [];

    // Offensive words, blocked as whole words.
    public HashSet<string> Offensive { get; private init; } = [];

    // Offensive words that no grid line may hold, in either direction.
    public HashSet<string> InLines { get; private init; } = [];

    public static EditorLists Read(string folder, LanguageProfile profile)
    {
        var offensive = Lines(folder, profile, "offensive");
        return new EditorLists
        {
            Allow = [.. Lines(folder, profile, "allow")],
            Block = [.. Lines(folder, profile, "block")],
            Offensive = [.. offensive.Select(word => word.TrimStart('='))],
            InLines = [.. offensive.Where(word => !word.StartsWith('='))],
        };
    }

    private static List<string> Lines(string folder, LanguageProfile profile, string kind)
    {
        var path = Path.Combine(folder, profile.Code + "." + kind + ".txt");
        return File.Exists(path)
            ? [.. File.ReadLines(path).Select(line => line.Split('#')[0].Trim()).Where(line => line.Length > 0)
                .Select(line => profile.Normalise(line.ToLower(profile.Culture)))]
            : [];
    }
}
