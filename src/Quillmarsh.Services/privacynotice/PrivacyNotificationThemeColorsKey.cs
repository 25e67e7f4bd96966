/*
 * Names the colours of the toast and the popup. The member names are themselves the keys looked up
 * in the theme, so renaming one changes which theme entry is read, and a new member falls back to
 * the popup background until PrivacyNotificationColors gives it another colour.
 */
namespace Talvonar.PrivacyNotification;

public enum PrivacyNotificationThemeColorsKey
{
    privacy_notification_toast_background = 0,
    privacy_notification_toast_background_shadow = 1,
    privacy_notification_toast_title_text = 2,
    privacy_notification_toast_description_text = 3,
    privacy_notification_description_toast_link_text = 4,
    privacy_notification_toast_accept_button = 5,
    privacy_notification_toast_accept_text = 6,
    privacy_notification_toast_close_button = 7,
    privacy_notification_popup_background = 8,
    privacy_notification_popup_title_text = 9,
    privacy_notification_popup_description_text = 10,
    privacy_notification_description_popup_link_text = 11,
    privacy_notification_popup_accept_button = 12,
    privacy_notification_popup_accept_shadow_button = 13,
    privacy_notification_popup_accept_text = 14,
    privacy_notification_popup_close_button = 15,
    privacy_notification_popup_close_cross = 16,
    privacy_notification_popup_shadow_icon = 17,
}
