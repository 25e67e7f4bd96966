using Hostbridge;

namespace Talvonar.Themes;

/// <summary>A source of theme values outside the catalogue, asked when the catalogue lacks a key.</summary>
public interface IThemeProvider
{
    bool GetColor(string key, out Color color);

    bool GetSprite(string key, out Sprite? sprite);

    bool GetState(string key, out bool state);

    void ThemeChanged(string themeName);
}
