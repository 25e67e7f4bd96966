/*
 * Passes language changes from the controller on to its own subscribers, adding the code now in
 * use. It subscribes in its constructor and reads everything else from the controller's provider
 * on demand. Without a controller the codes are null, IsArabic is false and the event is not
 * raised.
 */
namespace Talvonar.Localization;

public class LocalizationListener : ILocalizationListener
{
    private readonly ILocalizationController? _localizationController;

    public LocalizationListener()
        : this(LocalizationControllerBase.Instance)
    {
    }

    public LocalizationListener(ILocalizationController? localizationController)
    {
        _localizationController = localizationController;
        if (_localizationController is not null)
        {
            _localizationController.OnLanguageChange += OnLanguageChange;
        }
    }

    public event LocalizationChangedDelegate? LocalizationChanged;

    public string? GetLanguageCode() => _localizationController?.Provider.GetActualCode();

    public string? GetDefaultLanguageCode() => _localizationController?.Provider.GetDefaultCode();

    public bool IsArabic() => _localizationController?.Provider.IsArabic() ?? false;

    private void OnLanguageChange() => LocalizationChanged?.Invoke(GetLanguageCode());
}
