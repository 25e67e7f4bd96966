namespace Talvonar.Tournaments;

/// <summary>An open leaderboards window, told by the UI flow to play the tournament's finish.</summary>
internal interface ILeaderboardsView
{
    void ProceedTournamentFinished(Action callback);
}
