/*
 * Holds fixed colours that template builders read when they create nodes; the fields are readonly,
 * so recolouring a component does not change them.
 */
using Hostbridge;

namespace Talvonar.Ui;

/// <summary>The light theme's tokens the kit's templates start in; themed components recolour them at run time.</summary>
internal static class KitPalette
{
    public static readonly Color Surface = UiPalette.Hex(0xFFFFFF);
    public static readonly Color Bar = UiPalette.Hex(0xFFFDF9);
    /// <summary>
    /// In the segmented control this is the trough, with Surface as the pill lying on it, so the
    /// two must stay distinguishable.
    /// </summary>
    public static readonly Color Well = UiPalette.Hex(0xF0E8DC);
    public static readonly Color Primary = UiPalette.Hex(0x25796E);
    public static readonly Color Ink = UiPalette.Hex(0x2B2622);
    public static readonly Color Ink2 = UiPalette.Hex(0x5E564E);
    public static readonly Color Ink3 = UiPalette.Hex(0x756C62);
    public static readonly Color Ink4 = UiPalette.Hex(0xB3AA9F);
    public static readonly Color Separator = UiPalette.Hex(0xE8DFD2);
    public static readonly Color Coral = UiPalette.Hex(0xE0664A);
    public static readonly Color Toast = UiPalette.Hex(0x2E2A26);
    public static readonly Color ToastText = UiPalette.Hex(0xD9D1C7);
    /// <summary>
    /// Shadow and Blackout pass Hex a second argument; the other colours pass the colour value
    /// alone.
    /// </summary>
    public static readonly Color Shadow = UiPalette.Hex(0x3B2A1A, 0.2f);
    public static readonly Color Blackout = UiPalette.Hex(0x2B1F14, 0.6f);
}
