using Talvonar.Ui;

namespace Talvonar.Stats;

/// <summary>Opens the statistics developer screens from the game's developer window; nothing while statistics are off.</summary>
public static class StatsDeveloperScreens
{
    public static StatsTrendsScreenCastScreenVc? OpenTrends() =>
        Windows()?.Open<StatsTrendsScreenCastScreenVc, StatsTrendsScreenCastScreenSettings>(new StatsTrendsScreenCastScreenSettings());

    public static StatsDebugWidgetsScreenVc? OpenWidgets() => Windows()?.Open<StatsDebugWidgetsScreenVc>();

    private static IWindowsManager? Windows() => StatsManagerContext.Manager?.AppStateSender?.GetWindowsManager();
}
