/*
 * Holds the notice's package names, its localization keys and link markup, and the sizes and
 * timing that the toast uses to lay itself out and slide.
 */
namespace Talvonar.PrivacyNotification;

public static class Constants
{
    public const string PackageId = "com.talvonar.privacy.notification";
    public const string ShortName = "privacy.notification";
    public const string Version = "1.0.0";
    public const string LogTag = "[PrivacyNotification]";

    public static class Localization
    {
        public const string TitleKey = "privacy_notification_title";
        public const string DescriptionKey = "privacy_notification_description";
        /// <summary>
        /// The placeholder takes the link colour as a hex string before the markup is put into the
        /// description.
        /// </summary>
        public const string LinkOpening = "<color={0}><link=\"PrivacyNotificationLink\">";
        public const string LinkClosing = "</link></color>";
        /// <summary>
        /// Must equal the link name inside LinkOpening, since a click counts only when the link hit
        /// carries this id.
        /// </summary>
        public const string LinkId = "PrivacyNotificationLink";
    }

    public static class Ui
    {
        public const float TabletContentWidth = 355f;
        public const float TitleMinHeight = 22f;
        public const float MinimalHeight = 90f;
        public const float SpaceBeforeTexts = 12f;
        public const float SpaceBetweenTexts = 4f;
        public const float SpaceAfterTexts = 52f;
        public const float AnimationOffset = 142f;
        public const float Duration = 0.3f;
    }
}
