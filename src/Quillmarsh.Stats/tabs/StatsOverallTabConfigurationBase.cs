using Talvonar.Core;

namespace Talvonar.Stats;

/// <summary>One tab of the overall statistics window: its game type, title, stub, and the sections it lists.</summary>
public abstract class StatsOverallTabConfigurationBase
{
    public StatsParametersSection[] _sections = [];

    public abstract bool IsEnabled { get; }

    public abstract StatsGameType ItemsGameType { get; }

    public abstract StatsOverallTabType TabType { get; }

    public abstract string Name { get; }

    protected abstract string TitleKey { get; }

    protected static StatsManager Manager => StatsManagerContext.Require<StatsManager>();

    public virtual string? GetTitleLocalized() => Manager.GetTextLocalized(TitleKey, true);

    /// <summary>The stub's title and description, and whether it offers the play button.</summary>
    public virtual (string? Title, string? Description, bool HasButton) GetStubInfo()
    {
        (string? title, string? description) = Manager.GetStubLocalized(HasAnyFinishes(), true);
        return (title, description, true);
    }

    public virtual StatsParametersSection[] GetSections() => _sections;

    /// <summary>The period's summary (empty when nothing matches) and the equally long period before it; all time has none before.</summary>
    internal virtual (ExportStatsItem? Current, ExportStatsItem? Previous) GetStatsItems(StatsTimeFilter timeFilter)
    {
        StatsManager manager = Manager;
        if (timeFilter.IsAllTime())
        {
            return (manager.GetStatsForOverall(-1, (int)ItemsGameType, true), null);
        }

        DateTime today = TlTime.Now.Date;
        (DateTime first, DateTime previousFirst, DateTime previousLast) = StatsTimeManipulator.GetTimesWithPrevious(timeFilter, today);
        return (manager.GetStatsForPeriod(first, today, -1, (int)ItemsGameType, true),
            manager.GetStatsForPeriod(previousFirst, previousLast, -1, (int)ItemsGameType, false));
    }

    public virtual void OnStubClickPlay() => Manager.RequestPlay(TabType);

    internal virtual List<StatsParametersSection> GetAvailableSections(ExportStatsItem? current) =>
        current is null ? [] : GetSections().Where(s => Manager.IsSectionAvailable(s, current)).ToList();

    public virtual bool HasAnyFinishes() => Manager.HasAnyFinishedLevel((int)ItemsGameType);
}
