/*
 * Gives toasts their position, texts and colours from one set of rules. Callers get a title and
 * description from Texts, pass that pair to Settings together with a close action, and set the
 * position with Place. Texts picks its wording from the connection state at the moment of the
 * call, and nothing is kept between calls.
 */
using Hostbridge;
using Talvonar.Localization;
using Talvonar.Themes;
using Talvonar.Ui;

namespace DailyChallenge;

/// <summary>What the calendar's and the trophy window's toasts share: their place, texts and colours.</summary>
internal static class DailyToasts
{
    public static bool IsReachable => Application.reachability != Reachability.NotReachable;

    public static void Place(ToastController? toast)
    {
        // A toast that is missing or has no rect is left alone.
        if (toast?.Rect is { } rect)
        {
            rect.anchoredPosition = new Vector2(0f, Constants.ToastTopOffset);
        }
    }

    /// <summary>The error or offline title and the given description for how the device is connected now.</summary>
    public static (string Title, string Description) Texts(LocalizationControllerBase? localization, string errorDescription, string offlineDescription)
    {
        // Read once, so that the title and the description agree even if the connection changes in
        // between.
        bool reachable = IsReachable;
        return (Text(localization, reachable ? Constants.ToastTitleError : Constants.ToastTitleOffline),
            Text(localization, reachable ? errorDescription : offlineDescription));
    }

    public static ToastControllerSettings Settings((string Title, string Description) texts, Action onClose) =>
        new(texts.Title, texts.Description, onClose,
            ThemeColor(UiElementsThemeColorKey.toast_background), ThemeColor(DailyThemeColorKey.dc_toast_offline_icon_background), ThemeColor(DailyThemeColorKey.dc_toast_offline_icon),
            ThemeColor(UiElementsThemeColorKey.toast_title_text), ThemeColor(UiElementsThemeColorKey.toast_description_text),
            ThemeColor(UiElementsThemeColorKey.toast_cross_icon_background), ThemeColor(UiElementsThemeColorKey.toast_cross_icon));

    private static string Text(LocalizationControllerBase? localization, string key)
    {
        // Without a controller or a value the text is empty, never null.
        string text = localization?.GetValueByKey(key) ?? "";
        // Arabic is reshaped here for display, so the result should not be passed through the
        // fixer again.
        return localization?.IsArabic == true ? ArabicSupport.Fix(text, false, localization.UseHindu) : text;
    }

    /// <summary>
    /// A key the theme does not know gives white instead of an error.
    /// </summary>
    private static Color ThemeColor(object key) => ThemeManager.GetColorStatic(key, out Color color) ? color : Color.white;
}
