using Hostbridge.UI;

namespace Talvonar.Tournaments;

/// <summary>The game's side of the module: the player's identity and score group, won levels, the play button.</summary>
public interface ITournamentsAppStateSender
{
    AuthUserInfo? AuthUserInfo { get; }

    int ScoreGroup { get; }

    event Action? OnAuthenticated;

    event Action<int>? OnLevelCompleted;

    /// <summary>The play button of a tournament window was pressed; the rectangle is the button's.</summary>
    void PlayLevelRequested(RectTransform? rect);
}
