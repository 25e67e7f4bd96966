using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>What leaving a level asks of the game screen.</summary>
internal interface ILeaveGameScreen
{
    AnalyticsManager.AnalyticsGameMode Mode { get; }

    IWindowsManager? Windows { get; }

    /// <summary>Holds the screen's clock while the quit dialog is open, and lets it go again on "continue".</summary>
    void HoldForQuitDialog(bool held);

    /// <summary>Records the level as left unfinished (the event hub's level-failed).</summary>
    void RecordLevelLeft();

    void StopClocks();

    /// <summary>The player leaves the level for the menu from the quit dialog; a screen with analytics of its own sends them here.</summary>
    void LeavingForMenu()
    {
    }

    void OpenOverBackdrop(Action onOpen);
}
