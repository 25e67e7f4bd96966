/*
 * Holds the data of one theme and answers lookups of colours, pictures and on/off states by key.
 * Module settings are asked in list order and the first that knows the key wins. Colours and
 * pictures then fall back to the common lists, while states have none.
 */
using Hostbridge;
using Talvonar.Utils;

namespace Talvonar.Themes;

/// <summary>One theme: common colours and pictures, and the settings the modules add.</summary>
public class ThemeSettings
{
    public string? ThemeName;
    public StatusBarStyle DefaultStatusBarStyle;
    public StatusBarStyle AlternativeStatusBarStyle;
    public List<ThemeDataColor> CommonColors = [];
    public List<ThemeDataSprite> CommonSprites = [];
    public List<AbstractThemeSettingBase> Settings = [];

    /// <summary>A module setting answers before the common colours.</summary>
    public bool GetColor(string key, out Color color)
    {
        foreach (AbstractThemeSettingBase setting in Settings)
        {
            if (setting is not null && setting.GetColor(key, out color))
            {
                return true;
            }
        }

        // Searches the list anew each time, so changes to CommonColors count at once.
        return ThemeKeyIndex.Find(CommonColors, key, c => c.Value, out color);
    }

    public bool GetSprite(string key, out Sprite? sprite)
    {
        foreach (AbstractThemeSettingBase setting in Settings)
        {
            // A setting that holds the key with a null picture ends the search too, and the common
            // picture is not reached.
            if (setting is not null && setting.GetSprite(key, out sprite))
            {
                return true;
            }
        }

        return ThemeKeyIndex.Find(CommonSprites, key, s => s.Value, out sprite);
    }

    public bool GetState(string key, out bool state)
    {
        foreach (AbstractThemeSettingBase setting in Settings)
        {
            // The type test also fails for null entries, so they need no check of their own.
            if (setting is IThemeSettings<bool> states && states.GetValue(key, out state))
            {
                return true;
            }
        }

        state = false;
        return false;
    }

    public StatusBarStyle GetStatusBar(bool useDefault) => useDefault ? DefaultStatusBarStyle : AlternativeStatusBarStyle;
}
