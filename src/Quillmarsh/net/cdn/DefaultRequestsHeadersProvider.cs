using System.Globalization;
using Hostbridge;
using Quillmarsh;
using Talvonar.Localization;
using Talvonar.Wrappers;

namespace Talvonar.Qoms;

/// <summary>Header values from the app controller, the device and the current language.</summary>
public sealed class DefaultRequestsHeadersProvider : IRequestsHeadersProvider
{
    private readonly TalvAppController _appController;
    private readonly ILocalizationListener? _localization;

    public DefaultRequestsHeadersProvider(TalvAppController appController, ILocalizationListener localization)
    {
        _appController = appController;
        _localization = localization;
    }

    /// <summary>For a client made before localisation: the language listener is looked up at each read.</summary>
    public DefaultRequestsHeadersProvider(TalvAppController appController) => _appController = appController;

    public string TLAID => _appController.Tlaid ?? "";

    public string TLUID => _appController.Tluid ?? "";

    public int RAM => DeviceInfo.systemMemorySize;

    public string Platform => "android";

    public string AppVersion => Application.version;

    public string ScreenResolution =>
        Screen.width.ToString(CultureInfo.InvariantCulture) + "x" + Screen.height.ToString(CultureInfo.InvariantCulture);

    public string Locale =>
        (_localization ?? ProjectServices.Optional<ILocalizationListener>())?.GetLanguageCode() ?? "";

    public string Status => nameof(StatusEnum.published);
}
