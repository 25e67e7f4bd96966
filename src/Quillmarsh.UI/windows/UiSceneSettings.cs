namespace Talvonar.Ui;

/// <summary>Direct template lists for phones and tablets; a template listed for one class also serves the other.</summary>
public sealed class UiSceneSettings : UiSceneSettingsBase
{
    private readonly DevicePrefabs _phone;
    private readonly DevicePrefabs _tablet;

    public UiSceneSettings(DevicePrefabs? phone = null, DevicePrefabs? tablet = null)
    {
        _phone = phone ?? new DevicePrefabs();
        _tablet = tablet ?? new DevicePrefabs();
    }

    public DevicePrefabs Phone => _phone;

    public DevicePrefabs Tablet => _tablet;

    public override UiTemplate? GetViewController(Type type, bool isTablet) =>
        Own(isTablet).GetViewController(type) ?? Other(isTablet).GetViewController(type);

    public override UiTemplate? GetView(Type type, bool isTablet, TalvScreenOrientation orientation) =>
        Own(isTablet).GetView(type, orientation) ?? Other(isTablet).GetView(type, orientation);

    public override UiTemplate? GetPrefab<T>(bool isTablet) =>
        Own(isTablet).UiPrefabs.FirstOrDefault(t => t is not null && t.Is(typeof(T)))
        ?? Other(isTablet).UiPrefabs.FirstOrDefault(t => t is not null && t.Is(typeof(T)));

    /// <summary>Replaces only an entry of exactly the type <typeparamref name="T"/>.</summary>
    public override bool ReplacePrefab<T>(UiTemplate template, bool isTablet)
    {
        List<UiTemplate?> list = Own(isTablet).UiPrefabs;
        int index = list.FindIndex(t => t is not null && t.Type == typeof(T));
        return Replace(list, index, template);
    }

    public override bool ReplaceViewController<T>(UiTemplate template, bool isTablet) =>
        Replace(Own(isTablet).ViewControllers, Own(isTablet).FindViewControllerIndex(typeof(T)), template);

    public override bool ReplaceView<T>(UiTemplate template, bool isTablet) =>
        Replace(Own(isTablet).Windows, Own(isTablet).FindViewIndex(typeof(T)), template);

    public override IEnumerable<UiTemplate> GetAllVc(bool isTablet) => Own(isTablet).ViewControllers.OfType<UiTemplate>();

    public override IEnumerable<UiTemplate> GetAllView(bool isTablet) => Own(isTablet).Windows.OfType<UiTemplate>();

    public override IEnumerable<UiTemplate> GetAllPrefabs(bool isTablet) => Own(isTablet).UiPrefabs.OfType<UiTemplate>();

    public void CopyFrom(UiSceneSettingsBase? other)
    {
        if (other is null)
        {
            return;
        }

        foreach ((DevicePrefabs target, bool tablet) in new[] { (_phone, false), (_tablet, true) })
        {
            target.ViewControllers.AddRange(other.GetAllVc(tablet));
            target.Windows.AddRange(other.GetAllView(tablet));
            target.UiPrefabs.AddRange(other.GetAllPrefabs(tablet));
        }
    }

    private static bool Replace(List<UiTemplate?> list, int index, UiTemplate template)
    {
        if (index < 0)
        {
            return false;
        }

        list[index] = template;
        return true;
    }

    private DevicePrefabs Own(bool isTablet) => isTablet ? _tablet : _phone;

    private DevicePrefabs Other(bool isTablet) => isTablet ? _phone : _tablet;
}
