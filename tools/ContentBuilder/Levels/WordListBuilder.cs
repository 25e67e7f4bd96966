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

    public EditorLists Lists(LanguageProfile profile) => EditorLists.Read(blocklistFolder, profile);

    public IReadOnlyList<string> Build(LanguageProfile profile)
    {
        var normalise = profile.Normalise;
        var dictionaries = profile.Dictionaries.Select(name => sources.Dictionary(name, normalise)).ToArray();
        var stop = sources.StopWords(profile.Code).Select(normalise).ToHashSet(StringComparer.Ordinal);
        var profane = sources.ProfaneWords(profile.Code).Select(word => normalise(word.ToLower(profile.Culture))).ToHashSet(StringComparer.Ordinal);
        var lists = Lists(profile);
        var inLines = lists.InLines.SelectMany(profile.Spellings).Select(profile.ToUpper).ToList();
        var written = profile.Code == "en" ? sources.EnglishWrittenWords() : null;
        var names = profile.RightToLeft ? [] : Names();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var words = new List<string>();
        var list = sources.FrequencyList(profile).ToList();
        var spelling = profile.Rule == LemmaRule.ArabicNoun ? new ArabicSpelling(sources.Dictionary(profile.Dictionaries[0], word => word.Replace('ٱ', 'ا')), list) : null;
        var firstRank = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var rank = list.Count - 1; rank >= 0; rank--)
        {
            firstRank[list[rank]] = rank;
        }
        // Arabic words the list also has with the article, the word after it spelt as a word of its own.
        var articled = list.Where(entry => entry.StartsWith(ArabicArticle, StringComparison.Ordinal) && entry.Length > ArabicArticle.Length)
            .Select(entry => normalise(entry[ArabicArticle.Length..])).ToHashSet(StringComparer.Ordinal);
        var normalRank = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var rank = list.Count - 1; rank >= 0; rank--)
        {
            normalRank[normalise(list[rank].ToLower(profile.Culture))] = rank;
        }
        int Rank(string word) => normalRank.GetValueOrDefault(word, int.MaxValue);
        for (var rank = 0; rank < list.Count; rank++)
        {
            var entry = list[rank];
            var word = Restored(dictionaries, profile, normalise(entry.ToLower(profile.Culture)));
            // Some Arabic nouns the list has only with the article (التلفاز); the editor's allow list names
            // those that stand as words of their own.
            if (profile.Rule == LemmaRule.ArabicNoun && word.StartsWith(ArabicArticle, StringComparison.Ordinal)
                && normalise(word[ArabicArticle.Length..]) is var stem && lists.Allow.Contains(stem))
            {
                word = stem;
            }
            var upper = profile.ToUpper(spelling?.Standard(word) ?? word);
            if (!profile.WordPattern.IsMatch(word) || upper.Length < 3 || upper.Length > 10
                || lists.Offensive.Contains(word) || profane.Contains(word) || lists.Block.Contains(word) || lists.Block.Contains(profile.Loose(word))
                || inLines.Any(blocked => upper.Contains(blocked, StringComparison.Ordinal) || Reversed(upper).Contains(blocked, StringComparison.Ordinal)))
            {
                continue;
            }
            // German nouns are written with a capital; a capitalised entry whose lower-case spelling is more
            // frequent is a verb or an adjective at the start of a sentence.
            var kept = lists.Allow.Contains(word) || (!stop.Contains(word) && !names.Contains(word)
                && (written == null || written.Contains(word))
                && (profile.Rule != LemmaRule.GermanNoun || (char.IsUpper(entry[0]) && firstRank.GetValueOrDefault(entry.ToLower(profile.Culture), int.MaxValue) >= rank))
                && (profile.Rule != LemmaRule.ArabicNoun || articled.Contains(word))
                && dictionaries.Any(dictionary => IsBaseWord(dictionary, word, profile, Rank)));
            if (kept && seen.Add(upper))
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

    private static string Reversed(string word) => new(word.Reverse().ToArray());

    // The Italian list drops the accent of a final stressed vowel (citta, perche); the dictionary spells it.
    private static string Restored(HunspellDictionary[] dictionaries, LanguageProfile profile, string word)
    {
        if (profile.Code != "it" || word.Length < 2 || dictionaries.Any(dictionary => dictionary.Contains(word)))
        {
            return word;
        }
        var accented = word[^1] switch { 'a' => "à", 'e' => "èé", 'i' => "ì", 'o' => "ò", 'u' => "ù", _ => "" };
        foreach (var letter in accented)
        {
            var candidate = word[..^1] + letter;
            if (dictionaries.Any(dictionary => dictionary.Contains(candidate)))
            {
                return candidate;
            }
        }
        return word;
    }

    private static bool IsBaseWord(HunspellDictionary dictionary, string word, LanguageProfile profile, Func<string, int> rank)
    {
        var isEntry = profile.Rule switch
        {
            LemmaRule.GermanNoun => IsGermanNoun(dictionary, Capitalised(word, profile)),
            LemmaRule.AnyEntry or LemmaRule.ArabicNoun => dictionary.Contains(word),
            LemmaRule.RussianNoun => dictionary.HasFlagsWithin(word, "FHIJKNO"),
            // Italian nouns stressed on the last vowel (città, caffè, virtù) never change, so carry no flags.
            _ => dictionary.IsFlagged(word) || (profile.Code == "it" && "àèéìòù".Contains(word[^1]) && dictionary.Contains(word)),
        };
        return isEntry && !IsForm(dictionary, word, profile.FormSuffixes, Listed) && !IsCommonerForm(dictionary, word, profile, rank)
            && !IsMannerAdverb(dictionary, word, profile);

        // The Brazilian dictionary files many nouns under their plural (filhos), so the frequency list's own
        // words count as base words too for the Romance languages.
        bool Listed(string stem) => dictionary.Contains(stem) || (profile.Rule == LemmaRule.FlaggedEntry && rank(stem) != int.MaxValue);
    }

    // Romance and Russian words that the dictionary's rules make from another entry: a verb form, a
    // feminine or a plural, when that entry is the more frequent word (achète beside acheter, mala beside
    // malo). A noun that only looks like a form of a rarer verb stays (casa beside casar).
    private static bool IsCommonerForm(HunspellDictionary dictionary, string word, LanguageProfile profile, Func<string, int> rank)
    {
        if (profile.Rule is not (LemmaRule.FlaggedEntry or LemmaRule.RussianNoun))
        {
            return false;
        }
        var own = rank(word);
        return dictionary.Rules.BasesOf(word, dictionary).Any(stem => rank(stem) < own);
    }

    // Adverbs made from an adjective (vraiment, simplement) read as a form of it, not as a word of their own.
    private static bool IsMannerAdverb(HunspellDictionary dictionary, string word, LanguageProfile profile)
    {
        return profile.AdverbEnding is { } ending && word.EndsWith(ending, StringComparison.Ordinal) && dictionary.IsOnly(word, "adv");
    }

    private static string Capitalised(string word, LanguageProfile profile)
    {
        return char.ToUpper(word[0], profile.Culture) + word[1..];
    }

    private static bool IsForm(HunspellDictionary dictionary, string word, (string Suffix, string Base)[] suffixes, Func<string, bool> isWord)
    {
        foreach (var (suffix, ending) in suffixes)
        {
            if (word.Length <= suffix.Length + 2 || !word.EndsWith(suffix, StringComparison.Ordinal))
            {
                continue;
            }
            var stem = word[..^suffix.Length];
            // A doubled final consonant is undone too (stopped, running).
            if (isWord(stem + ending) || (stem[^1] == stem[^2] && isWord(stem[..^1] + ending)))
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
        // A plural made by the umlaut alone, which only nouns in -er, -el and -en take (Mütter, Äpfel, Gärten).
        if (WithoutUmlaut(noun) != noun && (noun.EndsWith("er", StringComparison.Ordinal) || noun.EndsWith("el", StringComparison.Ordinal)
            || noun.EndsWith("en", StringComparison.Ordinal)) && dictionary.Contains(WithoutUmlaut(noun)))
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

    // The last umlaut undone, a capital one too (Äpfel).
    private static string WithoutUmlaut(string stem)
    {
        var last = stem.LastIndexOfAny(['ä', 'ö', 'ü', 'Ä', 'Ö', 'Ü']);
        return last < 0 ? stem : stem[..last] + stem[last] switch { 'ä' => 'a', 'ö' => 'o', 'ü' => 'u', 'Ä' => 'A', 'Ö' => 'O', _ => 'U' } + stem[(last + 1)..];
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
}
