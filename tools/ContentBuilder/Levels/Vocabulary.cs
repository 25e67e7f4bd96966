using System.Text;

namespace Quillmarsh.ContentBuilder.Levels;

// The reviewable vocabulary of a language (content-src/words/<lang>.txt): every word of its pool with the
// first level that shows it, in the order a player meets them; words no level uses come last with "-".
// The builder writes it; an editor reads it and changes the words through the allow and block lists.
public static class Vocabulary
{
    public static string Write(IReadOnlyList<string> pool, IReadOnlyList<(string Key, LevelContent Level)> levels)
    {
        var first = new Dictionary<string, int>(StringComparer.Ordinal);
        var keys = new List<string>();
        foreach (var (key, level) in levels)
        {
            foreach (var word in level.words ?? [])
            {
                if (word.word != null && first.TryAdd(word.word, keys.Count))
                {
                    keys.Add(key);
                }
            }
        }
        var text = new StringBuilder();
        foreach (var word in pool.OrderBy(word => first.GetValueOrDefault(word, int.MaxValue)))
        {
            text.Append(word).Append('\t').Append(first.TryGetValue(word, out var at) ? keys[at] : "-").Append('\n');
        }
        return text.ToString();
    }
}
