namespace Talvonar.Ui;

/// <summary>Settings whose entries load their templates on first use; own device list first, then the other.</summary>
public sealed class UiSceneSettingsLazy : UiSceneSettingsBase
{
    private readonly DevicePrefabsLazy _phone;
    private readonly DevicePrefabsLazy _tablet;

    public UiSceneSettingsLazy(DevicePrefabsLazy? phone = null, DevicePrefabsLazy? tablet = null)
    {
        _phone = phone ?? new DevicePrefabsLazy();
        _tablet = tablet ?? new DevicePrefabsLazy();
    }

    public override UiTemplate? GetViewController(Type type, bool isTablet) =>
        Own(isTablet).GetViewController(type) ?? Other(isTablet).GetViewController(type);

    public override UiTemplate? GetView(Type type, bool isTablet, TalvScreenOrientation orientation) =>
        Own(isTablet).GetView(type, orientation) ?? Other(isTablet).GetView(type, orientation);

    public override UiTemplate? GetPrefab<T>(bool isTablet) => Own(isTablet).FindObject<T>() ?? Other(isTablet).FindObject<T>();

    public override bool ReplacePrefab<T>(UiTemplate template, bool isTablet) =>
        Point(Own(isTablet).Objects, Own(isTablet).FindObjectIndex(template.Type), template);

    public override bool ReplaceViewController<T>(UiTemplate template, bool isTablet) =>
        Point(Own(isTablet).ViewControllers, Own(isTablet).FindViewControllerIndex(typeof(T)), template);

    public override bool ReplaceView<T>(UiTemplate template, bool isTablet) =>
        Point(Own(isTablet).Views, Own(isTablet).FindViewIndex(typeof(T), TalvScreenOrientation.Everything), template);

    public override IEnumerable<UiTemplate> GetAllVc(bool isTablet) => Own(isTablet).GetAllVc();

    public override IEnumerable<UiTemplate> GetAllView(bool isTablet) => Own(isTablet).GetAllViews();

    public override IEnumerable<UiTemplate> GetAllPrefabs(bool isTablet) => Own(isTablet).GetAllObjects();

    /// <summary>Appends one entry per template of the other asset; a preparation tool, not used while the game runs.</summary>
    public void CopyFrom(UiSceneSettingsBase? other)
    {
        if (other is null)
        {
            return;
        }

        foreach ((DevicePrefabsLazy target, bool tablet) in new[] { (_phone, false), (_tablet, true) })
        {
            target.Views.AddRange(other.GetAllView(tablet).Select(t => Entry(new ViewDataWindow(), t)));
            target.ViewControllers.AddRange(other.GetAllVc(tablet).Select(t => Entry(new ViewDataWindowController(), t)));
            target.Objects.AddRange(other.GetAllPrefabs(tablet).Select(t => Entry(new ViewDataObject(), t)));
        }
    }

    private static TData Entry<TData>(TData data, UiTemplate template)
        where TData : IViewData
    {
        data.SetObject(template);
        return data;
    }

    /// <summary>Points the entry at the new template; its type name and mask stay.</summary>
    private static bool Point<TData>(List<TData> list, int index, UiTemplate template)
        where TData : IViewData
    {
        if (index < 0)
        {
            return false;
        }

        list[index].View = template;
        return true;
    }

    private DevicePrefabsLazy Own(bool isTablet) => isTablet ? _tablet : _phone;

    private DevicePrefabsLazy Other(bool isTablet) => isTablet ? _phone : _tablet;
}
