namespace TodaysGoals.Game;

/// <summary>A banner request shows the pending banner at once; this game never restarts the banner's timer.</summary>
internal sealed class TodaysGoalsUiAdapterQz : ITodaysGoalsUiAdapter
{
    public event Action? ShowPendingGameBanner;

    public event Action? RestartGameBannerTimer
    {
        add { }
        remove { }
    }

    public void RequestShowGameBanner() => ShowPendingGameBanner?.Invoke();
}
