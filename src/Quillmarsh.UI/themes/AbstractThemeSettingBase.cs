using Hostbridge;

namespace Talvonar.Themes;

/// <summary>A module's part of a theme: its colours and pictures by key.</summary>
public abstract class AbstractThemeSettingBase
{
    public abstract string SettingName { get; }

    public abstract bool GetColor(string key, out Color color);

    public abstract bool GetSprite(string key, out Sprite? sprite);
}
