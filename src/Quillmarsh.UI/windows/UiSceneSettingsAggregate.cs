namespace Talvonar.Ui;

/// <summary>Asks a list of other settings assets in order.</summary>
internal sealed class UiSceneSettingsAggregate : UiSceneSettingsBase
{
    private readonly List<UiSceneSettingsBase> _uiSettingsList;

    public UiSceneSettingsAggregate(IEnumerable<UiSceneSettingsBase> members) => _uiSettingsList = members.ToList();

    public override UiTemplate? GetViewController(Type type, bool isTablet) =>
        _uiSettingsList.Select(s => s.GetViewController(type, isTablet)).FirstOrDefault(t => t is not null);

    public override UiTemplate? GetPrefab<T>(bool isTablet) =>
        _uiSettingsList.Select(s => s.GetPrefab<T>(isTablet)).FirstOrDefault(t => t is not null);

    // The asked orientation is passed on, so a member's landscape view is reachable through the aggregate too.
    public override UiTemplate? GetView(Type type, bool isTablet, TalvScreenOrientation orientation) =>
        _uiSettingsList.Select(s => s.GetView(type, isTablet, orientation)).FirstOrDefault(t => t is not null);

    public override bool ReplacePrefab<T>(UiTemplate template, bool isTablet) => _uiSettingsList.Any(s => s.ReplacePrefab<T>(template, isTablet));

    public override bool ReplaceViewController<T>(UiTemplate template, bool isTablet) => _uiSettingsList.Any(s => s.ReplaceViewController<T>(template, isTablet));

    public override bool ReplaceView<T>(UiTemplate template, bool isTablet) => _uiSettingsList.Any(s => s.ReplaceView<T>(template, isTablet));

    public override IEnumerable<UiTemplate> GetAllVc(bool isTablet) => _uiSettingsList.SelectMany(s => s.GetAllVc(isTablet));

    public override IEnumerable<UiTemplate> GetAllView(bool isTablet) => _uiSettingsList.SelectMany(s => s.GetAllView(isTablet));

    public override IEnumerable<UiTemplate> GetAllPrefabs(bool isTablet) => _uiSettingsList.SelectMany(s => s.GetAllPrefabs(isTablet));
}
