namespace Talvonar.Ui;

/// <summary>The window templates of a scene, per device class and orientation.</summary>
public abstract class UiSceneSettingsBase
{
    public abstract UiTemplate? GetViewController(Type type, bool isTablet);

    public abstract UiTemplate? GetPrefab<T>(bool isTablet);

    public abstract UiTemplate? GetView(Type type, bool isTablet, TalvScreenOrientation orientation);

    public abstract bool ReplacePrefab<T>(UiTemplate template, bool isTablet);

    public abstract bool ReplaceViewController<T>(UiTemplate template, bool isTablet);

    public abstract bool ReplaceView<T>(UiTemplate template, bool isTablet);

    public abstract IEnumerable<UiTemplate> GetAllVc(bool isTablet);

    public abstract IEnumerable<UiTemplate> GetAllView(bool isTablet);

    public abstract IEnumerable<UiTemplate> GetAllPrefabs(bool isTablet);
}
