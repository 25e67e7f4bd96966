using System.Text;

namespace Talvonar.Stats;

/// <summary>
/// A right-to-left sentence in logical order turned into drawing order for a left-to-right text component:
/// each line's characters reversed, rich-text tags kept whole and each opening tag still before its closing one.
/// </summary>
internal static class StatsRtlVisualOrder
{
    /// <summary>Each line on its own; the lines keep their order.</summary>
    public static string ToVisual(string text) => string.Join('\n', text.Split('\n').Select(Line));

    private static string Line(string text)
    {
        var tokens = new List<string>();
        for (int i = 0; i < text.Length;)
        {
            int close = text[i] == '<' ? text.IndexOf('>', i) : -1;
            int end = close < 0 ? i + 1 : close + 1;
            tokens.Add(text[i..end]);
            i = end;
        }

        // Pair the tags in reading order, so each pair trades places once reversed.
        var open = new Stack<int>();
        var pairs = new List<(int Open, int Close)>();
        for (int i = 0; i < tokens.Count; i++)
        {
            if (!IsTag(tokens[i]))
            {
                continue;
            }

            if (tokens[i].StartsWith("</", StringComparison.Ordinal))
            {
                if (open.Count > 0)
                {
                    pairs.Add((open.Pop(), i));
                }
            }
            else
            {
                open.Push(i);
            }
        }

        foreach ((int o, int c) in pairs)
        {
            (tokens[o], tokens[c]) = (tokens[c], tokens[o]);
        }

        tokens.Reverse();
        var result = new StringBuilder(text.Length);
        foreach (string token in tokens)
        {
            result.Append(token);
        }

        return result.ToString();
    }

    private static bool IsTag(string token) => token.Length > 2 && token[0] == '<' && token[^1] == '>';
}
