using Hostbridge;
using Hostbridge.UI;
using Talvonar.Utils;

namespace Talvonar.Ui;

/// <summary>Sets the canvas reference resolution for the device class and the screen's orientation.</summary>
internal sealed class CanvasScalerUtil : SceneBehaviour
{
    private WindowsManager? _windowsManager;
    private CanvasScaler? _canvasScaler;

    public Vector2 DefaultPhoneReferenceResolution { get; set; } = new(375f, 667f);

    public Vector2 DefaultPhoneLandscapeReferenceResolution { get; set; } = new(667f, 375f);

    public Vector2 DefaultTabletReferenceResolution { get; set; } = new(768f, 1024f);

    public Vector2 DefaultTabletLandscapeReferenceResolution { get; set; } = new(1024f, 768f);

    public void ApplyDefaultReferenceResolution() => ApplyReferenceResolution();

    public void ApplyReferenceResolution()
    {
        _canvasScaler ??= Get<CanvasScaler>();
        if (_canvasScaler is null)
        {
            return;
        }

        bool tablet = ScreenUtils.DeviceType == TypeOfMobileDevice.Tablet;
        bool landscape = ScreenUtils.IsLandscape;
        _canvasScaler.referenceResolution = tablet
            ? landscape ? DefaultTabletLandscapeReferenceResolution : DefaultTabletReferenceResolution
            : landscape ? DefaultPhoneLandscapeReferenceResolution : DefaultPhoneReferenceResolution;
    }

    protected override void Awake()
    {
        _windowsManager ??= Get<WindowsManager>();
        _canvasScaler = Get<CanvasScaler>();
        ApplyDefaultReferenceResolution();
    }
}
