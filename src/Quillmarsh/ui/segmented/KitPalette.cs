using Hostbridge;

namespace Talvonar.Ui;

/// <summary>The light theme's tokens the kit's templates start in; themed components recolour them at run time.</summary>
internal static class KitPalette
{
    public static readonly Color Surface = KitNodes.Hex(0xFFFFFF);
    public static readonly Color Bar = KitNodes.Hex(0xFFFDF9);
    public static readonly Color Well = KitNodes.Hex(0xF0E8DC);
    public static readonly Color Primary = KitNodes.Hex(0x25796E);
    public static readonly Color Ink = KitNodes.Hex(0x2B2622);
    public static readonly Color Ink2 = KitNodes.Hex(0x5E564E);
    public static readonly Color Ink3 = KitNodes.Hex(0x756C62);
    public static readonly Color Ink4 = KitNodes.Hex(0xB3AA9F);
    public static readonly Color Separator = KitNodes.Hex(0xE8DFD2);
    public static readonly Color Coral = KitNodes.Hex(0xE0664A);
    public static readonly Color Toast = KitNodes.Hex(0x2E2A26);
    public static readonly Color ToastText = KitNodes.Hex(0xD9D1C7);
    public static readonly Color Shadow = KitNodes.Hex(0x3B2A1A, 0.2f);
    public static readonly Color Blackout = KitNodes.Hex(0x2B1F14, 0.6f);
}
