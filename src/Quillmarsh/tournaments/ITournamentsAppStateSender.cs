namespace Talvonar.Tournaments;

/// <summary>The game's side of the module: the player's identity and score group, won levels.</summary>
public interface ITournamentsAppStateSender
{
    AuthUserInfo? AuthUserInfo { get; }

    int ScoreGroup { get; }

    event Action? OnAuthenticated;

    event Action<int>? OnLevelCompleted;
}
