using Hostbridge.Glyphmesh;

namespace Talvonar.Tournaments.UI;

/// <summary>The leaderboards window's view: one page per leaderboard, tabs, countdown and badges.</summary>
public class TournamentsLeaderboardsScreenView : TournamentsCalibrationScreenView
{
    public GlyphmeshText? _timerText;

    public virtual bool IsModal => false;
}
