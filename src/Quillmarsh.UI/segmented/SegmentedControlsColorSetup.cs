/*
 * Holds the five colours of a segmented control together with the theme keys they can be read
 * from. Apply overwrites the colours in place, taking each key either from a fixed name or from
 * the matching key field, so it has to run before the colours are used for painting.
 */
using Hostbridge;
using Talvonar.Themes;

namespace Talvonar.Ui;

/// <summary>The colours of a second-version control, filled from the current theme unless switched off.</summary>
public sealed class SegmentedControlsColorSetup
{
    public bool NeedUpdateColors = true;
    public bool UseDefaultKeys = true;
    public Color SeparatorColor = KitPalette.Separator;
    public Color TextSelectedColor = KitPalette.Ink;
    public Color TextDeselectedColor = KitPalette.Ink3;
    public Color BadgeColor = KitPalette.Coral;
    public Color BadgeTextColor = KitPalette.Surface;
    public string SeparatorKey = "";
    public string TextSelectedKey = "";
    public string TextDeselectedKey = "";
    public string BadgeKey = "";
    public string BadgeTextKey = "";

    /// <summary>Fills the five colours from the current theme; a key the theme lacks keeps its colour.</summary>
    public void Apply()
    {
        // With the switch off, colours assigned by hand survive; otherwise a theme hit overwrites
        // them.
        if (!NeedUpdateColors)
        {
            return;
        }

        // The present value goes in as the fallback, so a miss after a theme change keeps the
        // colour of the previous Apply and does not return to the KitPalette default.
        SeparatorColor = Lookup(UseDefaultKeys ? nameof(UiElementsThemeColorKey.segmented_controls_separator) : SeparatorKey, SeparatorColor);
        TextSelectedColor = Lookup(UseDefaultKeys ? nameof(CommonThemeColor.CalloutText) : TextSelectedKey, TextSelectedColor);
        TextDeselectedColor = Lookup(UseDefaultKeys ? nameof(UiElementsThemeColorKey.segmented_controls_deselect_text) : TextDeselectedKey, TextDeselectedColor);
        BadgeColor = Lookup(UseDefaultKeys ? nameof(UiElementsThemeColorKey.segmented_controls_counter_bg) : BadgeKey, BadgeColor);
        BadgeTextColor = Lookup(UseDefaultKeys ? nameof(UiElementsThemeColorKey.segmented_controls_counter_text) : BadgeTextKey, BadgeTextColor);
    }

    private static Color Lookup(string key, Color current) => ThemeManager.GetColorStatic(key, out var color) ? color : current;
}
