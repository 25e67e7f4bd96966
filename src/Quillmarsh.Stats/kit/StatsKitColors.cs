/*
 * Holds fixed colours that are passed to StatsManager.GetThemeColor as the second argument, beside
 * the theme key, and are also used directly where a chip strip has no colour of its own.
 */
using Hostbridge;
using Talvonar.Ui;

namespace Talvonar.Stats;

/// <summary>The light theme's statistics colours, for when no theme is loaded.</summary>
public static class StatsKitColors
{
    public static readonly Color Main = UiPalette.Hex(0x25796E);
    public static readonly Color BackgroundFirst = UiPalette.Hex(0xFBF6EE);
    public static readonly Color BackgroundSecond = UiPalette.Hex(0xFFFFFF);
    public static readonly Color Separator = UiPalette.Hex(0xE8DFD2);
    public static readonly Color TextFirst = UiPalette.Hex(0x2B2622);
    public static readonly Color TextSecond = UiPalette.Hex(0x5E564E);
    public static readonly Color TextInversed = UiPalette.Hex(0xFFFFFF);
    public static readonly Color ProgressUp = UiPalette.Hex(0x3FA66A);
    public static readonly Color ProgressDown = UiPalette.Hex(0xE5484D);
    public static readonly Color ToggleDefault = UiPalette.Hex(0xF0E8DC);
    public static readonly Color TogglePart = UiPalette.Hex(0xFFFFFF);
    /// <summary>
    /// Repeats the hex value of Main, so a change to Main has to be made here as well.
    /// </summary>
    public static readonly Color IconBackground = UiPalette.Hex(0x25796E, 0.1f);
    public static readonly Color FadeBackground = UiPalette.Hex(0xFBF6EE);
}
