namespace Talvonar.Tournaments.UI;

/// <summary>The leaderboards sheet opened from the win screen: no play button, the score counts up.</summary>
public class TournamentsLeaderboardsModalScreenView : TournamentsLeaderboardsScreenView
{
    public override bool IsModal => true;
}
