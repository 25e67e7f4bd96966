/*
 * Drives the adaptive logic controller with scripted runs of wins and timeouts and checks the plan
 * it stores for the next level. Play turns a script into ApplyLogic calls in order, Plan flattens
 * a stored record into one string, and Reported gathers the values a level start publishes.
 * Results reach the assertions through PlayerPrefs as well as the controller, so each test works
 * on its own AdaptiveFixture and disposes it at the end.
 */
using System.Globalization;
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Adaptive;

public sealed class AbTestAdaptiveLogicControllerTests
{
    /// <summary>
    /// One row with count 2 and bounds of 10 and 3 seconds a word, so averages of 12, 6 and 2 come
    /// out slow, medium and fast.
    /// </summary>
    private static readonly string TwoLevelTable = AdaptiveFixture.Table((2, 10f, 3f));

    // Plays "id:seconds per word" wins ("!" marks a win with less than ten seconds left) and "id:T" timeouts.
    private static void Play(AdaptiveFixture fixture, string plays, int words = 3)
    {
        foreach (var play in plays.Split(';'))
        {
            var parts = play.Split(':');
            int level = int.Parse(parts[0], CultureInfo.InvariantCulture);
            if (parts[1] == "T")
            {
                fixture.Controller.ApplyLogic(level, true, false, 0f, words);
                continue;
            }

            bool close = parts[1].EndsWith('!');
            float perWord = float.Parse(parts[1].TrimEnd('!'), CultureInfo.InvariantCulture);
            // The controller takes the level's total time, so the script's speed is multiplied by
            // the word count: "0:2" with 3 words passes 6 seconds.
            fixture.Controller.ApplyLogic(level, false, !close, perWord * words, words);
        }
    }

    /// <summary>
    /// Empty fields leave their spaces behind: "  0" is a record with no plan, and "word_number  0"
    /// one with no timer change.
    /// </summary>
    private static string Plan(AbTestAdaptiveLogicController.AdaptiveLevelSave record) =>
        record.Changed_feature + " " + record.TimerChanged + " " + record.TimerValueAdd.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The last row has a single win, short of the count of 2, so the segment still reads medium
    /// though 2 seconds a word is fast.
    /// </summary>
    [Theory]
    [InlineData("0:2;1:2", "3,3,3", "timer -10 -10", "fastSegment")]
    [InlineData("0:2;1:T;1:2", "3,3,4", "word_number  0", "fastSegment")]
    [InlineData("0:2!;1:2", "3,3,3", "  0", "fastSegment")]
    [InlineData("0:T;0:2;1:2", "3,3,3", "  0", "fastSegment")]
    [InlineData("0:12;1:T;1:12", "3,3,3", "timer +10 10", "slowSegment")]
    [InlineData("0:12;1:12", "3,3,3", "  0", "slowSegment")]
    [InlineData("0:6;1:6", "3,3,3", "  0", "mediumSegment")]
    [InlineData("0:2", "3,3,3", "  0", "mediumSegment")]
    public void A_decision_plans_the_next_level_by_the_players_speed(string plays, string wordCounts, string plan, string segment)
    {
        using var fixture = new AdaptiveFixture(TwoLevelTable, wordCounts.Split(',').Select(int.Parse).ToArray());

        Play(fixture, plays);

        Assert.Equal(plan, Plan(fixture.Controller.GetStatistics(2)));
        Assert.Equal(segment, PlayerPrefsManager.AdaptiveSegment);
    }

    [Fact]
    public void A_level_beyond_the_table_uses_its_last_row()
    {
        // Level 3 is past both rows, so the second applies: its count of 1 lets a single win
        // decide, and 12 seconds a word is over its slow bound of 5.
        using var fixture = new AdaptiveFixture(AdaptiveFixture.Table((5, 10f, 3f), (1, 5f, 3f)), 3, 3, 3, 3, 3);

        Play(fixture, "3:T;3:12");

        Assert.Equal("timer +10 10", Plan(fixture.Controller.GetStatistics(4)));
        Assert.Equal(1, PlayerPrefsManager.AdaptiveSegment_def_levels);
    }

    /// <summary>
    /// With count 5 all four levels fit, (2 + 4 + 6 + 8) / 4 = 5; with count 1 the window is levels
    /// 2 and 3, (6 + 8) / 2 = 7.
    /// </summary>
    [Theory]
    [InlineData(5, 5f)]
    [InlineData(1, 7f)]
    public void The_average_covers_the_current_level_and_count_levels_before_it(int count, float average)
    {
        using var fixture = new AdaptiveFixture(AdaptiveFixture.Table((count, 10f, 3f)), 3, 3, 3, 3, 3);

        Play(fixture, "0:2;1:4;2:6;3:8");

        Assert.Equal(average, PlayerPrefsManager.AdaptiveWord_levels_1s);
    }

    [Fact]
    public void Decisions_wait_for_count_wins_and_after_a_plan_for_count_more()
    {
        using var fixture = new AdaptiveFixture(AdaptiveFixture.Table((5, 10f, 3f)), Enumerable.Repeat(3, 12).ToArray());
        // The wait value of 3 does not hold back the decision at the fifth win and still reads 3
        // after it; the spacing follows the statistics count, which reads 0 again after the plan.
        PlayerPrefsManager.AdaptiveWaitCountLevel = 3;

        Play(fixture, "0:2;1:2;2:2;3:2");
        Assert.False(PlayerPrefs.HasKey("adaptive_segment"));
        Assert.Equal(4, PlayerPrefsManager.AdaptiveCountStatistics);

        Play(fixture, "4:2");
        Assert.Equal("timer -10 -10", Plan(fixture.Controller.GetStatistics(5)));
        Assert.Equal(0, PlayerPrefsManager.AdaptiveCountStatistics);
        Assert.Equal(3, PlayerPrefsManager.AdaptiveWaitCountLevel);

        Play(fixture, "5:2;6:2;7:2;8:2");
        Assert.Equal("  0", Plan(fixture.Controller.GetStatistics(9)));

        Play(fixture, "9:2");
        Assert.Equal("timer -10 -10", Plan(fixture.Controller.GetStatistics(10)));
    }

    [Fact]
    public void A_medium_choice_plans_nothing_and_keeps_counting()
    {
        using var fixture = new AdaptiveFixture(TwoLevelTable, 3, 3, 3, 3);

        Play(fixture, "0:6;1:6;2:6");

        Assert.Equal(3, PlayerPrefsManager.AdaptiveCountStatistics);
        Assert.Equal(0, PlayerPrefsManager.AdaptiveWaitCountLevel);
    }

    [Fact]
    public void Timeouts_mark_the_level_without_changing_its_speed_or_the_count()
    {
        using var fixture = new AdaptiveFixture(TwoLevelTable, 3, 3);

        // Play passes 0 seconds for a timeout; the stored speed of 4 shows that this time is not
        // written over the win's.
        Play(fixture, "0:4;0:T;0:T");

        var record = fixture.Controller.GetStatistics(0);
        Assert.True(record.IsTimeout);
        Assert.Equal(4f, record.Word_level_1s);
        Assert.Equal(1, PlayerPrefsManager.AdaptiveCountStatistics);
    }

    [Fact]
    public void A_record_is_stored_as_the_engines_json_under_its_level_key()
    {
        using var fixture = new AdaptiveFixture(TwoLevelTable, 3, 3, 3);

        Play(fixture, "0:2;1:2");

        Assert.Equal(
            "{\"LevelId\":2,\"IsTimeout\":false,\"IsTimer10\":false,\"Word_level_1s\":0.0,\"Changed_feature\":\"timer\",\"TimerChanged\":\"-10\",\"TimerValueAdd\":-10}",
            PlayerPrefs.GetString("adaptiveLevel_2", ""));
    }

    [Fact]
    public void A_level_start_reports_its_plan_and_a_level_without_one_clears_it()
    {
        using var fixture = new AdaptiveFixture(TwoLevelTable, 3, 3, 3);
        Play(fixture, "0:2;1:2");

        fixture.Controller.ApplyStartLevel(2, 3);
        Assert.Equal((1, 2, "timer", "-10", -10, 3), Reported());

        // Level 1 has a speed but no plan, so the flag, feature and timer values are cleared while
        // the changed level keeps its last value, 2.
        fixture.Controller.ApplyStartLevel(1, 4);
        Assert.Equal((0, 2, "", "", 0, 4), Reported());
        Assert.Equal(2f, PlayerPrefsManager.AdaptiveWord_level_1s);
    }

    [Theory]
    [InlineData("not json", "")]
    [InlineData("{\"json\":[]}", "")]
    [InlineData("", "{\"LevelId\":")]
    public void Damaged_tables_and_records_read_as_empty(string table, string damagedRecord)
    {
        using var fixture = new AdaptiveFixture(table.Length == 0 ? TwoLevelTable : table, 3, 3, 3);
        PlayerPrefs.SetString("adaptiveLevel_1", damagedRecord);

        Play(fixture, "0:2;1:2");

        var next = fixture.Controller.GetStatistics(2);
        // Without a readable table no plan is made, yet the win's speed is stored; a damaged
        // record is replaced by the next win on its level, so planning goes on.
        Assert.Equal(table.Length == 0 ? "timer -10 -10" : "  0", Plan(next));
        Assert.Equal(2f, fixture.Controller.GetStatistics(1).Word_level_1s);
    }

    private static (int, int, string, string, int, int) Reported() =>
        (PlayerPrefsManager.AdaptiveIs_changed_level, PlayerPrefsManager.AdaptiveChanged_level, PlayerPrefsManager.AdaptiveChanged_feature,
            PlayerPrefs.GetString("adaptive_timer_changed", "?"), PlayerPrefsManager.TimerAddValue, PlayerPrefsManager.AdaptiveWord_number);
}
