namespace Hostbridge;

/// <summary>
/// Screen edges covered by a notch or status bar, in pixels, set per engine with <see cref="Use"/>.
/// </summary>
public readonly record struct SafeAreaInsets(int Top, int Bottom, int Left, int Right)
{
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
