using Talvonar.Tournaments.UI;

namespace Talvonar.Tournaments;

/// <summary>The leaderboards sheet from the win-screen card: it closes with "done" and has no play.</summary>
public class TournamentsLeaderboardsModalScreenController : TournamentsLeaderboardsScreenControllerBase<TournamentsLeaderboardsModalScreenView>
{
}
