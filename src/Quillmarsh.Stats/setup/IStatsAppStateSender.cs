using Talvonar.Ui;

namespace Talvonar.Stats;

/// <summary>What the statistics module asks of the game.</summary>
public interface IStatsAppStateSender
{
    /// <summary>Raised when the user's data is wiped; the module then deletes its statistics folder.</summary>
    event Action EraseData;

    /// <summary>Called when the statistics start without a readable file.</summary>
    void FirstMigrate();

    void OnStartOpening(OpenStatsSource source);

    IWindowsManager? GetWindowsManager();

    List<TabBarButtonType> GetTabBarButtons();

    void OnTabBarClick(TabBarButtonType tab);

    void OnBackEscape(IWindowTransition? transition);

    bool HasActiveEvent();

    bool HasBeenTournamentShown();

    void RequestPlayGame(StatsOverallTabType fromTabType);
}
