using Hostbridge;

namespace Talvonar.Ui;

/// <summary>
/// The light palette of the game's visual language, for templates drawn before a theme applies its own
/// colours (the content folder's README lists the tokens).
/// </summary>
public static class UiPalette
{
    public static readonly Color Background = Hex(0xFBF6EE);
    public static readonly Color Surface = Hex(0xFFFFFF);
    public static readonly Color Well = Hex(0xF0E8DC);
    public static readonly Color Primary = Hex(0x25796E);
    public static readonly Color Button = Hex(0x25796E);
    public static readonly Color ButtonShadow = Hex(0x1A5A52);
    public static readonly Color Ink = Hex(0x2B2622);
    public static readonly Color Ink2 = Hex(0x5E564E);
    public static readonly Color BlackoutFull = Hex(0x2B1F14, 0.6f);
    public static readonly Color BlackoutContent = Hex(0x2B1F14, 0.4f);
    public static readonly Color Shadow = Hex(0x3B2A1A, 0.2f);

    public static Color Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
