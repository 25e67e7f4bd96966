using Talvonar.Sync;

namespace Quillmarsh;

/// <summary>
/// Chooses what the menu scene opens first: the daily-challenge calendar at the first menu of a process (or
/// when a game screen's back button asked for it), else the main menu. Until the game carries the daily
/// challenge there is no calendar to open, and the menu opens in its place.
/// </summary>
public sealed class MainMenuStartHelper
{
    private readonly Action _openMenu;

    /// <param name="openMenu">Opens the main menu.</param>
    public MainMenuStartHelper(Action openMenu)
    {
        _openMenu = openMenu;
    }

    public void Initialize()
    {
        SyncDataPoint.SyncRemoteToLocal();
        // The calendar's turn (the flag clear) falls to the menu while there is no calendar.
        GameManager.IsGameStartInMenuScreen = true;
        _openMenu();
        GameManager.IsBackToMenuUsingBackButtonOnGameScreen = false;
    }
}
