namespace Talvonar.Ui;

/// <summary>The templates of one device class.</summary>
public sealed class DevicePrefabs
{
    public List<UiTemplate?> Windows { get; set; } = new();

    public List<UiTemplate?> ViewControllers { get; set; } = new();

    public List<UiTemplate?> UiPrefabs { get; set; } = new();

    /// <summary>The first view of the type serving the orientation; else the first of the type whatever it serves.</summary>
    public UiTemplate? GetView(Type type, TalvScreenOrientation orientation) =>
        Windows.FirstOrDefault(t => t is not null && t.Is(type) && (t.Orientation & orientation) != 0)
        ?? Windows.FirstOrDefault(t => t is not null && t.Is(type));

    public UiTemplate? GetViewController(Type type) => ViewControllers.FirstOrDefault(t => t is not null && t.Is(type));

    public int FindViewIndex(Type type) => Windows.FindIndex(t => t is not null && t.Is(type));

    public int FindViewControllerIndex(Type type) => ViewControllers.FindIndex(t => t is not null && t.Is(type));
}
