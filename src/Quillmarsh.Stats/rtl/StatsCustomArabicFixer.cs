namespace Talvonar.Stats;

/// <summary>The statistics module's own Arabic shaping of its trend texts, line by line.</summary>
internal static class StatsCustomArabicFixer
{
    public static string Fix(string str, bool useHinduNumbers)
    {
        CustomFixTool.UseHinduNumbers = useHinduNumbers;
        string separator = Environment.NewLine;
        string text = str.Replace("\n", separator);
        if (!text.Contains(separator, StringComparison.Ordinal))
        {
            return CustomFixTool.FixLine(text);
        }

        return string.Join(separator, text.Split(separator).Select(CustomFixTool.FixLine));
    }
}
