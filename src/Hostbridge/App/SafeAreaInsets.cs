using System.Globalization;

namespace Hostbridge;

/// <summary>
/// Screen edges covered by a notch or status bar, in pixels, to try a notched phone on the desktop:
/// given as "--safe-area TOP[,BOTTOM[,LEFT[,RIGHT]]]" on the command line or in the environment
/// variable <see cref="Variable"/>, and set per engine with <see cref="Use"/>.
/// </summary>
public readonly record struct SafeAreaInsets(int Top, int Bottom, int Left, int Right)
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

    /// <summary>The insets set for the current engine; null when none are.</summary>
    public static SafeAreaInsets? Current => EngineLocal<Holder>.Find(Engine.RequireCurrent())?.Insets;

    /// <summary>Sets (or with null clears) the insets of the current engine.</summary>
    public static void Use(SafeAreaInsets? insets) =>
        EngineLocal<Holder>.Of(Engine.RequireCurrent(), static _ => new Holder()).Insets = insets;

    /// <summary>The safe rectangle of a screen of this size, origin at the bottom left, never of negative size.</summary>
    public Rect Apply(int width, int height)
    {
        float left = Math.Min(Left, width);
        float bottom = Math.Min(Bottom, height);
        return new Rect(left, bottom, Math.Max(0, width - left - Right), Math.Max(0, height - bottom - Top));
    }

    private sealed class Holder
    {
        public SafeAreaInsets? Insets { get; set; }
    }
}
