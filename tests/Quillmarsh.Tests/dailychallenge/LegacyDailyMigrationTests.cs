/*
 * Carries old daily progress, kept as JSON text in PlayerPrefs, into the daily challenge's record.
 * Most tests write the old text with Store in DailyGame's prepare callback, because the migration
 * runs while the game starts, and then read the months, the flags and the keys left behind. One
 * test calls RestorePreviousVersionProgress directly to see the values it reads. OldProgress,
 * Level and Iso build the old JSON form by hand.
 */
using System.Globalization;
using DailyChallenge.Data;
using Hostbridge;
using Newtonsoft.Json.Linq;
using Talvonar.DailyChallenge;
using Talvonar.DataManagement;
using Xunit;
using Migration = DailyChallengeMigration.DailyChallengeMigration;

namespace Quillmarsh.Tests.DailyChallenge;

// An earlier version's stored daily progress carried into the module's record once, at the game's start.
public sealed class LegacyDailyMigrationTests
{
    private static readonly DateTime Now = new(2024, 3, 20, 12, 0, 0);

    [Fact]
    public void The_oldest_progress_of_march_and_april_2020_becomes_the_modules_months_once()
    {
        // Three kinds of entry: a completed level, a JSON null, which also counts as completed,
        // and a level that was started but not won.
        var opened = new JObject
        {
            [Iso(new DateTime(2020, 3, 5))] = Level(complete: true, started: true),
            [Iso(new DateTime(2020, 3, 6))] = JValue.CreateNull(),
            [Iso(new DateTime(2020, 4, 2))] = Level(complete: false, started: true),
        };
        using var game = new DailyGame(Now, prepare: () => Store(OldProgress(new DateTime(2020, 6, 10), opened)));

        DailyChallengeCommonData record = game.Root.Data!;
        // April is created although none of its days was won; the checks below find it all zeros.
        Assert.True(record.Months!.ContainsKey("4_2020"));
        // Keeps the 2020 months in which at least one day is above 0, so only March may remain.
        Assert.Equal(["3_2020"], record.Months.Where(m => m.Key.EndsWith("_2020", StringComparison.Ordinal) && Enumerable.Range(1, m.Value.Count).Any(d => m.Value[d] > 0f)).Select(m => m.Key));
        DailyChallengeMonthData march = record.Months["3_2020"];
        Assert.Equal([5, 6], Enumerable.Range(1, march.Count).Where(d => march[d] == 1f));
        Assert.All(Enumerable.Range(1, 30), d => Assert.Equal(0f, record.Months["4_2020"][d]));
        Assert.False(march.IsCompletedMonth || record.Months["4_2020"].IsCompletedMonth);
        Assert.True(record.IsTutorialShown);
        // The first month is stored as text and must parse. It comes out as April 2020, although
        // the record also holds March and the install date lies in June.
        Assert.True(DateTimeTickForm.TryParse(record.FirstMonthRaw, out DateTime first));
        Assert.Equal(new DateTime(2020, 4, 1), first.Date);
        Assert.Equal(1, PlayerPrefs.GetInt(Migration.RestoredKey, 0));

        // The second start: the guard keeps the record the player has made since.
        game.Sender.OnLevelCompleted(new DateTime(2020, 4, 2), 1f);
        new Migration(game.Root, Project.DailyChallengeWrapper.Settings(), Talvonar.Core.DI.ProjectContext.GetInstance<IDataProvider>()!).Migrate();
        // The old data has this day as started only, so a second carry-over could have put it back
        // to 0.
        Assert.Equal(1f, game.Root.GetProgressForDay(new DateTime(2020, 4, 2)));
    }

    [Fact]
    public void A_month_completed_in_the_old_data_is_completed_and_awarded()
    {
        var opened = new JObject();
        // February 2020 has 29 days, so the whole month is won.
        for (int day = 1; day <= 29; day++)
        {
            opened[Iso(new DateTime(2020, 2, day))] = Level(complete: true, started: true);
        }

        using var game = new DailyGame(Now, prepare: () => Store(OldProgress(new DateTime(2020, 1, 10), opened)));

        DailyChallengeMonthData february = game.Root.Data!.Months!["2_2020"];
        // The old _completedMonths list is empty here, so both the completion and the award must
        // follow from the days themselves.
        Assert.True(february.IsCompletedMonth && february.IsAwardReceived);
    }

    // The word null inside a text is no level; only a JSON null among the opened levels is a completed one.
    [Fact]
    public void A_text_that_only_mentions_null_is_read_as_it_is()
    {
        var opened = new JObject { [Iso(new DateTime(2020, 3, 5))] = Level(complete: false, started: true) };
        JObject old = OldProgress(new DateTime(2020, 3, 1), opened);
        // The address contains the letters "null" inside a string, which a plain text search for
        // null entries would wrongly hit.
        old["_assignedLevels"] = new JObject { [Iso(new DateTime(2020, 3, 5))] = new JObject { ["url"] = "https://cdn.example/nullable/level" } };
        using var game = new DailyGame(Now, prepare: () => Store(old));

        Assert.Equal(0f, game.Root.GetProgressForDay(new DateTime(2020, 3, 5)));
        // Shows that the carry-over did run, so the 0 above is a value that was read and not just
        // a missing month.
        Assert.True(game.Root.Data!.Months!.ContainsKey("3_2020"));
    }

    /// <summary>
    /// The cases are no stored text, broken JSON, a number where a level object belongs, and a
    /// level whose IsComplete is a word and not a boolean.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ this is not json")]
    [InlineData("{\"_openedLevels\":{\"2020-03-05T00:00:00\":5}}")]
    [InlineData("{\"_openedLevels\":{\"2020-03-05T00:00:00\":{\"IsComplete\":\"yes\"}}}")]
    public void Without_readable_old_progress_the_new_players_record_stays(string? oldText)
    {
        using var game = new DailyGame(Now, prepare: () =>
        {
            if (oldText is not null)
            {
                PlayerPrefs.SetString(Migration.OldProgressKey, oldText);
            }
        });

        Assert.DoesNotContain((game.Root.Data!.Months ?? []).Keys, k => k.EndsWith("_2020", StringComparison.Ordinal));
        // Neither marker may be set after a failed read, and the old text has to stay exactly as
        // it was stored.
        Assert.False(PlayerPrefs.HasKey(Migration.RestoredKey));
        Assert.False(PlayerPrefs.HasKey(Migration.MigrationStateKey));
        // HasKey comes first so that a missing key compares as null and is not mistaken for an
        // empty text.
        Assert.Equal(oldText, PlayerPrefs.HasKey(Migration.OldProgressKey) ? PlayerPrefs.GetString(Migration.OldProgressKey, "") : null);
    }

    [Fact]
    public void The_oldest_forms_records_read_every_stored_value()
    {
        var day = new DateTime(2020, 3, 5);
        JObject old = OldProgress(new DateTime(2020, 3, 1), new JObject { [Iso(day)] = Level(complete: true, started: false), [Iso(day.AddDays(1))] = JValue.CreateNull() });
        old["_assignedLevels"] = new JObject { [Iso(day)] = new JObject { ["date"] = Iso(day), ["url"] = "https://cdn.example/level", ["s"] = 1, ["r"] = 2, ["l"] = 3, ["v"] = 4 } };
        // Nothing is stored before this game starts, so its own start carries nothing over, and
        // the text is read only by the direct call below.
        using var game = new DailyGame(Now);
        var migration = new Migration(game.Root, Project.DailyChallengeWrapper.Settings(), Talvonar.Core.DI.ProjectContext.GetInstance<IDataProvider>()!);

        Assert.True(migration.RestorePreviousVersionProgress<BrakenfoldLevelInfoRestore, BrakenfoldLevelProgressRestore>(
            old.ToString(Newtonsoft.Json.Formatting.None), out var infos, out var levels));

        BrakenfoldLevelInfoRestore info = infos[day]!;
        Assert.Equal((day, "https://cdn.example/level", 1, 2, 3, 4), (info.Date, info.Url, info.S, info.R, info.L, info.V));
        BrakenfoldLevelProgressRestore level = levels[day]!;
        // The old JSON has no progress field, so the 1 is derived from the completed state; the
        // level counts as complete although it was never marked as started.
        Assert.Equal((0, 1, false, true, 1f), (level.Actual, level.CompleteCount, level.IsLevelStarted, level.IsLevelComplete, level.Progress));
        // A null entry stays null among the levels, yet its date is in the list of completed dates
        // checked next. Code that walks the levels has to allow for null.
        Assert.Null(levels[day.AddDays(1)]);
        Assert.Equal([day, day.AddDays(1)], migration.DailyProgress.GetCompletedLevelsDates().Order());
        Assert.Equal(new DateTime(2020, 3, 1), migration.DailyProgress.installDate);
    }

    // The level descriptions are never carried over, so one that does not read keeps nothing from the migration.
    [Theory]
    [InlineData("\"not a level\"")]
    [InlineData("{\"s\":\"many\",\"date\":17}")]
    public void A_level_description_that_does_not_read_does_not_stop_the_carry_over(string description)
    {
        var day = new DateTime(2020, 3, 5);
        JObject old = OldProgress(new DateTime(2020, 3, 1), new JObject { [Iso(day)] = Level(complete: true, started: true) });
        // The description is parsed into JSON here, so the stored text as a whole is valid and
        // only this one entry has the wrong shape.
        old["_assignedLevels"] = new JObject { [Iso(day)] = JToken.Parse(description) };
        using var game = new DailyGame(Now, prepare: () => Store(old));

        Assert.Equal(1f, game.Root.GetProgressForDay(day));
        // The restored flag shows that the migration went through to its end despite the bad
        // entry.
        Assert.Equal(1, PlayerPrefs.GetInt(Migration.RestoredKey, 0));
    }

    /// <summary>
    /// The install date is written under two keys with the same value. _assignedLevels starts
    /// empty, and the tests that need level descriptions replace it.
    /// </summary>
    private static JObject OldProgress(DateTime installDate, JObject opened) => new()
    {
        ["_installDate"] = Iso(installDate),
        ["_assignedLevels"] = new JObject(),
        ["_openedLevels"] = opened,
        ["_completedMonths"] = new JArray(),
        ["isTutorialShown"] = true,
        ["installDate"] = Iso(installDate),
    };

    /// <summary>
    /// isComplete and IsComplete differ only in case, but JObject keys are case-sensitive, so both
    /// are written.
    /// </summary>
    private static JObject Level(bool complete, bool started) => new()
    {
        ["isComplete"] = complete,
        ["actual"] = 0,
        ["completeCount"] = complete ? 1 : 0,
        ["IsComplete"] = complete,
        ["IsStarted"] = started,
    };

    // The previous version's store is made by the conversion, with the old tutorial flag left behind.
    private static void Store(JObject old)
    {
        PlayerPrefs.SetString(Migration.OldProgressKey, old.ToString(Newtonsoft.Json.Formatting.None));
        PlayerPrefs.SetString(Migration.PreviousProgressKey, "{\"_installDate\":\"" + old["_installDate"] + "\",\"isTutorialShown\":true}");
    }

    /// <summary>
    /// Gives text such as 2020-03-05T00:00:00, with no fraction and no time zone, in the same form
    /// as the keys written by hand in the unreadable cases.
    /// </summary>
    private static string Iso(DateTime date) => date.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
}
