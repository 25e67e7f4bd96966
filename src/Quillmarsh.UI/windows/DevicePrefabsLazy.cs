namespace Talvonar.Ui;

/// <summary>The lazy entries of one device class; an entry is matched by its recorded type name before it is loaded.</summary>
public sealed class DevicePrefabsLazy
{
    public List<ViewDataWindow> Views { get; set; } = new();

    public List<ViewDataWindowController> ViewControllers { get; set; } = new();

    public List<ViewDataObject> Objects { get; set; } = new();

    internal static int FindIndex<TData>(List<TData> list, Type type)
        where TData : IViewData => list.FindIndex(e => e.IsSuitable(type));

    /// <summary>The first suitable view whatever its orientation mask.</summary>
    public int FindViewIndex(Type type, TalvScreenOrientation orientation) => FindIndex(Views, type);

    public int FindViewControllerIndex(Type type) => FindIndex(ViewControllers, type);

    public int FindObjectIndex(Type type) => FindIndex(Objects, type);

    public UiTemplate? GetView(Type type, TalvScreenOrientation orientation) =>
        FindViewIndex(type, orientation) is var i and >= 0 ? Views[i].View : null;

    public UiTemplate? GetViewController(Type type) => FindViewControllerIndex(type) is var i and >= 0 ? ViewControllers[i].View : null;

    public UiTemplate? FindObject<T>() => FindObjectIndex(typeof(T)) is var i and >= 0 ? Objects[i].View : null;

    public IEnumerable<UiTemplate> GetAllVc() => ViewControllers.Select(e => e.View).OfType<UiTemplate>();

    public IEnumerable<UiTemplate> GetAllViews() => Views.Select(e => e.View).OfType<UiTemplate>();

    public IEnumerable<UiTemplate> GetAllObjects() => Objects.Select(e => e.View).OfType<UiTemplate>();
}
