/*
 * Supplies the classic-game tab; the base class passes its game type to the stats queries and
 * finish check, and its key to the title lookup.
 */
namespace Talvonar.Stats;

public sealed class StatsOverallTabConfigurationClassic : StatsOverallTabConfigurationBase
{
    public override bool IsEnabled => true;

    public override StatsGameType ItemsGameType => StatsGameType.Classic;

    public override StatsOverallTabType TabType => StatsOverallTabType.Classic;

    public override string Name => "classic";

    protected override string TitleKey => StatsManager.Loc.FilterModeClassic;
}
