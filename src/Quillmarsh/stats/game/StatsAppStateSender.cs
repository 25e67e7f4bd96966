using Talvonar.Core.DI;
using Talvonar.Stats;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The game's side of the statistics module: the wipe of the user's data, the dropped saved game, the window source.</summary>
public sealed class StatsAppStateSender : IStatsAppStateSender
{
    private OpenStatsSource _source = OpenStatsSource.start_screen;

    public StatsAppStateSender() => QuillmarshContext.WipeData += RequestClear;

    public event Action? EraseData;

    /// <summary>Where the statistics window was opened from last.</summary>
    public OpenStatsSource Source => _source;

    /// <summary>Statistics that start without a file drop the saved game in progress instead of counting it.</summary>
    public void FirstMigrate() => GameManager.IsNeedLoadGame = false;

    public void OnStartOpening(OpenStatsSource source) => _source = source;

    public IWindowsManager? GetWindowsManager() => ProjectContext.GetInstance<IWindowsManager>();

    public bool HasActiveEvent() => false;

    public bool HasBeenTournamentShown() => false;

    private void RequestClear() => EraseData?.Invoke();
}
