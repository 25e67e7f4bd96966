namespace Quillmarsh.ContentBuilder.Levels;

// The stems of a hunspell dictionary (its .dic file) with the affix flags of each of their base entries.
// The first line is the entry count; an entry is the stem, optionally "/" and flags, optionally
// tab-separated tags. Entries tagged with a "$lemma$" are inflected forms of that lemma, not base entries.
public sealed class HunspellDictionary
{
    private readonly Dictionary<string, List<string>> _flags = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<string>> _partsOfSpeech = new(StringComparer.Ordinal);

    // The normaliser maps each stem to the one spelling the word list uses (ё as е, bare alif).
    public static HunspellDictionary Load(string path, Func<string, string>? normalise = null)
    {
        var dictionary = new HunspellDictionary { Rules = AffixRules.Load(Path.ChangeExtension(path, ".aff")) };
        foreach (var line in File.ReadLines(path).Skip(1))
        {
            var end = line.IndexOfAny(['/', '\t', ' ']);
            var stem = end < 0 ? line.Trim() : line[..end];
            stem = normalise == null ? stem : normalise(stem);
            if (stem.Length == 0)
            {
                continue;
            }
            if (!dictionary._flags.TryGetValue(stem, out var flags))
            {
                dictionary._flags[stem] = flags = [];
            }
            // Some dictionaries (French) tag each entry's part of speech as "po:<kind>".
            foreach (var tag in line.Split([' ', '\t']).Where(tag => tag.StartsWith("po:", StringComparison.Ordinal)))
            {
                if (!dictionary._partsOfSpeech.TryGetValue(stem, out var kinds))
                {
                    dictionary._partsOfSpeech[stem] = kinds = [];
                }
                kinds.Add(tag[3..]);
            }
            if (end >= 0 && line[end] == '/' && !line.Contains('$'))
            {
                var flagsEnd = line.IndexOfAny(['\t', ' '], end);
                flags.Add(flagsEnd < 0 ? line[(end + 1)..].Trim() : line[(end + 1)..flagsEnd]);
            }
        }
        return dictionary;
    }

    public bool Contains(string stem)
    {
        return _flags.ContainsKey(stem);
    }

    // Whether a base entry of the stem carries affix flags.
    public bool IsFlagged(string stem)
    {
        return _flags.TryGetValue(stem, out var flags) && flags.Count > 0;
    }

    // Whether a base entry of the stem carries flags drawn only from the given set.
    public bool HasFlagsWithin(string stem, string allowed)
    {
        return _flags.TryGetValue(stem, out var flags) && flags.Any(entry => entry.Length > 0 && entry.All(allowed.Contains));
    }

    // Whether every tagged entry of the stem is of the given part of speech (false when none is tagged).
    public bool IsOnly(string stem, string partOfSpeech)
    {
        return _partsOfSpeech.TryGetValue(stem, out var kinds) && kinds.All(kind => kind == partOfSpeech);
    }

    public IEnumerable<string> Stems => _flags.Keys;

    public AffixRules Rules { get; private set; } = new();

    public bool HasFlag(string stem, string flag, AffixRules rules)
    {
        return _flags.TryGetValue(stem, out var flags) && flags.Any(entry => rules.Flags(entry).Contains(flag));
    }
}
