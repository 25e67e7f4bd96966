using System.Globalization;
using Hostbridge;

namespace Quillmarsh.Desktop;

/// <summary>
/// Screen edges covered by a notch or status bar, to try a notched phone on the desktop: given as
/// "--safe-area TOP[,BOTTOM[,LEFT[,RIGHT]]]" on the command line or in the environment variable
/// <see cref="Variable"/>, in whole pixels.
/// </summary>
public static class SafeAreaOption
{
    public const string Switch = "--safe-area";
    public const string Variable = "QUILLMARSH_SAFE_AREA";

    /// <summary>Reads "TOP[,BOTTOM[,LEFT[,RIGHT]]]" of whole non-negative pixels.</summary>
    public static bool TryParse(string? text, out SafeAreaInsets insets)
    {
        insets = default;
        string[] parts = (text ?? "").Split(',');
        if (parts.Length > 4)
        {
            return false;
        }

        int[] values = new int[4];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out values[i]))
            {
                return false;
            }
        }

        insets = new SafeAreaInsets(values[0], values[1], values[2], values[3]);
        return true;
    }

    /// <summary>The insets the command line gives, else the environment variable's; null when neither gives valid ones.</summary>
    public static SafeAreaInsets? FromCommandLine(IReadOnlyList<string> args)
    {
        for (int i = 0; i < args.Count; i++)
        {
            string? value = args[i] == Switch && i + 1 < args.Count ? args[i + 1]
                : args[i].StartsWith(Switch + "=", StringComparison.Ordinal) ? args[i][(Switch.Length + 1)..] : null;
            if (value is not null)
            {
                return TryParse(value, out SafeAreaInsets given) ? given : null;
            }
        }

        return TryParse(Environment.GetEnvironmentVariable(Variable), out SafeAreaInsets fromEnvironment) ? fromEnvironment : null;
    }
}
