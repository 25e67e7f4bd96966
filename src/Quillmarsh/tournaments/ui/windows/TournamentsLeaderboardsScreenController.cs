using Talvonar.Tournaments.UI;

namespace Talvonar.Tournaments;

/// <summary>The full-screen leaderboards window, with a play button.</summary>
public class TournamentsLeaderboardsScreenController : TournamentsLeaderboardsScreenControllerBase<TournamentsLeaderboardsScreenView>
{
}
