namespace Quillmarsh;

/// <summary>One kind of two-button alert: the localisation keys of its title and of its two buttons.</summary>
public sealed class FewButtonAlertPopupData
{
    public FewButtonAlertPopupType popupType;

    public string textLocalizationKey = string.Empty;

    public string topButtonLocalizationKey = string.Empty;

    public string botButtonLocalizationKey = string.Empty;
}
