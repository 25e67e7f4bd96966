namespace Talvonar.PrivacyNotification;

/// <summary>The notice takes no pictures from a theme.</summary>
public enum PrivacyNotificationThemeSpritesKey
{
}
