/*
 * Keeps a module's colours, pictures and states in lists and searches them on each call, so edits
 * count from the next lookup. ThemeSettings reaches the states through IThemeSettings.
 */
using Hostbridge;

namespace Talvonar.Themes;

/// <summary>A setting keyed by plain texts, with on/off states beside colours and pictures.</summary>
internal class ThemeStringKeysSetting : AbstractThemeSettingBase, IThemeSettings<bool>
{
    public string _settingName = string.Empty;
    public List<ThemeDataColor> _colors = [];
    public List<ThemeDataSprite> _sprites = [];
    public List<ThemeDataBool> _states = [];

    public override string SettingName => _settingName;

    public override bool GetColor(string key, out Color color) => ThemeKeyIndex.Find(_colors, key, c => c.Value, out color);

    public override bool GetSprite(string key, out Sprite? sprite) => ThemeKeyIndex.Find(_sprites, key, s => s.Value, out sprite);

    /// <summary>
    /// A stored false returns true with value false; only the result tells it from an unknown key.
    /// </summary>
    public virtual bool GetValue(string key, out bool value) => ThemeKeyIndex.Find(_states, key, s => s.Value, out value);
}
