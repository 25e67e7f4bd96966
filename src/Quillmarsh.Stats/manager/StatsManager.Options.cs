using Talvonar.Ui;

namespace Talvonar.Stats;

// The module's options and counters in the cache, and how the overall window is to be opened.
public sealed partial class StatsManager
{
    public bool IsModeLiveOpsEnabled() => _cache.ModeLiveOpsState.HasFlag(StatsOptionState.Enabled);

    public bool IsModeTournamentsEnabled() => _cache.ModeTournamentsState.HasFlag(StatsOptionState.Enabled);

    public void SetModeLiveOps(bool isOn) => SetOption(ref _cache.ModeLiveOpsState, isOn);

    public void SetModeTournaments(bool isOn) => SetOption(ref _cache.ModeTournamentsState, isOn);

    public bool IsTutorialShown => _cache.IsTutorialShown;

    public void IncreaseTutorialAmount()
    {
        _cache.IsTutorialShown = true;
        _cache.TutorialAmount++;
        SaveCache();
    }

    internal bool IsSectionAvailable(StatsParametersSection section, ExportStatsItem statsItem) =>
        statsItem.HasFinishedGames && section.Section switch
        {
            StatsSection.games or StatsSection.time or StatsSection.scores or StatsSection.streaks or StatsSection.dc or StatsSection.no_mistake => true,
            StatsSection.events => IsModeLiveOpsEnabled(),
            StatsSection.tournaments => IsModeTournamentsEnabled(),
            _ => false,
        };

    /// <summary>
    /// Tells the game the statistics open and answers how the overall window opens: from the win screen as a
    /// popup on a tablet or sliding up as a screen on a phone, otherwise as a screen without a transition.
    /// </summary>
    public (IWindowTransition? Transition, bool IsPopup) OpenStatsWindow(OpenStatsSource source, bool isTablet)
    {
        _source = source;
        AppStateSender?.OnStartOpening(source);
        if (source != OpenStatsSource.win_screen)
        {
            return (null, false);
        }

        return isTablet
            ? (new ModalWindowTransition(TalvTransitionType.Forward, ModalOpenType.New), true)
            : (new TalvTransition(TalvTransitionType.Forward, TalvTransitionDirection.DownToUp), false);
    }

    public bool IsTournamentsHaveBeenShown()
    {
        if (!_cache.TournamentsHaveBeenShown && AppStateSender?.HasBeenTournamentShown() == true)
        {
            _cache.TournamentsHaveBeenShown = true;
            SaveCache();
        }

        return _cache.TournamentsHaveBeenShown;
    }

    public void SetTournamentsHaveBeenShown()
    {
        _cache.TournamentsHaveBeenShown = true;
        SaveCache();
    }

    // On is Checked and Enabled, off is Checked alone; the cache is written only on a change.
    private void SetOption(ref StatsOptionState state, bool isOn)
    {
        StatsOptionState value = isOn ? StatsOptionState.Checked | StatsOptionState.Enabled : StatsOptionState.Checked;
        if (state == value)
        {
            return;
        }

        state = value;
        SaveCache();
    }
}
