namespace Talvonar.PrivacyNotification;

/// <summary>The notice takes no pictures from a theme.</summary>
internal enum PrivacyNotificationThemeSpritesKey
{
}
