using Hostbridge;

namespace Talvonar.Themes;

/// <summary>
/// A module's setting keyed by two enumerations of its own, one for colours and one for pictures; the
/// keys stored are the members' names. Of two entries with the same key the first wins.
/// </summary>
public abstract class ThemeSettingBase<TColor, TSprite> : AbstractThemeSettingEnumBased
    where TColor : struct, Enum
    where TSprite : struct, Enum
{
    public List<ThemeDataColor> _colors = [];
    public List<ThemeDataSprite> _sprites = [];
    private Dictionary<string, Color>? _colorsPerKey;
    private Dictionary<string, Sprite?>? _spritesPerKey;

    public override bool GetColor(string key, out Color color)
    {
        _colorsPerKey ??= ThemeKeyIndex.Build(_colors, c => c.Value);
        return _colorsPerKey.TryGetValue(key, out color);
    }

    public override bool GetSprite(string key, out Sprite? sprite)
    {
        _spritesPerKey ??= ThemeKeyIndex.Build(_sprites, s => s.Value);
        return _spritesPerKey.TryGetValue(key, out sprite);
    }

    public bool GetColor(TColor key, out Color color) => GetColor(key.ToString(), out color);

    public bool GetSprite(TSprite key, out Sprite? sprite) => GetSprite(key.ToString(), out sprite);
}
