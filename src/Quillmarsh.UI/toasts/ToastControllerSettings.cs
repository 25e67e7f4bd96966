/*
 * Carries the content of one toast from its owner to ToastController, which keeps a reference and
 * reads it whenever it configures the card. One constructor takes explicit colours, the other
 * reads them from the current theme or leaves them unset. OverrideColors tells the controller
 * whether the colours here count at all.
 */
using Hostbridge;
using Talvonar.Themes;

namespace Talvonar.Ui;

/// <summary>What a toast shows: texts the owner has localised, its colours, and the close button's action.</summary>
public sealed class ToastControllerSettings
{
    public ToastControllerSettings(string title, string description, Action? onClick, Color background, Color backgroundIcon,
        Color iconOffline, Color titleColor, Color descriptionColor, Color closeButtonBackground, Color closeButtonCrossIcon)
    {
        TitleText = title;
        DescriptionText = description;
        OnClickEvent = onClick;
        BackgroundColor = background;
        BackgroundIconColor = backgroundIcon;
        IconOfflineColor = iconOffline;
        TitleColor = titleColor;
        DescriptionColor = descriptionColor;
        CloseButtonBackgroundColor = closeButtonBackground;
        CloseButtonCrossIconColor = closeButtonCrossIcon;
        // Explicit colours are meant to be used, so the flag is set without asking the caller.
        OverrideColors = true;
    }

    /// <summary>With <paramref name="overrideColors"/> the colours come from the current theme; else the template's stay.</summary>
    public ToastControllerSettings(string title, string description, Action? onClick, bool overrideColors)
    {
        TitleText = title;
        DescriptionText = description;
        OnClickEvent = onClick;
        OverrideColors = overrideColors;
        if (!overrideColors)
        {
            // The colours stay at their default values, which do no harm because ConfigureColors
            // returns early when the flag is false.
            return;
        }

        // The theme is read once, here. A later theme change does not alter these values; new
        // settings have to be built for that.
        BackgroundColor = Theme(UiElementsThemeColorKey.toast_background);
        BackgroundIconColor = Theme(UiElementsThemeColorKey.toast_offline_icon_background);
        IconOfflineColor = Theme(UiElementsThemeColorKey.toast_offline_icon);
        CloseButtonBackgroundColor = Theme(UiElementsThemeColorKey.toast_cross_icon_background);
        CloseButtonCrossIconColor = Theme(UiElementsThemeColorKey.toast_cross_icon);
        TitleColor = Theme(UiElementsThemeColorKey.toast_title_text);
        DescriptionColor = Theme(UiElementsThemeColorKey.toast_description_text);
    }

    /// <summary>
    /// Writable because OnLanguageChange replaces both texts while the toast exists.
    /// </summary>
    public string TitleText { get; set; }

    public string DescriptionText { get; set; }

    public Color BackgroundColor { get; set; }

    public Color BackgroundIconColor { get; set; }

    public Color IconOfflineColor { get; set; }

    public Color TitleColor { get; set; }

    public Color DescriptionColor { get; set; }

    public Color CloseButtonBackgroundColor { get; set; }

    public Color CloseButtonCrossIconColor { get; set; }

    /// <summary>
    /// Null is allowed and leaves the close button without effect.
    /// </summary>
    public Action? OnClickEvent { get; set; }

    public bool OverrideColors { get; set; }

    /// <summary>
    /// The enum member's name is itself the theme key, so renaming a member changes which entry is
    /// looked up. A key that is not found gives the default colour, with all components 0 and
    /// therefore transparent.
    /// </summary>
    private static Color Theme(UiElementsThemeColorKey key) => ThemeManager.GetColorStatic(key.ToString(), out var color) ? color : default;
}
