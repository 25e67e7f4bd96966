using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Stats;

/// <summary>Gives a layout group its settings for the modal or the full-screen form of a statistics window.</summary>
internal sealed class StatsDeviceSpecificLayoutGroupComponent : DeviceSpecificComponent
{
    public DeviceSpecificLayoutGroupSettings? _fullScreenSettings;
    public DeviceSpecificLayoutGroupSettings? _modalSettings;

    private HorizontalOrVerticalLayoutGroup? _group;

    public void Apply(bool isModal)
    {
        _group ??= Get<HorizontalOrVerticalLayoutGroup>();
        if (_group is not null && (isModal ? _modalSettings : _fullScreenSettings) is { } settings)
        {
            settings.Apply(_group);
        }
    }

    protected override void OnAwake() => _group = Get<HorizontalOrVerticalLayoutGroup>();
}
