using Hostbridge;
using Talvonar.Themes;

namespace Talvonar.Awards.UI;

/// <summary>The awards views' colours, read from the theme once and again on every theme change.</summary>
internal static class Palette
{
    public static readonly string[] Keys =
    [
        "MainColor", "Label", "Label2", "awards_cell_no_wifi", "awards_cell_skeleton", "awards_cell_skeleton_light", "awards_toast_bg",
        "awards_toast_icon_bg", "awards_toast_icon", "awards_toast_title", "awards_toast_description", "awards_toast_btn_bg",
        "awards_toast_btn_icon", "awards_dc_locked_cup", "awards_dc_progress_background", "awards_dc_progress_bar", "awards_dc_complete_mark",
        "awards_dc_background_row_top", "awards_dc_background_row_down",
    ];

    private static State Run => EngineLocal<State>.OfCurrent(static () => new State());

    public static void Configure()
    {
        State run = Run;
        if (run._IsConfigured)
        {
            return;
        }

        run._IsConfigured = true;
        ThemeManager.OnThemeChanged += ConfigureInternal;
        ConfigureInternal();
    }

    /// <summary>The key's colour; a key the theme lacks is a zero colour.</summary>
    public static Color Get(string key) => Run.Colors.GetValueOrDefault(key);

    private static void ConfigureInternal()
    {
        foreach (string key in Keys)
        {
            Run.Colors[key] = ThemeManager.GetColorStatic(key, out Color color) ? color : default;
        }
    }

    // Each engine has its own theme, so each has its own colours.
    private sealed class State
    {
        public readonly Dictionary<string, Color> Colors = [];
        public bool _IsConfigured;
    }
}
