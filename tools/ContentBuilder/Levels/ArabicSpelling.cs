namespace Quillmarsh.ContentBuilder.Levels;

// The standard spelling of an Arabic word whose first alif the frequency list writes unevenly: with the hamza
// where the word's first alif carries one (أمل, أرض, أخت, إنسان) and bare where it is the connecting alif
// (ابن, اسم, اجتماع). The dictionary writes each word in its standard spelling; where it holds more than one
// of the bare, hamza-above and hamza-below spellings (أسم beside اسم), the one the frequency list uses most
// (with or without the article) is the word.
public sealed class ArabicSpelling
{
    private const string Article = "ال";

    private readonly HunspellDictionary _dictionary;
    private readonly Dictionary<string, int> _rank = new(StringComparer.Ordinal);

    // The dictionary as its file spells it and the frequency list, most frequent first.
    public ArabicSpelling(HunspellDictionary dictionary, IReadOnlyList<string> list)
    {
        _dictionary = dictionary;
        for (var rank = list.Count - 1; rank >= 0; rank--)
        {
            _rank[list[rank].Replace('ٱ', 'ا')] = rank;
        }
    }

    // The word as a board shows it, from its key (first alif bare).
    public string Standard(string key)
    {
        if (key.Length < 2 || key[0] != 'ا')
        {
            return key;
        }
        string[] spellings = [key, "أ" + key[1..], "إ" + key[1..]];
        var known = spellings.Where(_dictionary.Contains).ToList();
        return known.Count == 0 ? key : known.MinBy(Rank)!;
    }

    private int Rank(string spelling)
    {
        return Math.Min(_rank.GetValueOrDefault(spelling, int.MaxValue), _rank.GetValueOrDefault(Article + spelling, int.MaxValue));
    }
}
