namespace Talvonar.Tournaments;

/// <summary>One of the win-screen card's exchangeable inner states.</summary>
internal interface ITournamentsWidgetState
{
    float PreferredHeight { get; }

    float MinHeight { get; }

    void Init();

    void SetWaitingForUpdate(bool isWaiting);

    void UpdateState(TournamentEvent? tournament);

    void SetEnabled(bool isEnabled);
}
