using System.Globalization;
using Hostbridge;
using Quillmarsh;
using Talvonar.Backend;
using Talvonar.Wrappers;

namespace Talvonar.Qoms;

/// <summary>Header values from the app controller, the device and the current language.</summary>
public sealed class DefaultRequestsHeadersProvider : IRequestsHeadersProvider
{
    private readonly TalvAppController _appController;
    private readonly INetUiAdapter _ui;

    /// <summary>The language is asked of the UI at each read, so a client made before localisation names it once it is loaded.</summary>
    public DefaultRequestsHeadersProvider(TalvAppController appController, INetUiAdapter ui)
    {
        _appController = appController;
        _ui = ui;
    }

    public string TLAID => _appController.Tlaid ?? "";

    public string TLUID => _appController.Tluid ?? "";

    public int RAM => DeviceInfo.systemMemorySize;

    public string Platform => "android";

    public string AppVersion => Application.version;

    public string ScreenResolution =>
        Screen.width.ToString(CultureInfo.InvariantCulture) + "x" + Screen.height.ToString(CultureInfo.InvariantCulture);

    public string Locale => _ui.GetLanguageCode() ?? "";

    public string Status => nameof(StatusEnum.published);
}
