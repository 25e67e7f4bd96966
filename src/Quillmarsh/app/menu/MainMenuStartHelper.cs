using Talvonar.Sync;
using Talvonar.Ui;
using TalvUI.Animations;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh;

/// <summary>
/// Chooses what the menu scene opens first: the daily-challenge calendar's host on the first menu scene of the
/// process, and when a daily level started from the calendar (or its lose screen) has come back to the menu scene,
/// so the player lands where they left; the main menu otherwise.
/// </summary>
internal sealed class MainMenuStartHelper
{
    private readonly IWindowsManager _windows;

    public MainMenuStartHelper(IWindowsManager windows)
    {
        _windows = windows;
    }

    public void Initialize()
    {
        SyncDataPoint.SyncRemoteToLocal();
        if (GameManager.IsGameStartInMenuScreen)
        {
            _windows.Open<MenuScreenController>();
        }
        else
        {
            var source = GameManager.IsBackToMenuUsingBackButtonOnGameScreen ? ShowCalendarPlacement.game_screen : ShowCalendarPlacement.start_screen;
            _windows.Open<DailyAdapterController, DailyAdapterSettings>(new DailyAdapterSettings(null, new EmptyTransition(), source, null));
            GameManager.IsGameStartInMenuScreen = true;
        }

        GameManager.IsBackToMenuUsingBackButtonOnGameScreen = false;
    }
}
