/*
 * Tests the rules that decide when the rate prompt is due, using stored preferences with a
 * scripted configuration, platform side and clock. A test builds a configuration with Asset, hands
 * it to Rules, feeds wins, failures and showings through RegisterEvent, then reads NeedShowRateUs,
 * LastFailedReasons or the stored text. The clock sits in the static TlTime.Provider, so the
 * constructor installs the fake one and Dispose puts the system one back. Damaged values and
 * remote overrides are written straight into PlayerPrefs and the scripted configuration.
 */
using Hostbridge;
using Microsoft.Extensions.Time.Testing;
using Quillmarsh.Tests.Services.Rewarded;
using Talvonar.Core;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.RateUs;
using Xunit;
using static Talvonar.RateUs.RateUsAnalytics;

namespace Quillmarsh.Tests.Services.RateUs;

public sealed class RateUsLogicControllerTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly PlayerPrefsDataProvider _data = new(new NimbicJsonProvider());
    private readonly ScriptedConfig _config = new();
    private readonly ScriptedNativeRate _native = new();

    public RateUsLogicControllerTests() => TlTime.Provider = _clock;

    public void Dispose()
    {
        TlTime.Provider = TimeProvider.System;
        _game.Dispose();
    }

    /// <summary>
    /// A null list takes the thresholds 3 and 10, while an empty one stays empty, because ??
    /// replaces null alone. Error limits of -1 keep the failure checks quiet: the first test is due
    /// with zero failures, although 0 is above -1.
    /// </summary>
    private static RateUsConfig Asset(int[]? impressions = null, int interval = 5, int prevCounted = 2, int actualError = -1, int prevError = -1) => new()
    {
        Impressions = [.. impressions ?? [3, 10]],
        Interval = interval,
        PrevLevelCounted = prevCounted,
        ActualLevelError = actualError,
        PrevLevelError = prevError,
    };

    private static string StoredCells() => PlayerPrefs.GetString(Constants.RateLevelFail, "");

    private RateUsLogicController Rules(RateUsConfig asset) => new(_data, _config, _native, asset, new NimbicJsonProvider());

    [Fact]
    public void A_fresh_install_is_due_at_each_threshold_then_every_interval()
    {
        var rules = Rules(Asset());
        Assert.False(rules.NeedShowRateUs().Result);
        // Fresh cells are stored before an event is registered. Their number is PrevLevelCounted
        // plus two, here 2 + 2 = 4.
        Assert.Equal("{\"Array\":[0,0,0,0]}", PlayerPrefs.GetString(Constants.RateLevelFail, ""));

        var due = new List<int>();
        for (int won = 1; won <= 21; won++)
        {
            rules.RegisterEvent(RateEventType.Success);
            if (rules.NeedShowRateUs().Result)
            {
                due.Add(won);
                // Reporting the showing moves the rules on to the next threshold; without it the
                // prompt would stay due at 4, 5 and so on. Past the last threshold the interval
                // takes over: 10 + 5 = 15, 15 + 5 = 20.
                rules.RegisterEvent(RateEventType.ShowingRateUs);
            }
        }

        Assert.Equal([3, 10, 15, 20], due);
        Assert.Equal("22", PlayerPrefs.GetString(Constants.RateShowingCount, ""));
        // The fallback of 0 makes a missing key fail too, since 0 is not below 0.
        Assert.True(long.Parse(PlayerPrefs.GetString(Constants.RateTimeAfterShowingRate, "0"), System.Globalization.CultureInfo.InvariantCulture) < 0);
    }

    /// <summary>
    /// One bad or empty piece discards the whole text, so "3,x" does not give 3. The fallback goes
    /// in as 9, 7 and comes out as 7 9, so it is sorted as well.
    /// </summary>
    [Theory]
    [InlineData("10,3,5", "3 5 10")]
    [InlineData(" 4 , -1", "-1 4")]
    [InlineData("3,x", "7 9")]
    [InlineData("3,,5", "7 9")]
    [InlineData("", "7 9")]
    [InlineData(null, "7 9")]
    public void Remote_thresholds_are_parsed_and_sorted_and_any_bad_piece_falls_back_to_the_asset(string? text, string expected)
    {
        Assert.Equal(expected, string.Join(" ", RateUsLogicController.GetArrayFromString(text, [9, 7])));
    }

    /// <summary>
    /// With no thresholds the first showing is due after one interval: at 2, one win is too few and
    /// two are enough. An interval of 0 is due without a win.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    public void An_empty_threshold_list_counts_in_intervals_at_once(int interval, int successes, bool due)
    {
        var rules = Rules(Asset(impressions: [], interval: interval));
        for (int i = 0; i < successes; i++)
        {
            rules.RegisterEvent(RateEventType.Success);
        }

        Assert.Equal(due, rules.NeedShowRateUs().Result);
    }

    [Fact]
    public void Timer_failures_move_with_the_win_and_fail_the_level_just_won()
    {
        var rules = Rules(Asset(impressions: [0], actualError: 1));
        rules.RegisterEvent(RateEventType.Failure);
        rules.RegisterEvent(RateEventType.Failure);
        rules.RegisterEvent(RateEventType.Success);

        // Cell 0 counts failures of the level being played. A win shifts the counts one cell on,
        // so [2,0,0,0] becomes [0,2,0,0], and the 2 in cell 1 exceeds the limit of 1.
        Assert.Equal("{\"Array\":[0,2,0,0]}", StoredCells());
        Assert.False(rules.NeedShowRateUs().Result);
        Assert.Equal([RateFailedReason.level_failed], rules.LastFailedReasons);
    }

    // Days after: (anr, crash, shown) days ago and the limits; then failures of the won and the earlier levels.
    [Theory]
    [InlineData(0, 2, 0, 0, 3, 0, 0, 0, "crash")]
    [InlineData(0, 2, 0, 0, 0, 0, 0, 0, "")]
    [InlineData(0, 4, 0, 0, 3, 0, 0, 0, "")]
    [InlineData(1, 1, 1, 2, 2, 2, 2, 3, "anr crash days_after_rate level_failed previous_level_failed")]
    [InlineData(0, 0, 1, 0, 0, 2, 0, 0, "days_after_rate")]
    public void Every_failing_test_adds_its_reason_in_a_fixed_order(int anrDays, int crashDays, int shownDays, int anrLimit, int crashLimit, int rateLimit, int wonFails, int earlierFails, string expected)
    {
        var asset = Asset(impressions: [0], prevCounted: 2, actualError: 1, prevError: 2);
        asset.DaysAfterAnr = anrLimit;
        asset.DaysAfterCrash = crashLimit;
        asset.DaysAfterRate = rateLimit;
        var rules = Rules(asset);
        // Two wins put the counts in place. With earlierFails 3 and wonFails 2 the cells go
        // [3,0,0,0], [0,3,0,0], [2,3,0,0], [0,2,3,0], so 2 is held against the limit 1 and 3
        // against the limit 2.
        for (int i = 0; i < earlierFails; i++)
        {
            rules.RegisterEvent(RateEventType.Failure);
        }

        rules.RegisterEvent(RateEventType.Success);
        for (int i = 0; i < wonFails; i++)
        {
            rules.RegisterEvent(RateEventType.Failure);
        }

        rules.RegisterEvent(RateEventType.Success);
        if (shownDays > 0)
        {
            // The showing is stamped with the current time, so it has to be registered before the
            // clock moves; otherwise zero days would have passed.
            rules.RegisterEvent(RateEventType.ShowingRateUsWithoutModule);
            _clock.Advance(TimeSpan.FromDays(shownDays));
        }

        _native.SinceAnr = TimeSpan.FromDays(anrDays);
        _native.SinceCrash = TimeSpan.FromDays(crashDays);

        RateUsLogicController.RateUsResponse response = rules.NeedShowRateUs();

        Assert.Equal(expected, string.Join(" ", rules.LastFailedReasons));
        // The prompt is due exactly when no reason was given. A crash 2 days ago blocks under a
        // limit of 3, but a limit of 0 adds no reason.
        Assert.Equal(expected.Length == 0, response.Result);
    }

    [Fact]
    public void Accepted_or_switched_off_remotely_the_prompt_is_never_due_and_gives_no_reason()
    {
        var asset = Asset(impressions: [0], actualError: 0);
        // The asset's own switch does not end the check early: the rules still run and report
        // level_failed, unlike the remote switch further down.
        asset.IsEnabled = false;
        var rules = Rules(asset);
        rules.RegisterEvent(RateEventType.Failure);
        rules.RegisterEvent(RateEventType.Success);
        Assert.False(rules.NeedShowRateUs().Result);
        Assert.Equal([RateFailedReason.level_failed], rules.LastFailedReasons);

        rules.AlreadyRated = true;
        Assert.False(rules.NeedShowRateUs().Result);
        // The previous call left level_failed in the list, so finding it empty shows that an early
        // refusal clears old reasons.
        Assert.Empty(rules.LastFailedReasons);

        rules.AlreadyRated = false;
        _config.Values[Constants.IsEnabled] = 0;
        Assert.False(rules.NeedShowRateUs().Result);
        Assert.Empty(rules.LastFailedReasons);
    }

    [Fact]
    public void A_lower_remote_count_of_earlier_levels_shrinks_the_cells_and_keeps_the_first()
    {
        var rules = Rules(Asset(prevCounted: 3));
        rules.RegisterEvent(RateEventType.Failure);
        rules.RegisterEvent(RateEventType.Success);
        rules.RegisterEvent(RateEventType.Failure);
        Assert.Equal("{\"Array\":[1,1,0,0,0]}", StoredCells());

        _config.Values[Constants.PrevLevelCounted] = 1;
        // The answer is ignored. The call matters because it picks up the remote count of 1, cuts
        // the five cells to 1 + 2 = 3 and stores them.
        rules.NeedShowRateUs();

        Assert.Equal("{\"Array\":[1,1,0]}", StoredCells());
        Assert.Equal("{\"Array\":[1,1,0]}", PlayerPrefs.GetString(Constants.RateLevelFail, ""));
    }

    [Fact]
    public void A_showing_below_the_current_threshold_changes_nothing()
    {
        var rules = Rules(Asset());
        rules.RegisterEvent(RateEventType.Success);

        // One win is below the threshold of 3, so the index, the win count of the last showing and
        // the time stamp must stay as they were.
        rules.RegisterEvent(RateEventType.ShowingRateUs);

        Assert.Equal((0, 0), (rules.ActualImpressionIndex, rules.LastShowSuccess));
        Assert.False(PlayerPrefs.HasKey(Constants.RateTimeAfterShowingRate));
    }

    [Fact]
    public void Damaged_counters_and_a_configuration_not_yet_arrived_read_as_absent_and_fall_back_to_the_game()
    {
        PlayerPrefs.SetString(Constants.RateShowingCount, "many");
        PlayerPrefs.SetString(Constants.RateLevelFail, "{not json");
        PlayerPrefs.SetString(Constants.RateTimeAfterShowingRate, "yesterday");
        _config.Ready = false;
        var asset = Asset(impressions: [0]);
        // The limit makes the unreadable time stamp matter: it has to count as no showing, or
        // days_after_rate would refuse the prompt.
        asset.DaysAfterRate = 5;
        var rules = Rules(asset);

        Assert.True(rules.NeedShowRateUs().Result);
        Assert.Equal(0, rules.SuccessCounter);
        Assert.Equal("{\"Array\":[0,0,0,0]}", StoredCells());
    }

    [Theory]
    [InlineData("{\"Array\":null}")]
    [InlineData("null")]
    [InlineData("{}")]
    public void A_stored_failure_counter_without_cells_starts_fresh_cells(string stored)
    {
        // These texts parse without yielding cells, so the failure has to land in cell 0 of a new
        // set of four.
        PlayerPrefs.SetString(Constants.RateLevelFail, stored);
        var rules = Rules(Asset());

        rules.RegisterEvent(RateEventType.Failure);
        Assert.False(rules.NeedShowRateUs().Result);
        Assert.Equal("{\"Array\":[1,0,0,0]}", StoredCells());
    }

    [Fact]
    public void An_unknown_event_is_a_programming_error()
    {
        var rules = Rules(Asset());

        Assert.Equal("eventType", Assert.Throws<ArgumentOutOfRangeException>(() => rules.RegisterEvent((RateEventType)7)).ParamName);
    }
}
