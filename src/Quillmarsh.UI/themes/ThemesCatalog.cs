/*
 * Answers colour, sprite, state and status bar lookups for a theme given by its position in
 * Themes. The keyed getters pass a small lookup to GetValue, which takes the theme from
 * ThemeOrDefault and tries the default theme once more when the key is not found. Both public
 * fields can change after construction, so indexes are checked at each access.
 */
using Hostbridge;
using Talvonar.Utils;

namespace Talvonar.Themes;

/// <summary>
/// The themes of the game and which of them is the default. A lookup in a theme that lacks the key, or
/// whose entry is empty, falls back to the default theme.
/// </summary>
public class ThemesCatalog
{
    public int DefaultThemeIndex;
    public List<ThemeSettings?> Themes = [];

    /// <summary>
    /// A delegate of its own because Func cannot carry an out parameter; it lets GetValue serve
    /// each value type with the same fallback.
    /// </summary>
    private delegate bool Lookup<T>(ThemeSettings theme, string key, out T value);

    public bool GetColor(int currentTheme, string key, out Color color) =>
        GetValue(currentTheme, key, (ThemeSettings t, string k, out Color v) => t.GetColor(k, out v), out color);

    public bool GetSprite(int currentTheme, string key, out Sprite? sprite) =>
        GetValue(currentTheme, key, (ThemeSettings t, string k, out Sprite? v) => t.GetSprite(k, out v), out sprite);

    public bool GetState(int currentTheme, string key, out bool state) =>
        GetValue(currentTheme, key, (ThemeSettings t, string k, out bool v) => t.GetState(k, out v), out state);

    public bool GetStatusBarStyle(int currentTheme, bool useDefault, out StatusBarStyle style)
    {
        style = default;
        ThemeSettings? theme = ThemeOrDefault(currentTheme, out _);
        if (theme is null)
        {
            return false;
        }

        // Only an empty entry falls back here; there is no key, so no second lookup in the default
        // theme.
        style = theme.GetStatusBar(useDefault);
        return true;
    }

    private bool GetValue<T>(int currentTheme, string key, Lookup<T> lookup, out T value)
    {
        value = default!;
        ThemeSettings? theme = ThemeOrDefault(currentTheme, out bool usesDefault);
        if (theme is null || key is null)
        {
            return false;
        }

        bool found = lookup(theme, key, out value);
        // When the default theme has already been asked, a second lookup would only repeat the
        // same miss.
        if (found || usesDefault)
        {
            return found;
        }

        ThemeSettings? fallback = At(DefaultThemeIndex);
        return fallback is not null && lookup(fallback, key, out value);
    }

    private ThemeSettings? ThemeOrDefault(int index, out bool usesDefault)
    {
        usesDefault = index == DefaultThemeIndex;
        // An index outside the list gives no theme at all, not the default one. With themes [A,
        // empty, C] and default 0, index 2 asks C and then A, index 1 asks only A, and index 3
        // finds nothing.
        if (index < 0 || index >= Themes.Count)
        {
            return null;
        }

        ThemeSettings? theme = Themes[index];
        if (theme is null && !usesDefault)
        {
            usesDefault = true;
            theme = At(DefaultThemeIndex);
        }

        return theme;
    }

    private ThemeSettings? At(int index) => index >= 0 && index < Themes.Count ? Themes[index] : null;
}
