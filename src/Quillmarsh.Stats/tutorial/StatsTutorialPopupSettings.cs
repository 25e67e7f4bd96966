namespace Talvonar.Stats;

/// <summary>What the tutorial popup is opened with: where it was asked for and the drawing orders.</summary>
internal sealed class StatsTutorialPopupSettings
{
    public StatsTutorialPopupSettings(StatsTutorialPlacement placement, StatsUiSettings statsUiSettings)
    {
        Placement = placement;
        StatsUiSettings = statsUiSettings;
    }

    public StatsTutorialPlacement Placement { get; }

    public StatsUiSettings StatsUiSettings { get; }
}
