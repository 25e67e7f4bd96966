/*
 * Checks how the goals module tells one day from the next and what it saves per day. A test starts
 * the module through the rig, moves the rig's clock, calls Check on the time controller so that it
 * notices, and sends goal or activity events through the rig's sender. Results are read from the
 * saved JSON record and from the events raised. Changing the clock is not enough by itself in
 * these tests: Check follows each move before the new day is asserted.
 */
using Newtonsoft.Json.Linq;
using TodaysGoals;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

public sealed class TodaysGoalsDayTests : IDisposable
{
    /// <summary>
    /// The clock starts at 20:59:58 UTC, which is 23:59:58 on 28 December in the three-hour zone,
    /// two seconds before local midnight. Local and UTC midnight therefore fall at different
    /// moments, and code that used the UTC date would fail the midnight test.
    /// </summary>
    private readonly TodaysGoalsRig _rig = new(new DateTimeOffset(2026, 12, 28, 20, 59, 58, TimeSpan.Zero), TimeZoneInfo.CreateCustomTimeZone("Plus3", TimeSpan.FromHours(3), "Plus3", "Plus3"));

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_day_key_is_local_midnight_read_as_if_it_were_utc()
    {
        TodaysGoalsController module = _rig.Start();

        // The key is the local date stamped as UTC midnight, not the instant of local midnight,
        // which would be 21:00 UTC on the 27th. Converting it back must therefore give the plain
        // date with no zone shift.
        Assert.Equal((uint)new DateTimeOffset(2026, 12, 28, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), module.TimeController.TodayBinary);
        Assert.Equal(new DateTime(2026, 12, 28), TodaysGoalsTimeController.FromUnixTimestamp(module.TimeController.TodayBinary));
    }

    [Fact]
    public void A_first_start_writes_the_record_of_a_new_player()
    {
        TodaysGoalsController module = _rig.Start();

        JObject stored = Stored();
        uint today = module.TimeController.TodayBinary;
        Assert.Equal(today, (uint)stored["ModuleInstallDate"]!);
        Assert.True((bool)stored["WasWhatsNewPopupShown"]!);
        Assert.Equal(-1, (int)stored["ActualSegmentIndex"]!);
        Assert.Equal(today, (uint)stored["ActualDate"]!);
        Assert.Empty((JObject)stored["ActualModel"]!["EventsData"]!);
        // The first start already writes an entry of zero for today, so the day has a key before
        // any activity is sent.
        Assert.Equal(0, (int)stored["ActivityDictionary"]![today.ToString()]!);
    }

    [Fact]
    public void Goal_events_are_counted_for_the_day_and_renewed_at_midnight_and_when_the_clock_is_set_back()
    {
        TodaysGoalsController module = _rig.Start();
        var announced = new List<(string, int)>();
        module.EventHandler.EventHandled += (id, total) => announced.Add((id, total));
        _rig.Sender.Goal("tg_find_words", 2);
        _rig.Sender.Goal("tg_find_words", 3);
        _rig.Sender.Goal("not_a_goal_today", 1);
        // An amount of zero is sent but must not be announced, so the expected list has three
        // entries for four goal events. Totals are running sums per id (2, then 2 + 3 = 5), and an
        // unknown id is counted like the others.
        _rig.Sender.Goal("tg_find_words", 0);
        _rig.Sender.Activity(2);

        Assert.Equal([("tg_find_words", 2), ("tg_find_words", 5), ("not_a_goal_today", 1)], announced);
        int dateChanges = 0;
        module.TimeController.DateChanged += () => dateChanges++;
        uint before = module.TimeController.TodayBinary;

        // Three seconds from 23:59:58 gives 00:00:01 local time on the 29th, so the key grows by
        // one day of 86400 seconds.
        _rig.Clock.Advance(TimeSpan.FromSeconds(3));
        module.TimeController.Check();

        Assert.Equal(before + 86400, module.TimeController.TodayBinary);
        Assert.Empty((JObject)Stored()["ActualModel"]!["EventsData"]!);
        _rig.Sender.Goal("tg_find_words", 1);
        Assert.Equal(1, (int)Stored()["ActualModel"]!["EventsData"]!["tg_find_words"]!);

        // Going back one day lands on 00:00:01 of the 28th. A day counts as changed when it
        // differs, not just when it is later, so the goal counts are emptied again and DateChanged
        // is raised a second time.
        _rig.SetClockBack(TimeSpan.FromDays(1));
        module.TimeController.Check();

        Assert.Equal(2, dateChanges);
        Assert.Equal(before, module.TimeController.TodayBinary);
        Assert.Empty((JObject)Stored()["ActualModel"]!["EventsData"]!);
        // The activity map outlives both changes: the 2 sent on the 28th is still under that day's
        // key after the clock returns to it, while the goal counts are gone.
        Assert.Equal(2, (int)Stored()["ActivityDictionary"]![before.ToString()]!);
    }

    [Fact]
    public void The_activity_map_keeps_the_seven_latest_days_dropping_one_oldest_day_per_run()
    {
        TodaysGoalsController module = _rig.Start();
        // The start day and eight more make nine days, of which seven may stay. Going day by day
        // lets each change drop one old entry, and sending the day's number as activity makes the
        // last entry recognisable as 8.
        for (int day = 1; day <= 8; day++)
        {
            _rig.Clock.Advance(TimeSpan.FromDays(1));
            module.TimeController.Check();
            _rig.Sender.Activity(day);
        }

        var activity = (JObject)Stored()["ActivityDictionary"]!;
        uint today = module.TimeController.TodayBinary;
        Assert.Equal(7, activity.Count);
        // Seven entries with the oldest six days before today, and today present, mean the start
        // day and the day after it were dropped.
        Assert.Equal(today - (6 * 86400), activity.Properties().Select(p => uint.Parse(p.Name)).Min());
        Assert.Equal(8, (int)activity[today.ToString()]!);
    }

    [Fact]
    public void A_second_initialize_changes_nothing_and_raises_no_event()
    {
        TodaysGoalsController module = _rig.Start();
        int raised = 0;
        // OnInitialized is static and would keep this handler after the test, so the finally block
        // must remove it.
        TodaysGoalsController.OnInitialized += Count;
        try
        {
            module.Initialize();
            // The total must be 1: if the second Initialize had subscribed to the sender again,
            // this one event would be counted twice.
            _rig.Sender.Goal("tg_any_lvls", 1);

            Assert.Equal(0, raised);
            Assert.Equal(1, (int)Stored()["ActualModel"]!["EventsData"]!["tg_any_lvls"]!);
            Assert.True(TodaysGoalsController.IsInitialized);
        }
        finally
        {
            TodaysGoalsController.OnInitialized -= Count;
        }

        void Count() => raised++;
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"ActivityDictionary\": {\"x\": 1}}")]
    [InlineData("[1,2]")]
    public void A_damaged_stored_record_is_reported_and_the_module_starts_as_new(string damaged)
    {
        // The damaged text must be in place before Start, which reads it. The three rows are
        // broken JSON, valid JSON whose activity key is not a day number, and valid JSON that is
        // an array instead of an object.
        _rig.Data.SetValue(TodaysGoalsDataController.DataKey, damaged);

        TodaysGoalsController module = _rig.Start();

        Assert.Equal(module.TimeController.TodayBinary, (uint)Stored()["ModuleInstallDate"]!);
        JObject report = JObject.Parse(Assert.Single(_rig.Events(), e => e.Name == "game_handled_exception").Json);
        Assert.Equal(("read_exception", TodaysGoalsDataController.DataKey), ((string)report["reason"]!, (string)report["source"]!));
    }

    /// <summary>
    /// Parses the saved text again on each call, so a test sees the state after its latest step; a
    /// JObject kept from an earlier call does not follow later saves.
    /// </summary>
    private JObject Stored() => JObject.Parse(_rig.Data.GetValue(TodaysGoalsDataController.DataKey, ""));
}
