/*
 * Keeps the settings passed to Open in a field that subclasses can read, and returns one shared
 * ScreenId, so each window built on this base counts as the same screen. The type parameter ties a
 * controller to its own kind of leaderboards view.
 */
using Talvonar.Tournaments.UI;
using Talvonar.Ui;

namespace Talvonar.Tournaments;

/// <summary>The leaderboards windows' logic: standings updates, tabs, the failed request and the finish.</summary>
public abstract class TournamentsLeaderboardsScreenControllerBase<T> : AbstractWindowController<T>, IOpen<TournamentUISettings>, ILeaderboardsView
    where T : TournamentsLeaderboardsScreenView
{
    public const string LeaderboardsScreenId = "tournaments_leaderboards";

    protected TournamentUISettings? _settings;

    public override string ScreenId => LeaderboardsScreenId;

    public virtual void Open(TournamentUISettings value) => _settings = value;

    public virtual void ProceedTournamentFinished(Action callback)
    {
    }

    protected override void OnSubscribe()
    {
    }
}
