using System.Text;

namespace Quillmarsh.ContentBuilder.Levels;

// The letters that fill a grid's empty cells, each as often as it occurs in the language's words, so the
// filler looks like the language and hides the words. A letter written twice is drawn twice as often. Only
// letters that the levels' words show are drawn, when the caller knows them: a letter only an unused word of
// the list holds (Spanish Ü of vergüenza) would stand out on a board as no word's letter.
public static class FillerLetters
{
    private const int SetLength = 100;
    private const int SampleWords = 2000;

    public static string Build(IReadOnlyList<string> words, IReadOnlySet<char>? shown = null)
    {
        var counts = new Dictionary<char, int>();
        foreach (var letter in words.Take(SampleWords).SelectMany(word => word).Where(letter => shown == null || shown.Contains(letter)))
        {
            counts[letter] = counts.GetValueOrDefault(letter) + 1;
        }
        var total = counts.Values.Sum();
        var set = new StringBuilder();
        foreach (var (letter, count) in counts.OrderByDescending(pair => pair.Value).ThenBy(pair => pair.Key))
        {
            set.Append(letter, Math.Max(1, (int)Math.Round(count * SetLength / (double)total)));
        }
        return set.ToString();
    }
}
