namespace Talvonar.Stats;

/// <summary>Diacritics at the ends of a line, which have no letter to sit on once shaped.</summary>
internal static class CustomFixToolTashkeel
{
    public static bool IsTashkeel(char c) => c is >= '\u064B' and <= '\u0653' or >= '\uFC60' and <= '\uFC62';

    /// <summary>The text without diacritics at its start and end; those inside stay.</summary>
    public static string RemoveTashkeel(string str)
    {
        int start = 0;
        int end = str.Length;
        while (start < end && IsTashkeel(str[start]))
        {
            start++;
        }

        while (end > start && IsTashkeel(str[end - 1]))
        {
            end--;
        }

        return str[start..end];
    }
}
