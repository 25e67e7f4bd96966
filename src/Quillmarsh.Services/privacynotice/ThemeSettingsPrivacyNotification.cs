using Talvonar.Themes;

namespace Talvonar.PrivacyNotification;

/// <summary>The privacy notice's section of a theme.</summary>
internal sealed class ThemeSettingsPrivacyNotification : ThemeSettingBase<PrivacyNotificationThemeColorsKey, PrivacyNotificationThemeSpritesKey>
{
    public override string SettingName => "PrivacyNotification";
}
