using Hostbridge;
using Talvonar.Ui;

namespace Talvonar.Stats;

/// <summary>The statistics windows a scene's windows manager learns when the module first opens one there.</summary>
public static class StatsWindowTemplates
{
    /// <summary>One list per run, so a windows manager that already knows it is not given it twice.</summary>
    public static UiSceneSettings Settings => EngineLocal<UiSceneSettings>.OfCurrent(Make);

    private static UiSceneSettings Make()
    {
        var prefabs = new DevicePrefabs
        {
            ViewControllers =
            [
                new UiTemplate(typeof(StatsOverallScreenVc), StatsOverallScreenTemplate.Window),
                new UiTemplate(typeof(StatsDetailedScreenVc), StatsDetailedScreenTemplate.Window),
                new UiTemplate(typeof(StatsTutorialPopupVc), StatsTutorialTemplates.Window),
                new UiTemplate(typeof(StatsWhatsNewPopupVc), StatsWhatsNewTemplate.Window),
                new UiTemplate(typeof(StatsTrendsScreenCastScreenVc), StatsDeveloperTemplates.TrendsWindow),
                new UiTemplate(typeof(StatsDebugWidgetsScreenVc), StatsDeveloperTemplates.WidgetsWindow),
            ],
        };
        return new UiSceneSettings(prefabs, prefabs);
    }
}
