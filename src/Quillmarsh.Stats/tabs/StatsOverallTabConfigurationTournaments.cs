namespace Talvonar.Stats;

public sealed class StatsOverallTabConfigurationTournaments : StatsOverallTabConfigurationBase
{
    public override bool IsEnabled => Manager.IsModeTournamentsEnabled();

    public override StatsGameType ItemsGameType => StatsGameType.All;

    public override StatsOverallTabType TabType => StatsOverallTabType.Tournaments;

    public override string Name => "tournaments";

    protected override string TitleKey => StatsManager.Loc.FilterModeTournaments;

    /// <summary>Never a play button: tournaments are not started from here.</summary>
    public override (string? Title, string? Description, bool HasButton) GetStubInfo()
    {
        (string? title, string? description) = Manager.GetStubLocalized(false, false);
        return (title, description, false);
    }

    /// <summary>Every section, even without finished games, but only once tournaments have been shown to the player.</summary>
    internal override List<StatsParametersSection> GetAvailableSections(ExportStatsItem? current) =>
        Manager.IsTournamentsHaveBeenShown() ? [.. GetSections()] : [];
}
