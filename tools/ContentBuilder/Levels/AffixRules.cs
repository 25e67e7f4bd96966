using System.Text.RegularExpressions;

namespace Quillmarsh.ContentBuilder.Levels;

// The suffix rules of a hunspell affix file (its .aff): each flag's rules strip an ending from a stem, add
// another, and apply when the stem ends as the condition says. Read backwards, they tell whether a word is
// an inflected form of another entry (a plural, a verb form, a feminine beside its masculine).
public sealed class AffixRules
{
    private readonly List<(string Flag, string Strip, string Add, Regex Condition)> _suffixes = [];

    public string FlagMode { get; private set; } = "char";

    public static AffixRules Load(string path)
    {
        var rules = new AffixRules();
        if (!File.Exists(path))
        {
            return rules;
        }
        foreach (var line in File.ReadLines(path))
        {
            var parts = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 2 && parts[0] == "FLAG")
            {
                rules.FlagMode = parts[1];
            }
            // A rule line has five fields or more; the header of a flag's rules has four.
            if (parts.Length >= 5 && parts[0] == "SFX")
            {
                var add = parts[3].Split('/')[0];
                var condition = parts[4] == "." ? "" : parts[4];
                rules._suffixes.Add((parts[1], parts[2] == "0" ? "" : parts[2], add == "0" ? "" : add,
                    new Regex("(?:" + condition + ")$", RegexOptions.CultureInvariant)));
            }
        }
        return rules;
    }

    // The flags written after a stem's "/", as the file's flag mode splits them.
    public IEnumerable<string> Flags(string flags)
    {
        return FlagMode switch
        {
            "long" => Enumerable.Range(0, flags.Length / 2).Select(i => flags.Substring(i * 2, 2)),
            "num" => flags.Split(','),
            _ => flags.Select(flag => flag.ToString()),
        };
    }

    // Other entries of the dictionary whose rules make the word.
    public IEnumerable<string> BasesOf(string word, HunspellDictionary dictionary)
    {
        foreach (var (flag, strip, add, condition) in _suffixes)
        {
            if (add.Length == 0 && strip.Length == 0 || !word.EndsWith(add, StringComparison.Ordinal) || word.Length - add.Length < 2)
            {
                continue;
            }
            var stem = word[..^add.Length] + strip;
            if (stem != word && condition.IsMatch(stem) && dictionary.HasFlag(stem, flag, this))
            {
                yield return stem;
            }
        }
    }
}
