/*
 * Supplies the events tab, whose availability is asked from the manager on each read and whose
 * stub, unlike the base one, may come without a play button.
 */
namespace Talvonar.Stats;

public sealed class StatsOverallTabConfigurationEvents : StatsOverallTabConfigurationBase
{
    public override bool IsEnabled => Manager.IsModeLiveOpsEnabled();

    public override StatsGameType ItemsGameType => StatsGameType.Events;

    public override StatsOverallTabType TabType => StatsOverallTabType.Events;

    public override string Name => "events";

    protected override string TitleKey => StatsManager.Loc.FilterModeEvents;

    /// <summary>The play button only while the game runs an event.</summary>
    public override (string? Title, string? Description, bool HasButton) GetStubInfo()
    {
        // Read once, so the stub text and the returned button flag agree.
        bool hasButton = Manager.NeedStubPlayOnLiveOps();
        (string? title, string? description) = Manager.GetStubLocalized(HasAnyFinishes(), hasButton);
        return (title, description, hasButton);
    }
}
