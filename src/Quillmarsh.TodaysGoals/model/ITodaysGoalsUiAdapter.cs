namespace TodaysGoals;

/// <summary>The game's hooks of the in-game banner.</summary>
public interface ITodaysGoalsUiAdapter
{
    event Action? ShowPendingGameBanner;

    event Action? RestartGameBannerTimer;

    void RequestShowGameBanner();
}
