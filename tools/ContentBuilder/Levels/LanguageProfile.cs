using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillmarsh.ContentBuilder.Levels;

// How the words of one language are chosen: where its frequency list and dictionaries lie and which
// dictionary entries count as plain base words.
public sealed record LanguageProfile(
    string Code,
    string FrequencyList,
    string[] Dictionaries,
    string Letters,
    LemmaRule Rule,
    (string Suffix, string Base)[] FormSuffixes,
    bool RightToLeft = false)
{
    public CultureInfo Culture { get; } = CultureInfo.GetCultureInfo(Code);

    // The ending of the language's adverbs of manner, which levels leave out.
    public string? AdverbEnding => Code == "fr" ? "ment" : null;

    // Most of the language's common words have three or four letters.
    public bool ShortWords => Code == "ar";

    public Regex WordPattern { get; } = new("^[" + Letters + "]+$", RegexOptions.CultureInvariant);

    // One key per word, under which every spelling of it is matched: Russian writes ё as е in most print, so
    // a word never shows up twice. Arabic lists spell the hamza on a word's first alif unevenly, so the key
    // writes that alif bare (the word itself is shown in its standard spelling, ArabicSpelling); everywhere
    // else the hamza is part of the spelling (سأل, امرأة), and so is the madda (آلة), and an initial hamza
    // stays where the bare alif would read as the article (ألم, not الم).
    public string Normalise(string lower)
    {
        return Code switch
        {
            "ru" => lower.Replace('ё', 'е'),
            "ar" => ArabicFirstAlif(lower.Replace('ٱ', 'ا')),
            _ => lower,
        };
    }

    // The editor's block list once wrote every Arabic alif bare; a word matches its entry either way.
    public string Loose(string word)
    {
        return Code == "ar" ? word.Replace('أ', 'ا').Replace('إ', 'ا').Replace('آ', 'ا') : word;
    }

    // Every spelling a board may show of a word the editor's lists write under its key: an Arabic word whose
    // key starts with a bare alif may be shown with hamza above or below it.
    public IEnumerable<string> Spellings(string key)
    {
        yield return key;
        if (Code == "ar" && key.Length > 1 && key[0] == 'ا')
        {
            yield return "أ" + key[1..];
            yield return "إ" + key[1..];
        }
    }

    private static string ArabicFirstAlif(string word)
    {
        return word.Length > 1 && word[0] is 'أ' or 'إ' && word[1] != 'ل' ? "ا" + word[1..] : word;
    }

    // German capitals write ß as SS (the capital ẞ is optional and rare in fonts), so the grid shows SS
    // and the filler letters have no ß.
    public string ToUpper(string word)
    {
        return (Code == "de" ? word.Replace("ß", "ss", StringComparison.Ordinal) : word).ToUpper(Culture);
    }

    // A word ending in one of a language's form suffixes is an inflected form when the suffix, replaced by its
    // base ending, gives another entry of the dictionary (plurals, participles, gerunds).
    private static readonly (string, string)[] English =
        [("s", ""), ("es", ""), ("ed", ""), ("ed", "e"), ("ied", "y"), ("ies", "y"), ("ing", ""), ("ing", "e"), ("er", ""), ("er", "e"), ("est", ""), ("est", "e")];

    private static readonly (string, string)[] French =
        [("s", ""), ("x", ""), ("é", "er"), ("ée", "er"), ("és", "er"), ("ées", "er"), ("ant", "er"), ("i", "ir"), ("ie", "ir"), ("u", "re"), ("ue", "re")];

    private static readonly (string, string)[] Spanish =
        [("s", ""), ("es", ""), ("ado", "ar"), ("ada", "ar"), ("ido", "er"), ("ido", "ir"), ("ida", "er"), ("ida", "ir"), ("ando", "ar"), ("iendo", "er"), ("iendo", "ir")];

    private static readonly (string, string)[] Italian =
        [("i", "o"), ("i", "e"), ("e", "a"), ("ato", "are"), ("ata", "are"), ("ati", "are"), ("ute", "ere"), ("uto", "ere"), ("ito", "ire"), ("ita", "ire"), ("ando", "are"), ("endo", "ere"), ("endo", "ire"),
            ("rò", "re"), ("rà", "re"), ("rò", "ere"), ("rà", "ere"), ("erò", "are"), ("erà", "are")];

    private static readonly (string, string)[] Portuguese =
        [("s", ""), ("es", ""), ("ões", "ão"), ("ães", "ão"), ("is", "l"), ("ns", "m"), ("ado", "ar"), ("ada", "ar"), ("ido", "er"), ("ido", "ir"), ("ida", "er"), ("ida", "ir"), ("ando", "ar"), ("endo", "er"), ("indo", "ir")];

    // Portuguese writes k, w and y in foreign words only, so a word holding one is no level word.
    public static readonly LanguageProfile[] All =
    [
        new("en", "subtlex", ["en_US"], "a-z", LemmaRule.AnyEntry, English),
        new("de", "german", ["de_DE"], "a-zäöüß", LemmaRule.GermanNoun, []),
        new("ru", "russian", ["ru_RU"], "а-яё", LemmaRule.RussianNoun, []),
        new("fr", "french-subtitles", ["fr"], "a-zàâçéèêëîïôùûüœ", LemmaRule.FlaggedEntry, French),
        new("es", "spanish", ["es_ES"], "a-záéíñóúü", LemmaRule.FlaggedEntry, Spanish),
        new("it", "italian", ["it_IT"], "a-zàèéìòù", LemmaRule.FlaggedEntry, Italian),
        new("pt", "portuguese", ["pt_BR"], "a-jl-vxzáâãàçéêíóôõú", LemmaRule.FlaggedEntry, Portuguese),
        new("ar", "arabic", ["ar"], "\u0621-\u063A\u0641-\u064A", LemmaRule.ArabicNoun, [], RightToLeft: true),
    ];

    public static LanguageProfile Get(string code)
    {
        return All.First(profile => profile.Code == code);
    }
}
