/*
 * Resolves a notice colour in steps. Get asks the theme for the key under its own enum name and
 * passes along the colour from Fallback, which for most groups of keys is itself a theme lookup
 * under a popup colour's name with a UiPalette colour behind it. Nothing is cached, so each call
 * asks the theme again.
 */
using Hostbridge;
using Quillmarsh;
using Talvonar.Ui;

namespace Talvonar.PrivacyNotification;

/// <summary>The notice's theme colours; a theme without them gives the notice the colours of the game's popups.</summary>
public static class PrivacyNotificationColors
{
    /// <summary>
    /// For privacy_notification_toast_title_text the theme is asked for that name, then for
    /// popup_title, and UiPalette.Ink is the last resort. The fallback is worked out first, even
    /// when the theme has the key.
    /// </summary>
    public static Color Get(PrivacyNotificationThemeColorsKey key) => ThemeColors.Get(key.ToString(), Fallback(key));

    /// <summary>
    /// The two background keys have no arm of their own and land in the default, as would a newly
    /// added key until it gets one.
    /// </summary>
    private static Color Fallback(PrivacyNotificationThemeColorsKey key) => key switch
    {
        PrivacyNotificationThemeColorsKey.privacy_notification_toast_background_shadow or PrivacyNotificationThemeColorsKey.privacy_notification_popup_shadow_icon
            => ThemeColors.Get("shadow", UiPalette.Shadow),
        PrivacyNotificationThemeColorsKey.privacy_notification_toast_title_text or PrivacyNotificationThemeColorsKey.privacy_notification_popup_title_text
            => ThemeColors.Get("popup_title", UiPalette.Ink),
        PrivacyNotificationThemeColorsKey.privacy_notification_toast_description_text or PrivacyNotificationThemeColorsKey.privacy_notification_popup_description_text
            or PrivacyNotificationThemeColorsKey.privacy_notification_toast_close_button or PrivacyNotificationThemeColorsKey.privacy_notification_popup_close_cross
            => ThemeColors.Get("Label2", UiPalette.Ink2),
        PrivacyNotificationThemeColorsKey.privacy_notification_description_toast_link_text or PrivacyNotificationThemeColorsKey.privacy_notification_description_popup_link_text
            or PrivacyNotificationThemeColorsKey.privacy_notification_toast_accept_button or PrivacyNotificationThemeColorsKey.privacy_notification_popup_accept_button
            => ThemeColors.Get("main_color", UiPalette.Primary),
        PrivacyNotificationThemeColorsKey.privacy_notification_popup_accept_shadow_button => UiPalette.ButtonShadow,
        PrivacyNotificationThemeColorsKey.privacy_notification_toast_accept_text or PrivacyNotificationThemeColorsKey.privacy_notification_popup_accept_text
            => UiPalette.Surface,
        PrivacyNotificationThemeColorsKey.privacy_notification_popup_close_button => ThemeColors.Get("segmented_controls_bg", UiPalette.Well),
        _ => ThemeColors.Get("popup_background", UiPalette.Surface),
    };
}
