namespace Talvonar.Tournaments.UI;

/// <summary>The end of a tournament without an award: better luck next time.</summary>
internal sealed class TournamentsNextTimePopUpVc : FinishPopUpBase<TournamentUISettings>
{
    public const string Id = "tournaments_tournament_next_time_pop_up";

    public override string ScreenId => Id;

    protected override TournamentsAnalytics.PopupType AnalyticsPopUpType() => TournamentsAnalytics.PopupType.tr_event_next_time;
}
