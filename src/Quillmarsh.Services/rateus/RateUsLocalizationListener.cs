using Talvonar.Localization;

namespace Talvonar.RateUs;

/// <summary>The language of whichever localisation the rate window uses now; it never raises a change.</summary>
internal sealed class RateUsLocalizationListener : ILocalizationListener
{
    private LocalizationControllerBase? _controller;

    public event LocalizationChangedDelegate LocalizationChanged
    {
        add { }
        remove { }
    }

    public string? GetLanguageCode() => _controller?.Provider.GetActualCode() ?? "";

    public string? GetDefaultLanguageCode() => _controller?.Provider.GetDefaultCode() ?? "";

    public bool IsArabic() => _controller?.IsArabic ?? false;

    public void SetLocalizationController(LocalizationControllerBase? controller) => _controller = controller;
}
