using Hostbridge.UI;
using Talvonar.Tournaments;

namespace Quillmarsh.Tests;

/// <summary>The game's identity and won levels, driven by the test.</summary>
internal sealed class TournamentsPlayerFake : ITournamentsAppStateSender
{
    public AuthUserInfo? AuthUserInfo { get; set; } = new() { token = "user-1", name = "" };

    public int ScoreGroup { get; set; } = -1;

    public event Action? OnAuthenticated;

    public event Action<int>? OnLevelCompleted;

    /// <summary>How often a tournament window's play button asked for a level.</summary>
    public int PlayRequests { get; private set; }

    public void PlayLevelRequested(RectTransform? rect) => PlayRequests++;

    public void Win(int points = 3) => OnLevelCompleted?.Invoke(points);

    public void Authenticate(string? token)
    {
        AuthUserInfo = new AuthUserInfo { token = token, name = "" };
        OnAuthenticated?.Invoke();
    }
}
