namespace Quillmarsh.ContentBuilder.Levels;

// Turns a language's frequency list into the ranked words a level may use: real base words of the
// dictionary, 3 to 10 letters, no function words, names, abbreviations or words unfit for a family game.
public sealed class WordListBuilder(WordSources sources, string blocklistFolder)
{
    // Dictionaries whose capital-only entries are names of people and places.
    private static readonly string[] NameDictionaries = ["en_US", "fr", "es_ES", "it_IT", "pt_PT", "ru_RU"];

    // The rarer end of a frequency list is mostly jargon, abbreviations and worse; levels draw from the
    // most frequent words only.
    public const int PoolSize = 2000;

    private const string ArabicArticle = "ال";

    private HashSet<string>? _names;

    public IReadOnlyList<string> Build(LanguageProfile profile)
    {
        var dictionaries = profile.Dictionaries.Select(sources.Dictionary).ToArray();
        var stop = sources.StopWords(profile.Code);
        var profane = sources.ProfaneWords(profile.Code);
        var blocked = Blocklist(profile.Code);
        var written = profile.Code == "en" ? sources.EnglishWrittenWords() : null;
        var names = profile.RightToLeft ? [] : Names();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var words = new List<string>();
        var list = sources.FrequencyList(profile).ToList();
        var firstRank = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var rank = list.Count - 1; rank >= 0; rank--)
        {
            firstRank[list[rank]] = rank;
        }
        var listed = list.ToHashSet(StringComparer.Ordinal);
        for (var rank = 0; rank < list.Count; rank++)
        {
            var entry = list[rank];
            var word = entry.ToLower(profile.Culture);
            // German nouns are written with a capital; a capitalised entry whose lower-case spelling is more
            // frequent is a verb or an adjective at the start of a sentence.
            if (profile.Rule == LemmaRule.GermanNoun
                && (entry.Length == 0 || !char.IsUpper(entry[0]) || firstRank.GetValueOrDefault(word, int.MaxValue) < rank))
            {
                continue;
            }
            if (!profile.WordPattern.IsMatch(word) || stop.Contains(word) || profane.Contains(word) || blocked.Contains(word)
                || names.Contains(word) || (written != null && !written.Contains(word))
                || (profile.Rule == LemmaRule.ArabicNoun && !listed.Contains(ArabicArticle + word))
                || !dictionaries.Any(dictionary => IsBaseWord(dictionary, word, profile)))
            {
                continue;
            }
            var upper = profile.ToUpper(word);
            if (seen.Add(upper))
            {
                words.Add(upper);
                if (words.Count == PoolSize)
                {
                    break;
                }
            }
        }
        return words;
    }

    private static bool IsBaseWord(HunspellDictionary dictionary, string word, LanguageProfile profile)
    {
        var isEntry = profile.Rule switch
        {
            LemmaRule.GermanNoun => IsGermanNoun(dictionary, char.ToUpper(word[0], profile.Culture) + word[1..]),
            LemmaRule.AnyEntry or LemmaRule.ArabicNoun => dictionary.Contains(word),
            LemmaRule.RussianNoun => dictionary.HasFlagsWithin(word, "FHIJKNO"),
            _ => dictionary.IsFlagged(word),
        };
        return isEntry && !IsForm(dictionary, word, profile.FormSuffixes);
    }

    private static bool IsForm(HunspellDictionary dictionary, string word, (string Suffix, string Base)[] suffixes)
    {
        foreach (var (suffix, ending) in suffixes)
        {
            if (word.Length <= suffix.Length + 2 || !word.EndsWith(suffix, StringComparison.Ordinal))
            {
                continue;
            }
            var stem = word[..^suffix.Length];
            // A doubled final consonant is undone too (stopped, running).
            if (dictionary.Contains(stem + ending) || (stem[^1] == stem[^2] && dictionary.Contains(stem[..^1] + ending)))
            {
                return true;
            }
        }
        return false;
    }

    // A capitalised entry that is not a plural or genitive of another noun entry.
    private static bool IsGermanNoun(HunspellDictionary dictionary, string noun)
    {
        if (!dictionary.Contains(noun))
        {
            return false;
        }
        foreach (var suffix in (string[])["nen", "en", "er", "es", "e", "n", "s"])
        {
            if (noun.Length > suffix.Length + 2 && noun.EndsWith(suffix, StringComparison.Ordinal))
            {
                var stem = noun[..^suffix.Length];
                if (dictionary.Contains(stem) || dictionary.Contains(WithoutUmlaut(stem)))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static string WithoutUmlaut(string stem)
    {
        var last = stem.LastIndexOfAny(['ä', 'ö', 'ü']);
        return last < 0 ? stem : stem[..last] + stem[last] switch { 'ä' => 'a', 'ö' => 'o', _ => 'u' } + stem[(last + 1)..];
    }

    private HashSet<string> Names()
    {
        if (_names != null)
        {
            return _names;
        }
        _names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in NameDictionaries)
        {
            var dictionary = sources.Dictionary(name);
            foreach (var stem in dictionary.Stems)
            {
                if (stem.Length > 1 && char.IsUpper(stem[0]) && stem.Skip(1).All(char.IsLower))
                {
                    var lower = stem.ToLowerInvariant();
                    if (!dictionary.Contains(lower))
                    {
                        _names.Add(lower);
                    }
                }
            }
        }
        return _names;
    }

    private HashSet<string> Blocklist(string language)
    {
        var path = Path.Combine(blocklistFolder, "blocklist-" + language + ".txt");
        return File.Exists(path)
            ? File.ReadLines(path).Select(line => line.Trim()).Where(line => line.Length > 0 && !line.StartsWith('#')).ToHashSet(StringComparer.Ordinal)
            : [];
    }
}
