using Talvonar.Tournaments;
using Talvonar.Ui;

namespace Quillmarsh.Tests;

/// <summary>Stands in for the module's windows: records what the life cycle and the deep link hand over.</summary>
internal sealed class TournamentsUiFlowRecorder : ITournamentsUiFlow
{
    public List<string> Calls { get; } = [];

    public bool LeaderboardsOpen { get; set; }

    public bool OpensScreen { get; set; } = true;

    public void RequestCalibrationPassedPopUp() => Calls.Add("calibration passed");

    public void ProceedEventFinish(bool forceShowFinishPopUp) => Calls.Add("finish " + forceShowFinishPopUp);

    public void OnBannerShown() => Calls.Add("banner");

    public bool IsLeaderboardsOpened(IWindowsManager windowsManager) => LeaderboardsOpen;

    public bool OpenCurrentTournamentInfoScreen(string from, bool sendRequest)
    {
        Calls.Add($"open {from} {sendRequest}");
        return OpensScreen;
    }
}
