namespace Talvonar.Stats;

/// <summary>What the what's-new popup is opened with: a call made just before it opens the statistics, and the drawing orders.</summary>
public sealed class StatsWhatsNewPopupSettings
{
    public Action? CallbackBeforeOpenStats;
    public StatsUiSettings StatsUiSettings = new();
}
