/*
 * Supplies the DC tab with constants only; stub text, period queries and section filtering run
 * unchanged in the base class.
 */
namespace Talvonar.Stats;

public sealed class StatsOverallTabConfigurationDc : StatsOverallTabConfigurationBase
{
    public override bool IsEnabled => true;

    public override StatsGameType ItemsGameType => StatsGameType.DC;

    public override StatsOverallTabType TabType => StatsOverallTabType.Dc;

    public override string Name => "dc";

    protected override string TitleKey => StatsManager.Loc.FilterModeDC;
}
