/*
 * Answers whether modes and sections are available and changes the related flags in the cache
 * record that StatsRecords owns. Reads go straight to that record, and the changing methods alter
 * it in memory, then call SaveCache to store it whole. The app state sender is consulted only for
 * whether a tournament has been shown.
 */
namespace Talvonar.Stats;

/// <summary>
/// The module's options and counters, kept in the cache record: the live-ops and tournaments modes, the
/// tutorial counters and the tournaments-shown flag. Each change is saved at once.
/// </summary>
internal sealed class StatsOptions
{
    private readonly StatsRecords _records;
    private readonly Func<IStatsAppStateSender?> _appStateSender;

    public StatsOptions(StatsRecords records, Func<IStatsAppStateSender?> appStateSender)
    {
        _records = records;
        _appStateSender = appStateSender;
    }

    /// <summary>
    /// Fetched anew on each use because StatsRecords replaces the cache object when defaults are
    /// applied or data is erased; a kept reference would change an object that SaveCache no longer
    /// writes.
    /// </summary>
    private StatsCache Cache => _records.Cache;

    public bool IsModeLiveOpsEnabled() => Cache.ModeLiveOpsState.HasFlag(StatsOptionState.Enabled);

    public bool IsModeTournamentsEnabled() => Cache.ModeTournamentsState.HasFlag(StatsOptionState.Enabled);

    public void SetModeLiveOps(bool isOn) => SetOption(ref Cache.ModeLiveOpsState, isOn);

    public void SetModeTournaments(bool isOn) => SetOption(ref Cache.ModeTournamentsState, isOn);

    public bool IsTutorialShown => Cache.IsTutorialShown;

    public int TutorialAmount => Cache.TutorialAmount;

    public void IncreaseTutorialAmount()
    {
        Cache.IsTutorialShown = true;
        Cache.TutorialAmount++;
        _records.SaveCache();
    }

    /// <summary>
    /// Without finished games the answer is false whatever the section; a section not listed is
    /// unavailable too.
    /// </summary>
    public bool IsSectionAvailable(StatsParametersSection section, ExportStatsItem statsItem) =>
        statsItem.HasFinishedGames && section.Section switch
        {
            StatsSection.games or StatsSection.time or StatsSection.scores or StatsSection.streaks or StatsSection.dc or StatsSection.no_mistake => true,
            StatsSection.events => IsModeLiveOpsEnabled(),
            StatsSection.tournaments => IsModeTournamentsEnabled(),
            _ => false,
        };

    public bool IsTournamentsHaveBeenShown()
    {
        // Reading can write: the first true from the sender is stored, and after that the sender
        // is not asked. A missing sender counts as not shown.
        if (!Cache.TournamentsHaveBeenShown && _appStateSender()?.HasBeenTournamentShown() == true)
        {
            Cache.TournamentsHaveBeenShown = true;
            _records.SaveCache();
        }

        return Cache.TournamentsHaveBeenShown;
    }

    public void SetTournamentsHaveBeenShown()
    {
        Cache.TournamentsHaveBeenShown = true;
        _records.SaveCache();
    }

    // On is Checked and Enabled, off is Checked alone; the cache is written only on a change.
    private void SetOption(ref StatsOptionState state, bool isOn)
    {
        // Off is not None, because StatsRecords fills in the default only for None; a stored None
        // could turn the mode on again at the next load.
        StatsOptionState value = isOn ? StatsOptionState.Checked | StatsOptionState.Enabled : StatsOptionState.Checked;
        if (state == value)
        {
            return;
        }

        state = value;
        _records.SaveCache();
    }
}
