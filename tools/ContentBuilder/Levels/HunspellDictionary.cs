namespace Quillmarsh.ContentBuilder.Levels;

// The stems of a hunspell dictionary (its .dic file), each with whether it is a flagged base entry. The first
// line is the entry count; an entry is the stem, optionally "/" and flags, optionally tab-separated tags.
// Entries tagged with a "$lemma$" are inflected forms of that lemma, not base entries.
public sealed class HunspellDictionary
{
    private readonly Dictionary<string, bool> _stems = new(StringComparer.Ordinal);

    public static HunspellDictionary Load(string path)
    {
        var dictionary = new HunspellDictionary();
        foreach (var line in File.ReadLines(path).Skip(1))
        {
            var end = line.IndexOfAny(['/', '\t', ' ']);
            var stem = end < 0 ? line.Trim() : line[..end];
            if (stem.Length == 0)
            {
                continue;
            }
            var flagged = end >= 0 && line[end] == '/' && !line.Contains('$');
            dictionary._stems[stem] = dictionary._stems.GetValueOrDefault(stem) || flagged;
        }
        return dictionary;
    }

    public bool Contains(string stem)
    {
        return _stems.ContainsKey(stem);
    }

    public bool IsFlagged(string stem)
    {
        return _stems.GetValueOrDefault(stem);
    }

    public IEnumerable<string> Stems => _stems.Keys;
}
