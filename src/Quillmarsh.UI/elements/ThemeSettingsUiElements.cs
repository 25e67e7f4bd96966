using Talvonar.Themes;

namespace Talvonar.Ui;

/// <summary>The UI kit's section of a theme.</summary>
internal sealed class ThemeSettingsUiElements : ThemeSettingBase<UiElementsThemeColorKey, UiElementsThemeSpriteKey>
{
    public override string SettingName => "UiElements";
}
