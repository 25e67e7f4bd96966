/*
 * Plays days of today's goals against a rig and checks what the view model shows, which events it
 * sends and what it asks the host for. Load and StartAllDay write the content, start the module
 * and pump until it is ready; tests then raise goal counts through the rig's sender and read the
 * widget state. Settings, stored records and the clock's start belong to the rig, so they have to
 * be set before the module starts and again after a rig is replaced. Later changes of time go
 * through the rig's clock, followed by a check on the time controller.
 */
using Hostbridge;
using Newtonsoft.Json.Linq;
using TodaysGoals;
using TodaysGoals.Model;
using TodaysGoals.Ui;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

/// <summary>
/// The view model over the stand-in content: today (the 28th) has the goals g81, g82 and g83 with target 20
/// each, and the event is open from 10:00 for 12 hours from the first day on.
/// </summary>
public sealed class TodaysGoalsViewModelTests : IDisposable
{
    private const string Version = "2026-12-01T00:00:00Z";
    /// <summary>
    /// Doubles as the expected order: Load compares the view's goals with it, so a test may take
    /// Goals[0] to be g81.
    /// </summary>
    private static readonly string[] Goals = ["g81", "g82", "g83"];

    /// <summary>
    /// Replaced by UseTime and by the tests that need a second game, hence not readonly.
    /// </summary>
    private TodaysGoalsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_widget_goes_from_goals_to_the_secret_level_to_completed_as_the_day_is_played()
    {
        TodaysGoalsUiDataProvider view = Load();
        var states = new List<TodaysGoalsWidgetState> { view.UpdateWidgetState(false) };

        // Two of three goals done still reads as Goals; only the third moves the widget on to the
        // secret level.
        Complete("g81", "g82");
        states.Add(view.UpdateWidgetState(true));
        Complete("g83");
        states.Add(view.UpdateWidgetState(true));
        // Play comes before the completion because it is what requests level 10, the level the
        // sender then reports as won.
        view.OnPlayClick();
        _rig.Sender.Completed("10", 40);
        states.Add(view.UpdateWidgetState(true));

        Assert.Equal([TodaysGoalsWidgetState.Goals, TodaysGoalsWidgetState.Goals, TodaysGoalsWidgetState.SecretLevel, TodaysGoalsWidgetState.Completed], states);
        Assert.Equal("10", Assert.Single(_rig.Sender.LevelRequests).LevelId);
    }

    [Fact]
    public void A_ready_subscriber_left_by_an_earlier_game_is_not_woken_by_the_next_games_module()
    {
        int woken = 0;
        // The event is static, so this handler would outlive the module it was meant for unless
        // disposing the rig drops it.
        TodaysGoalsController.OnInitialized += () => woken++;
        _rig.Dispose();
        _rig = new TodaysGoalsRig();

        Load();

        // Shows that the second module did become ready; without this, a count of 0 could just
        // mean that the event was never due.
        Assert.True(TodaysGoalsController.IsInitialized);
        Assert.Equal(0, woken);
    }

    [Fact]
    public void A_valid_in_game_reward_gives_its_first_part_on_completion_and_its_second_on_the_window_request()
    {
        _rig.Settings._uiSettings._rewardPopupSettings._pageSettings = [new() { _name = "hint" }];
        _rig.Rewards.Shown.Add("hint");
        _rig.Rewards.Multiplier = 2;
        TodaysGoalsUiDataProvider view = Load();

        Complete(Goals);
        TodaysGoalsWidgetState completed = view.UpdateWidgetState(true);
        // The first part is given by the time the state has been updated, before any window was
        // asked for.
        Assert.Equal(["hintx2*1"], _rig.Rewards.Given);
        view.OnWindowRewardRequest();
        // Calls the popup's callback as the host would when its window is accepted; this releases
        // the second part and moves the state from Rewards to Completed.
        Assert.Single(_rig.Rewards.Popups).MultiplyRewardReceived(_rig.Rewards.Popups[0].Rewards);

        Assert.Equal(TodaysGoalsWidgetState.Rewards, completed);
        Assert.Equal(["hintx2*1", "hintx2*1"], _rig.Rewards.Given);
        Assert.Equal(TodaysGoalsWidgetState.Completed, view.UpdateWidgetState(false));
    }

    [Fact]
    public void The_show_events_go_out_once_a_day_and_completions_are_reported_after_them()
    {
        TodaysGoalsUiDataProvider view = Load();
        // g81 is completed before the first widget update, which is what sends the show events.
        // The list below holds two tdg_task_done for the three completions, the later one for g83.
        Complete("g81");
        view.UpdateWidgetState(false);
        // A second update on the same day, which must add no further show events.
        view.UpdateWidgetState(false);
        // These 75 seconds come back as time_1s in the event for g83.
        _rig.Clock.Advance(TimeSpan.FromSeconds(75));

        Complete("g82", "g83");

        string[] names = [.. _rig.Events().Select(e => e.Name).Where(n => n.StartsWith("tdg_task", StringComparison.Ordinal) || n == "tdg_banner_show")];
        Assert.Equal(["tdg_banner_show", "tdg_task_get", "tdg_task_get", "tdg_task_get", "tdg_task_done", "tdg_task_done", "tdg_task_done_all"], names);
        Assert.Equal(
            "{\"is_silent\":0,\"module_ver\":\"1.5.0\",\"task_id\":\"g83\",\"value\":20,\"is_alt\":false,\"segment\":2,\"time_1s\":75}",
            _rig.Events().Last(e => e.Name == "tdg_task_done").Json);
        Assert.True(view.Data.IsCompletedGoals);
    }

    [Fact]
    public void A_count_past_the_target_is_capped_after_an_event_and_shown_whole_after_a_rebuild()
    {
        TodaysGoalsUiDataProvider view = Load();
        _rig.Sender.Goal("g81", 20);
        TodaysGoalsUiGoalModel goal = view.Data.Goals[0];
        // Cleared by hand so that an event past the target would be noticed if it asked for the
        // animation again.
        goal.IsNeedAnimation = false;
        int events = _rig.Events().Length;

        // The true count is now 20 + 15 = 35, but the goal on show stays at its target of 20 and
        // no event goes out for the surplus.
        _rig.Sender.Goal("g81", 15);

        Assert.Equal((20, false, true), (goal.Value, goal.IsNeedAnimation, goal.IsComplete));
        Assert.Equal(events, _rig.Events().Length);
        _rig.Clock.Advance(TimeSpan.FromHours(1));
        view.TimeController.Check();
        // The check after an hour rebuilds the goals from the stored count, so the goal is fetched
        // anew and reads 35. The remaining progress stops at 0 and does not become -15.
        Assert.Equal(35, view.Data.Goals[0].Value);
        Assert.Equal(0, view.Data.Goals[0].GetRemainingProgress());
    }

    /// <summary>
    /// Opening at 10 for 12 hours gives an end of 22. The first minute of hour 10 is inside and the
    /// first of hour 22 is outside. The last row is well within the hours, yet hidden, because one
    /// minimum day has not passed on the first day.
    /// </summary>
    [Theory]
    [InlineData(9, 59, 0, TodaysGoalsWidgetState.Hidden)]
    [InlineData(10, 0, 0, TodaysGoalsWidgetState.Goals)]
    [InlineData(21, 59, 0, TodaysGoalsWidgetState.Goals)]
    [InlineData(22, 0, 0, TodaysGoalsWidgetState.Hidden)]
    [InlineData(12, 0, 1, TodaysGoalsWidgetState.Hidden)]
    public void The_widget_shows_within_the_events_hours_from_the_day_its_minimum_days_allow(int hour, int minute, int minDays, TodaysGoalsWidgetState state)
    {
        // Has to precede Load, since it replaces the rig and with it everything set so far.
        UseTime(hour, minute);
        TodaysGoalsUiDataProvider view = Load(minDays: minDays);

        Assert.Equal(state, view.UpdateWidgetState(false));
        Assert.Equal(22, view.EndTimeForGoals);
    }

    [Fact]
    public void With_one_minimum_day_the_widget_shows_from_the_next_day()
    {
        TodaysGoalsUiDataProvider view = Load(minDays: 1);
        Assert.Equal(TodaysGoalsWidgetState.Hidden, view.GetWidgetState());

        _rig.Clock.Advance(TimeSpan.FromDays(1));
        // Moving the clock does not by itself tell the view; the check makes it notice the new
        // day.
        view.TimeController.Check();

        Assert.Equal(TodaysGoalsWidgetState.Goals, view.GetWidgetState());
    }

    [Fact]
    public void The_whats_new_popup_opens_once_for_an_old_record_and_never_on_a_fresh_install()
    {
        _rig.Settings._uiSettings._showWhatsNewPopup = true;
        TodaysGoalsUiDataProvider fresh = Load();
        fresh.UpdateWidgetState(false);
        Assert.Equal(0, _rig.Sender.WhatsNewRequests);

        _rig.Dispose();
        _rig = new TodaysGoalsRig();
        // The setting belongs to the rig, so it is set again for the second game.
        _rig.Settings._uiSettings._showWhatsNewPopup = true;
        // Stored before Load so that the module finds a record with the popup still unseen; a
        // fresh install has no record and gets no popup.
        _rig.Data.SetValue(TodaysGoalsDataController.DataKey, "{\"ModuleInstallDate\":1766016000,\"WasWhatsNewPopupShown\":false}");
        TodaysGoalsUiDataProvider old = Load();
        old.UpdateWidgetState(false);
        // The second update proves that the popup is remembered as shown: the request count stays
        // at 1.
        old.UpdateWidgetState(false);

        Assert.Equal(1, _rig.Sender.WhatsNewRequests);
        Assert.Contains(_rig.Events(), e => e.Name == "tdg_screen" && e.Json.EndsWith("\"screen\":\"tg_whats_new\",\"placement\":\"menu_screen\"}", StringComparison.Ordinal));
    }

    /// <summary>
    /// Online, the popup says that something went wrong and has a second button; offline it names
    /// the connection and has none.
    /// </summary>
    [Theory]
    [InlineData(false, "um_smth_wrong_popup_title", "um_smth_wrong_popup_button")]
    [InlineData(true, "um_no_internet_popup_title", null)]
    public void Play_without_a_secret_level_reports_it_and_asks_for_the_error_popup_of_the_connection(bool offline, string title, string? second)
    {
        _rig.Settings._isSilentMode = false;
        // The level pack is empty, so there is no secret level to play, and the wait below leaves
        // the level provider out.
        _rig.WriteContent(Version, settings: Settings(0), levelPack: _ => "{\"Content\":[]}");
        TodaysGoalsController module = _rig.Start();
        _rig.Pump(() => module.IsSegmentControllerInitialized && module.IsRewardsProviderInitialized);
        // Forced after the module is ready, so the content has loaded before the connection
        // changes.
        Application.ForceInternetReachability(offline ? Reachability.NotReachable : Reachability.ReachableViaLocalAreaNetwork);

        module.UiDataProvider.OnPlayClick();

        TodaysGoalsPopupData popup = Assert.Single(_rig.Sender.ErrorPopups);
        Assert.Equal((title, second), (popup.TitleKey, popup.Button2Data?.ButtonTextKey));
        Assert.Empty(_rig.Sender.LevelRequests);
        Assert.Contains(_rig.Events(), e => e.Name == "game_handled_exception" && e.Json.EndsWith("\"source\":\"package_rewards\",\"reason\":\"no_data\",\"message\":\"Reward is null\"}", StringComparison.Ordinal));
    }

    /// <summary>
    /// Before eleven the reminder waits for eleven; later it comes an hour on, 15:10 giving 16:10.
    /// At 20:59 it is still planned for 21:59, and from 21:00 none is planned, written as an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData(8, 30, "2026-12-28 11:00")]
    [InlineData(15, 10, "2026-12-28 16:10")]
    [InlineData(20, 59, "2026-12-28 21:59")]
    [InlineData(21, 0, "")]
    public void The_reminder_comes_at_eleven_or_an_hour_on_and_not_from_nine_in_the_evening(int hour, int minute, string expected)
    {
        UseTime(hour, minute);
        // The event runs all day here, so its usual closing hour cannot be the reason for a
        // missing reminder.
        TodaysGoalsController module = StartAllDay();

        // The background notice arrives off the main thread.
        var notice = new Thread(_rig.Notifications.Request);
        notice.Start();
        // The join makes sure that the request has finished before the list of reminders is read.
        notice.Join();

        Assert.Equal(expected, string.Join(",", _rig.Notifications.Scheduled.Select(n => n.TimeToShow.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture))));
        Assert.All(_rig.Notifications.Scheduled, n => Assert.Equal(("um_tg_push_goals_title", "um_tg_push_goals_body"), (n.Title, n.Body)));
    }

    [Fact]
    public void The_reminder_follows_the_main_threads_snapshot_of_goals_and_silent_mode()
    {
        TodaysGoalsController module = StartAllDay();
        // With all goals done the first request speaks of the level and not of the goals.
        Complete(Goals);

        _rig.Notifications.Request();
        _rig.Config.Values["tdg_silent"] = true;
        // The notice reads a snapshot, so the silent flag counts only once Refresh has taken it
        // in. The second request then adds nothing, which leaves the one reminder below.
        module.NotificationController.Refresh();
        _rig.Notifications.Request();

        TodaysGoalsNotification reminder = Assert.Single(_rig.Notifications.Scheduled);
        Assert.Equal(("um_tg_push_level_title", "um_tg_push_level_body"), (reminder.Title, reminder.Body));
    }

    /// <summary>
    /// The numbers are written as text in invariant form, so the test machine's culture cannot
    /// alter them.
    /// </summary>
    private static JObject Settings(int minDays, int start = 10, int hours = 12) =>
        new() { ["Content"] = new JObject { ["tdg_min_levels"] = "3", ["tdg_min_days"] = minDays.ToString(System.Globalization.CultureInfo.InvariantCulture), ["tdg_start_time"] = start.ToString(System.Globalization.CultureInfo.InvariantCulture), ["tdg_allotted_time"] = hours.ToString(System.Globalization.CultureInfo.InvariantCulture) } };

    /// <summary>
    /// For the reminder tests: no minimum days and an event open around the clock. Waits for the
    /// view alone, which is all they need.
    /// </summary>
    private TodaysGoalsController StartAllDay()
    {
        _rig.Settings._isSilentMode = false;
        _rig.WriteContent(Version, settings: Settings(0, start: 0, hours: 24));
        TodaysGoalsController module = _rig.Start();
        _rig.Pump(() => module.UiDataProvider.IsInitialized);
        return module;
    }

    private TodaysGoalsUiDataProvider Load(int minDays = 0)
    {
        _rig.Settings._isSilentMode = false;
        _rig.WriteContent(Version, settings: Settings(minDays));
        TodaysGoalsController module = _rig.Start();
        _rig.Pump(() => module.UiDataProvider.IsInitialized && module.IsLevelProviderInitialized);
        // Stops a test early if the content gives other goals or another order, since the tests
        // index goals by position.
        Assert.Equal(Goals, module.UiDataProvider.Data.Goals.Select(g => g.Id));
        return module.UiDataProvider;
    }

    /// <summary>
    /// One event of 20 reaches each target exactly, in the order given, so a call with all three
    /// also fixes the order of the completion events.
    /// </summary>
    private void Complete(params string[] goals)
    {
        foreach (string goal in goals)
        {
            _rig.Sender.Goal(goal, 20);
        }
    }

    /// <summary>
    /// Starts a new rig on the same 28th at the given time, with zero offset from UTC. Call it
    /// before changing settings or loading, because the old rig's state is lost.
    /// </summary>
    private void UseTime(int hour, int minute)
    {
        _rig.Dispose();
        _rig = new TodaysGoalsRig(new DateTimeOffset(2026, 12, 28, hour, minute, 0, TimeSpan.Zero));
    }
}
