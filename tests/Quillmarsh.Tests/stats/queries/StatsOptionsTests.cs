/*
 * Checks the manager's choices around the statistics window: the stored live-ops option, which
 * sections are on offer, and how the window opens for a given source and device. The constructor
 * starts a manager on a fresh harness for each case. Results are read from the manager and, for
 * the option and the open event, from the harness's stored cache and sender.
 */
using Talvonar.Stats;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Stats;

public sealed class StatsOptionsTests : IDisposable
{
    private readonly StatsHarness _stats = new(new DateTime(2026, 9, 1, 12, 0, 0));
    private readonly StatsManager _manager;

    public StatsOptionsTests() => _manager = _stats.Start();

    public void Dispose() => _stats.Dispose();

    /// <summary>
    /// Switching off drops only Enabled and leaves Checked set, so the stored state after an
    /// explicit "off" is Checked, not empty.
    /// </summary>
    [Fact]
    public void An_option_writes_checked_and_enabled_and_is_kept_in_the_stored_cache()
    {
        _manager.SetModeLiveOps(true);
        Assert.True(_manager.IsModeLiveOpsEnabled());
        Assert.Equal(StatsOptionState.Checked | StatsOptionState.Enabled, _stats.StoredCache().ModeLiveOpsState);

        _manager.SetModeLiveOps(false);
        Assert.False(_manager.IsModeLiveOpsEnabled());
        Assert.Equal(StatsOptionState.Checked, _stats.StoredCache().ModeLiveOpsState);
    }

    /// <summary>
    /// With no finished games even the games section is closed. The events section also needs the
    /// live-ops option, while games and no_mistake ignore it, and an unknown section value such as
    /// 42 is unavailable rather than an error.
    /// </summary>
    [Theory]
    [InlineData(StatsSection.games, 1, false, true)]
    [InlineData(StatsSection.no_mistake, 1, false, true)]
    [InlineData(StatsSection.events, 1, false, false)]
    [InlineData(StatsSection.events, 1, true, true)]
    [InlineData(StatsSection.games, 0, true, false)]
    [InlineData((StatsSection)42, 1, true, false)]
    public void Sections_need_finished_games_and_their_option(StatsSection section, int finished, bool liveOps, bool available)
    {
        _manager.SetModeLiveOps(liveOps);

        Assert.Equal(available, _manager.IsSectionAvailable(new StatsParametersSection { Section = section }, new ExportStatsItem { GamesFinished = finished }));
    }

    /// <summary>
    /// The tablet flag matters for the win screen, where it picks a modal popup over a plain
    /// transition. From the start screen there is no transition at all, even on a tablet, and the
    /// null-safe GetType below lets the case expect null.
    /// </summary>
    [Theory]
    [InlineData(OpenStatsSource.win_screen, true, typeof(ModalWindowTransition), true)]
    [InlineData(OpenStatsSource.win_screen, false, typeof(TalvTransition), false)]
    [InlineData(OpenStatsSource.start_screen, true, null, false)]
    public void The_window_opens_by_source_and_device(OpenStatsSource source, bool tablet, Type? transition, bool popup)
    {
        (IWindowTransition? made, bool isPopup) = _manager.OpenStatsWindow(source, tablet);

        Assert.Equal((transition, popup), (made?.GetType(), isPopup));
        Assert.Equal(source, _stats.Sender.Source);
    }
}
