/*
 * Names the notice's sounds; Initialize makes a source for each.
 */
namespace Talvonar.PrivacyNotification;

public enum PrivacyNotificationSoundType
{
    Click = 0,
}
