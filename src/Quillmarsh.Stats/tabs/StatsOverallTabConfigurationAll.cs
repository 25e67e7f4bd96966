/*
 * Supplies the tab covering all game types; the base class feeds these values into its stats
 * queries, title and play request.
 */
namespace Talvonar.Stats;

public sealed class StatsOverallTabConfigurationAll : StatsOverallTabConfigurationBase
{
    public override bool IsEnabled => true;

    public override StatsGameType ItemsGameType => StatsGameType.All;

    public override StatsOverallTabType TabType => StatsOverallTabType.All;

    public override string Name => "all";

    protected override string TitleKey => StatsManager.Loc.FilterModeAll;
}
