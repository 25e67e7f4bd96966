using Hostbridge;

namespace Talvonar.Themes;

/// <summary>
/// A module's enumeration-keyed section as read from a theme file: the keys are the member names, so it
/// answers by name without needing the module's enumerations. Of two entries with one key the first wins.
/// </summary>
internal sealed class ThemeNamedKeysSetting(string settingName, List<ThemeDataColor> colors, List<ThemeDataSprite> sprites) : AbstractThemeSettingEnumBased
{
    private readonly Dictionary<string, Color> _colorsPerKey = ThemeKeyIndex.Build(colors, c => c.Value);
    private readonly Dictionary<string, Sprite?> _spritesPerKey = ThemeKeyIndex.Build(sprites, s => s.Value);

    public override string SettingName => settingName;

    public override bool GetColor(string key, out Color color) => _colorsPerKey.TryGetValue(key, out color);

    public override bool GetSprite(string key, out Sprite? sprite) => _spritesPerKey.TryGetValue(key, out sprite);
}
