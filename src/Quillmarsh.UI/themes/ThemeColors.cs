using Hostbridge;
using Hostbridge.UI;
using Talvonar.Themes;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>Colours and pictures of the current theme by key, with the light theme's values while no theme is loaded.</summary>
public static class ThemeColors
{
    public static readonly Color Coral = UiPalette.Hex(0xE0664A);

    private static readonly int[] WordColors = [0xE0664A, 0x3C7FD0, 0x8360C9, 0x4A9443, 0xD2527F, 0xBF6F16, 0x2C7C96, 0x9A4D9C];

    public static Color Get(string key, Color fallback) => ThemeManager.GetColorStatic(key, out var color) ? color : fallback;

    /// <summary>The theme's picture of the key, else the manifest's picture of that name.</summary>
    public static Sprite? Sprite(string key) => ThemeManager.GetSpriteStatic(key, out var sprite) && sprite != null ? sprite : ManifestSprite(key);

    /// <summary>The shipped picture of the name at the screen's scale: 1x on phones, 2x on larger screens.</summary>
    public static Sprite? ManifestSprite(string name) => SpriteManifest.Current.Get(name, Screen.width > 1080 ? 2 : 1);

    public static Color WordColor(int index) => UiPalette.Hex(WordColors[index % WordColors.Length]);

    /// <summary>Colours the image and gives it the theme's picture of the key, sliced, when the theme has one.</summary>
    public static Image Picture(Image image, string spriteKey, Color color)
    {
        image.color = color;
        if (Sprite(spriteKey) is { } sprite)
        {
            image.sprite = sprite;
            image.type = Image.Type.Sliced;
        }

        return image;
    }
}
