/*
 * Checks how the progress record is loaded, repaired, changed and saved under one PlayerPrefs key.
 * Controllers made in a test share its store, so a second one rereads what is stored, and a test
 * that needs a particular record writes it before making the controller. Days are set up directly
 * through the month's indexer, while UpdateProgressForDay is the path that applies the rules,
 * saves and raises events. Today is 10 March 2024 unless a test moves the clock.
 */
using DailyChallenge;
using DailyChallenge.Data;
using Hostbridge;
using Newtonsoft.Json.Linq;
using Talvonar.DataManagement;
using Talvonar.Json;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge;

public sealed class DailyChallengeDataControllerTests : IDisposable
{
    private readonly PluginGame _plugins = new();
    private readonly DailyClock _clock = new(new DateTime(2024, 3, 10, 12, 0, 0));
    private readonly PlayerPrefsDataProvider _store = new(new NimbicJsonProvider());

    public void Dispose()
    {
        _clock.Dispose();
        _plugins.Dispose();
    }

    private DailyChallengeDataController Controller(DailyChallengeSettings? settings = null) => new(settings ?? new DailyChallengeSettings(), _store);

    /// <summary>
    /// A future day is ignored and a full day never drops. Other reports are clamped to 0..1, so
    /// 1.7 is stored as 1 and -0.2 as 0, and a change as small as 0.0000004 counts as none.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Rules => new()
    {
        // day (relative to today), stored value, reported value, value afterwards, events raised
        { "tomorrow", 0f, 1f, 0f, false },
        { "today", 1f, 0.3f, 1f, false },
        { "today", 0f, 1.7f, 1f, true },
        { "today", 0.5f, -0.2f, 0f, true },
        { "today", 0.5f, 0.5000004f, 0.5f, false },
        { "yesterday", 0.2f, 0.6f, 0.6f, true },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_reported_progress_follows_the_rules(string day, float stored, float reported, float expected, bool raised)
    {
        DailyChallengeDataController controller = Controller();
        DateTime date = day switch
        {
            "tomorrow" => new DateTime(2024, 3, 11),
            "yesterday" => new DateTime(2024, 3, 9),
            _ => new DateTime(2024, 3, 10),
        };
        // The starting value goes in through the indexer before the handlers are attached, so it
        // cannot add to the events.
        controller.GetProgressForMonth(date)[date.Day] = stored;
        var events = new List<string>();
        controller.LevelComplete += (_, _) => events.Add("complete");
        controller.ProgressChanged += (_, _) => events.Add("changed");

        controller.UpdateProgressForDay(date, reported);

        Assert.Equal(expected, controller.GetProgressForDay(date));
        // Both events come with any stored change, not just with a full day: going from 0.2 to
        // 0.6, or down to 0, raises "complete" as well.
        Assert.Equal(raised ? ["complete", "changed"] : [], events);
    }

    [Fact]
    public void Completing_the_last_open_day_completes_the_month_before_the_day_events_and_saves_in_between()
    {
        DailyChallengeDataController controller = Controller();
        DailyChallengeMonthData february = controller.GetProgressForMonth(new DateTime(2024, 2, 1));
        // February 2024 has 29 days, so this leaves exactly one open.
        for (int day = 1; day <= 28; day++)
        {
            february[day] = 1f;
        }

        // Each entry notes what PlayerPrefs holds at that moment, which makes the place of the
        // save visible. Handlers of CompletedMonth still find the old 0 in the store; those of
        // LevelComplete already find the 1.
        var trail = new List<string>();
        controller.CompletedMonth += d => trail.Add("month " + d.Day + " saved " + StoredDay(29));
        controller.LevelComplete += (d, p) => trail.Add("level " + d.Day + " saved " + StoredDay(29));
        controller.ProgressChanged += (m, d) => trail.Add("progress " + m.Key);

        controller.UpdateProgressForDay(new DateTime(2024, 2, 29), 1f);
        // The 28th is already full, so this report must add nothing to the trail.
        controller.UpdateProgressForDay(new DateTime(2024, 2, 28), 1f);

        Assert.Equal(["month 29 saved 0", "level 29 saved 1", "progress 2_2024"], trail);
        Assert.True(february.IsCompletedMonth);
    }

    /// <summary>
    /// Reads the saved text instead of asking the controller, whose memory may be ahead of it. Days
    /// count from 1 and the array from 0, so day 29 is element 28. A missing record, month or day
    /// array gives -1, which cannot be mistaken for a stored 0.
    /// </summary>
    private float StoredDay(int day) =>
        JObject.Parse(PlayerPrefs.GetString(DailyChallengeDataController.DataKey, "{}"))["Months"]?["2_2024"]?["_days"]?[day - 1]?.Value<float>() ?? -1f;

    [Fact]
    public void A_month_within_the_day_tolerance_of_complete_is_complete()
    {
        DailyChallengeDataController controller = Controller();
        DailyChallengeMonthData nearly = controller.GetProgressForMonth(new DateTime(2024, 2, 1));
        for (int day = 1; day <= 28; day++)
        {
            // This is 0.0000005 short of 1, inside the tolerance, so these days count as done both
            // for the month event and for the total of 29.
            nearly[day] = 0.9999995f;
        }

        var completed = new List<DateTime>();
        controller.CompletedMonth += completed.Add;
        controller.UpdateProgressForDay(new DateTime(2024, 2, 29), 1f);

        Assert.Equal([new DateTime(2024, 2, 29)], completed);
        Assert.Equal(29, controller.GetCompletedDaysForMonth(new DateTime(2024, 2, 1)));
    }

    [Fact]
    public void Available_days_count_todays_month_up_to_today_and_open_days_of_earlier_months()
    {
        DailyChallengeDataController controller = Controller();
        DailyChallengeMonthData march = controller.GetProgressForMonth(new DateTime(2024, 3, 1));
        for (int day = 1; day <= 9; day++)
        {
            march[day] = 1f;
        }

        march[10] = 0.4f;
        DailyChallengeMonthData february = controller.GetProgressForMonth(new DateTime(2024, 2, 1));
        for (int day = 1; day <= 29; day++)
        {
            february[day] = day == 7 ? 0f : 1f;
        }

        // One is today, at 0.4, and the other is 7 February. The days of March after the 10th are
        // still to come, and earlier months that were not fetched add nothing.
        Assert.Equal(2, controller.GetAvailableDays());
    }

    [Fact]
    public void On_the_last_day_of_a_month_that_day_is_available()
    {
        _clock.SetLocal(new DateTime(2024, 3, 31, 20, 0, 0));
        DailyChallengeDataController controller = Controller();
        DailyChallengeMonthData march = controller.GetProgressForMonth(new DateTime(2024, 3, 1));
        // Leaves the 31st open; late on that evening it must still count as available.
        for (int day = 1; day <= 30; day++)
        {
            march[day] = 1f;
        }

        Assert.Equal(1, controller.GetAvailableDays());
    }

    [Fact]
    public void A_first_start_on_15_June_shows_15_March_as_first_month_and_a_fixed_first_month_after_today_becomes_today()
    {
        _clock.SetLocal(new DateTime(2024, 6, 15, 10, 0, 0));
        // The first month shown lies three months before the first start, and the time of day
        // carries over although summer time began in between.
        Assert.Equal(new DateTime(2024, 3, 15, 10, 0, 0), Controller().FirstMonthData);

        // Without this the second controller could load a stored record and would not be a first
        // start.
        PlayerPrefs.DeleteAll();
        // February 2025 lies after 15 June 2024, so today at midnight is used instead.
        var fixedSettings = new DailyChallengeSettings { UseStaticData = true, InstallDateYear = 2025, InstallDateMonth = 2 };
        Assert.Equal(new DateTime(2024, 6, 15), Controller(fixedSettings).FirstMonthData);
    }

    [Fact]
    public void The_record_is_stored_under_its_keys_and_the_month_count_is_written_but_not_read()
    {
        DailyChallengeDataController controller = Controller();
        // A changed value is what writes the record that is read next.
        controller.UpdateProgressForDay(new DateTime(2024, 3, 2), 0.5f);

        JObject stored = JObject.Parse(PlayerPrefs.GetString(DailyChallengeDataController.DataKey, ""));
        // The order of the record's own keys is checked here, whereas a month's keys are sorted
        // first, so their order is free.
        Assert.Equal(
            ["InstallDateRaw", "FirstMonthRaw", "IsTutorialShown", "IsCompletedFileMigrationFor270", "IsCompletedCacheMigrationFor280", "Months"],
            stored.Properties().Select(p => p.Name));
        JObject march = (JObject)stored["Months"]!["3_2024"]!;
        Assert.Equal(["Count", "IsAwardReceived", "IsCompletedMonth", "Key", "_days"], march.Properties().Select(p => p.Name).Order(StringComparer.Ordinal));
        Assert.Equal(31, (int)march["Count"]!);
        Assert.Equal(JTokenType.String, stored["InstallDateRaw"]!.Type);

        // A false count is planted in the stored text. The reread month still reports 31, so the
        // length follows from the month and not from the stored number.
        march["Count"] = 99;
        PlayerPrefs.SetString(DailyChallengeDataController.DataKey, stored.ToString());
        DailyChallengeMonthData reread = Controller().GetProgressForMonth(new DateTime(2024, 3, 1));
        Assert.Equal((31, 0.5f), (reread.Count, reread[2]));
    }

    [Fact]
    public void A_stored_month_of_another_length_keeps_its_days()
    {
        var record = new DailyChallengeCommonData
        {
            InstallDateRaw = DateTimeTickForm.ToText(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Local)),
            FirstMonthRaw = DateTimeTickForm.ToText(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Local)),
            Months = new() { ["2_2024"] = new DailyChallengeMonthData("2_2024", [1f, 0.5f, 0f, 1f]) },
        };
        _store.SetValue(DailyChallengeDataController.DataKey, record);

        DailyChallengeMonthData february = Controller().GetProgressForMonth(new DateTime(2024, 2, 1));

        // The four stored days keep their places, and the days up to the 29th are filled with 0.
        Assert.Equal((29, 1f, 0.5f, 1f, 0f), (february.Count, february[1], february[2], february[4], february[29]));
    }

    /// <summary>
    /// The first text is cut off; the second is valid JSON but a list where an object is needed.
    /// Both count as damage.
    /// </summary>
    [Theory]
    [InlineData("{\"Months\": [")]
    [InlineData("[1, 2]")]
    public void A_damaged_record_is_kept_aside_reported_and_replaced_by_a_fresh_one(string damaged)
    {
        PlayerPrefs.SetString(DailyChallengeDataController.DataKey, damaged);

        DailyChallengeDataController controller = Controller();

        Assert.Equal(new DateTime(2023, 12, 10), controller.FirstMonthData.Date);
        // The unreadable text survives under a second key, so replacing the record does not lose
        // it.
        Assert.Equal(damaged, PlayerPrefs.GetString(DailyChallengeDataController.DataKey + ".damaged", ""));
        JObject report = Assert.Single(DailyEvents.Named(_plugins, "game_handled_exception"));
        Assert.Equal(("dailychallenge", "parse_error"), ((string)report["module"]!, (string)report["reason"]!));
    }

    [Fact]
    public void A_record_whose_dates_do_not_read_keeps_its_progress()
    {
        PlayerPrefs.SetString(DailyChallengeDataController.DataKey,
            "{\"InstallDateRaw\":\"x\",\"Months\":{\"3_2024\":{\"Key\":\"3_2024\",\"_days\":[" + string.Join(",", Enumerable.Repeat("1", 31)) + "]}}}");

        DailyChallengeDataController controller = Controller();

        // Days after today count here too: all 31 are full although today is the 10th.
        Assert.Equal(31, controller.GetCompletedDaysForMonth(new DateTime(2024, 3, 1)));
        // Dates that do not read are replaced as on a first start, three months back from today,
        // while the months are kept.
        Assert.Equal(new DateTime(2023, 12, 10), controller.FirstMonthData.Date);
        Assert.Single(DailyEvents.Named(_plugins, "game_handled_exception"));
    }

    /// <summary>
    /// Doubled months merge day by day, the higher value winning. In the second row 1,0,0.5 and
    /// 0,1,0.2 become 1,1,0.5, so each row ends with two full days and a third at 0.5.
    /// </summary>
    public static TheoryData<string> DamagedMonths => new()
    {
        // A null month beside a real one.
        "{\"1_2024\":null,\"3_2024\":{\"Key\":\"3_2024\",\"_days\":[1,1,0.5]}}",
        // One month under two keys, its days split between them.
        "{\"3_2024\":{\"Key\":\"3_2024\",\"_days\":[1,0,0.5]},\"03_2024\":{\"Key\":\"3_2024\",\"_days\":[0,1,0.2]}}",
        // The same month keyed twice as the sync writes it, one key not its own.
        "{\"03_2024\":{\"Key\":\"03_2024\",\"_days\":[1,1]},\"3_2024\":{\"Key\":\"3_2024\",\"_days\":[0,0,0.5]}}",
    };

    [Theory]
    [MemberData(nameof(DamagedMonths))]
    public void Null_or_doubled_stored_months_are_repaired_keeping_every_days_progress_for_the_calendar_and_statistics(string months)
    {
        PlayerPrefs.SetString(DailyChallengeDataController.DataKey,
            "{\"InstallDateRaw\":\"" + DateTimeTickForm.ToText(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Local)) + "\",\"FirstMonthRaw\":\""
            + DateTimeTickForm.ToText(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Local)) + "\",\"Months\":" + months + "}");

        DailyChallengeDataController controller = Controller();

        Dictionary<DateTime, int> all = controller.GetAllMonthProgress();
        Assert.Equal(2, all[new DateTime(2024, 3, 1)]);
        Assert.Equal(2, controller.GetCompletedDaysForMonth(new DateTime(2024, 3, 1)));
        Assert.Equal(0.5f, controller.GetProgressForDay(new DateTime(2024, 3, 3)));
        // A null month must read as one without progress and must not throw.
        Assert.Equal(0f, controller.GetProgressForDay(new DateTime(2024, 1, 5)));
        Assert.Empty(controller.GetCompletedMonthsDates());
        Assert.True(controller.GetAvailableDays() > 0);
        // After the repair each month sits under its own key, so "03_2024" is gone and "3_2024"
        // appears once.
        Assert.All(controller.Data.Months!, m => Assert.Equal(m.Key, m.Value?.Key));
        Assert.Single(controller.Data.Months!.Values, m => m.Key == "3_2024");
    }
}
