namespace Quillmarsh;

/// <summary>The one-button alert's open data: its title and button keys, and what runs once it has closed.</summary>
internal sealed class AlertPopupData
{
    public AlertPopupData(Action? onBackClick, string titleLocalizationKey, string buttonLocalizationKey)
    {
        OnBackClick = onBackClick;
        TitleLocalizationKey = titleLocalizationKey;
        ButtonLocalizationKey = buttonLocalizationKey;
    }

    public string TitleLocalizationKey { get; }

    public string ButtonLocalizationKey { get; }

    public Action? OnBackClick { get; }
}
