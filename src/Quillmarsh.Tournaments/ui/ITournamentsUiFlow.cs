using Talvonar.Ui;

namespace Talvonar.Tournaments;

/// <summary>
/// The module's windows and popups as the life cycle, the model and the deep link hand over to them. Until
/// the windows exist nobody sets it: a final result then claims the won awards and finishes at once.
/// </summary>
public interface ITournamentsUiFlow
{
    void RequestCalibrationPassedPopUp();

    void ProceedEventFinish(bool forceShowFinishPopUp);

    void OnBannerShown();

    bool IsLeaderboardsOpened(IWindowsManager windowsManager);

    /// <summary>Opens the current tournament's window; false when there is none to open.</summary>
    bool OpenCurrentTournamentInfoScreen(string from, bool sendRequest);
}
