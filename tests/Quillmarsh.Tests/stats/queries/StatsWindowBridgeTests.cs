/*
 * Checks what StatsManager offers the statistics window: the tab configurations, their stub texts
 * and sections, and the analytics events sent on the window's behalf. Each test starts a manager
 * on its own harness, changes state through the manager's calls or by finishing a game, then reads
 * the configurations or the recorded events. The clock is the harness's Now, which game timestamps
 * are counted from.
 */
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

public sealed class StatsWindowBridgeTests : IDisposable
{
    /// <summary>
    /// With an empty text table a missing key comes back as itself, so descriptions can be compared
    /// with key names.
    /// </summary>
    private readonly StatsHarness _stats = new(new DateTime(2026, 9, 1, 12, 0, 0)) { Localization = new StatsTexts(new()) };

    public void Dispose() => _stats.Dispose();

    [Theory]
    [InlineData(false, new[] { "all", "classic", "dc", "tournaments" })]
    [InlineData(true, new[] { "all", "classic", "dc", "events", "tournaments" })]
    public void Only_enabled_tabs_are_offered_and_the_events_tab_follows_its_option(bool liveOps, string[] tabs)
    {
        StatsManager manager = _stats.Start();
        manager.SetModeLiveOps(liveOps);

        Assert.Equal(tabs, manager.GetConfigurations(false).Select(c => c.Name));
        // Passing true brings back all five configurations whatever the events option says. That
        // makes -1 and 5 the nearest indexes outside 0 to 4, and both give null instead of
        // throwing.
        Assert.Equal(5, manager.GetConfigurations(true).Length);
        Assert.Null(manager.GetConfiguration(-1));
        Assert.Null(manager.GetConfiguration(5));
    }

    [Fact]
    public void The_shipped_settings_have_no_events_mode_and_keep_the_tournaments_tab()
    {
        StatsManager manager = _stats.Start();

        Assert.False(manager.IsModeLiveOpsEnabled());
        Assert.True(manager.IsModeTournamentsEnabled());
    }

    [Fact]
    public void The_tournaments_tab_keeps_its_stub_until_tournaments_have_been_shown_then_lists_its_sections()
    {
        StatsManager manager = _stats.Start();
        var tournaments = manager.GetConfigurations(false).Single(c => c.TabType == StatsOverallTabType.Tournaments);
        var nothing = new ExportStatsItem();

        Assert.False(manager.IsTournamentsHaveBeenShown());
        Assert.Empty(tournaments.GetAvailableSections(nothing));
        Assert.Equal((false, "stats_stub_desc_all_short"), (tournaments.GetStubInfo().HasButton, tournaments.GetStubInfo().Description));

        // The same configuration object is asked before and after this call, so its sections
        // follow the manager's state at the time of asking. The mark is also written to the stored
        // cache.
        manager.SetTournamentsHaveBeenShown();
        Assert.True(_stats.StoredCache().TournamentsHaveBeenShown);
        Assert.Equal([StatsSection.tournaments], tournaments.GetAvailableSections(nothing).Select(s => s.Section));
    }

    [Fact]
    public void The_stub_offers_play_and_asks_for_a_longer_period_once_games_were_finished()
    {
        StatsManager manager = _stats.Start();
        var classic = manager.GetConfigurations(false).Single(c => c.TabType == StatsOverallTabType.Classic);
        Assert.Equal((true, "stats_stub_desc_all"), (classic.GetStubInfo().HasButton, classic.GetStubInfo().Description));

        // A loss 40 days back counts as a finished game yet lies outside the last seven days. The
        // stub therefore asks for a longer period while the week's own item holds zero games.
        manager.GStatsGameFinish(new ClientEventGameFinish { Timestamp = _stats.Now.AddDays(-40), GameType = StatsGameType.Classic, Result = ResultType.Lose, LevelID = "1" });

        Assert.Equal("stats_stub_desc_period", classic.GetStubInfo().Description);
        (ExportStatsItem? current, ExportStatsItem? previous) = classic.GetStatsItems(StatsTimeFilter.Last7);
        Assert.Equal((0, (ExportStatsItem?)null), (current!.GamesFinished, previous));
        Assert.Empty(classic.GetAvailableSections(current));
    }

    [Fact]
    public void The_trend_shown_event_carries_the_kept_trend_of_the_won_game()
    {
        StatsManager manager = _stats.Start();
        manager.GStatsGameFinish(new ClientEventGameFinish { Timestamp = _stats.Now, GameType = StatsGameType.Classic, Result = ResultType.Win, LevelID = "12", GameTimeMs = 42000 });

        manager.AnalyticsTrendShown();

        var shown = Assert.Single(_stats.Events("statistics_trend_shown"));
        // The game sets no difficulty and is reported with 0. Being the first timed win, it is
        // kept as a time record.
        Assert.Equal(("time_record", "12", 0, "1.2.5"), ((string?)shown["id"], (string?)shown["level_id"], (int)shown["difficulty"]!, (string?)shown["module_ver"]));
        Assert.NotNull((string?)shown["rating"]);
    }

    [Fact]
    public void Tutorial_events_carry_the_placement_page_and_the_times_the_tutorial_opened()
    {
        StatsManager manager = _stats.Start();
        // The count has to be raised before the showing is reported: one increase gives the number
        // 1 below.
        manager.IncreaseTutorialAmount();

        manager.AnalyticsTutorialShown(StatsTutorialPlacement.first_show, 2);
        manager.AnalyticsTutorialFinish(StatsTutorialPlacement.statistics_main);

        var shown = Assert.Single(_stats.Events("statistics_tutorial_display"));
        Assert.Equal(("statistics", "first_show", 2, 1), ((string?)shown["type"], (string?)shown["placement"], (int)shown["screen"]!, (int)shown["number"]!));
        var finish = Assert.Single(_stats.Events("statistics_tutorial_finish"));
        // The finish takes no page, and the event leaves the key out altogether, which the JObject
        // indexer answers with null.
        Assert.Null(finish["screen"]);
        Assert.Equal("statistics_main", (string?)finish["placement"]);
    }
}
