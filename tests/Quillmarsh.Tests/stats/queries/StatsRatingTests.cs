/*
 * Checks how a play time or a mistake count becomes the percent of players beaten. The constructor
 * puts two kinds of comma-separated tables into the settings and then starts the manager: one of
 * times by difficulty, and one of percents by level and mistakes. The tests ask the manager for
 * ratings and look up the expected cells.
 */
using System.Text;
using Hostbridge;
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

public sealed class StatsRatingTests : IDisposable
{
    // Columns easy (0) and hard (1); "expert" names no filter and adds no column.
    private const string Beats = "percent,easy,hard,expert\n50,60,120\n90,40,90\n99,20,60\nbroken,1,1\n";

    /// <summary>
    /// Each line is a level and then its percents for 0, 1, 2 mistakes; line ends are mixed, and
    /// lvl-2 has no percents. It is a constant so that InlineData can use it.
    /// </summary>
    private const string Mistakes = "lvl-1,95.5,80,40.25\r\nlvl-2\nlvl-3,70\n";

    private readonly StatsHarness _stats = new(new DateTime(2026, 9, 1, 12, 0, 0));
    private readonly StatsManager _manager;

    public StatsRatingTests()
    {
        _stats.Settings._availableDifficulties =
        [
            new StatsParameterDifficultFilter { Key = -1, BeatKey = "all" },
            new StatsParameterDifficultFilter { Key = 0, BeatKey = "easy" },
            new StatsParameterDifficultFilter { Key = 1, BeatKey = "hard" },
        ];
        _stats.Settings._userBeatAsset = new TextResource("beats", Encoding.UTF8.GetBytes(Beats));
        _stats.Settings._userBeatMistakesAsset = new StatsManager.RatingMistakesContainer
        {
            MinimalPercent = 50f,
            Items =
            [
                new StatsManager.RatingMistakesItem { Difficulty = 1, UserBeatAsset = new TextResource("mistakes", Encoding.UTF8.GetBytes(Mistakes)) },
                new StatsManager.RatingMistakesItem { Difficulty = 1, UserBeatAsset = new TextResource("later", "lvl-1,1") },
                new StatsManager.RatingMistakesItem { Difficulty = 2 },
            ],
        };
        _manager = _stats.Start();
    }

    public void Dispose() => _stats.Dispose();

    /// <summary>
    /// 42500 ms is 42 s, nearest to 40 in the easy column, so 90. 30999 ms is cut to 30 s, as far
    /// from 40 as from 20, and the tie goes to the higher percent. An unlisted difficulty or a
    /// negative time gives 0.
    /// </summary>
    [Theory]
    [InlineData(42500, 0, 90)]
    [InlineData(30999, 0, 99)]
    [InlineData(30000, 0, 99)]
    [InlineData(500000, 1, 50)]
    [InlineData(42500, 2, 0)]
    [InlineData(-1, 0, 0)]
    public void A_time_rates_as_the_row_closest_to_its_whole_seconds(int ms, int difficulty, int percent)
    {
        Assert.Equal(percent, _manager.GetRating(ms, difficulty));
    }

    [Theory]
    [InlineData(1, Mistakes)]
    [InlineData(2, null)]
    [InlineData(0, null)]
    public void The_mistakes_table_of_a_difficulty_is_its_first_items(byte difficulty, string? table)
    {
        Assert.Equal(table, _stats.Settings.BeatMistakesContainer!.GetAsset(difficulty));
    }

    /// <summary>
    /// The means of easy and hard are 90, 65 and 40 s, so 65 s matches the 90 row exactly.
    /// </summary>
    [Fact]
    public void Each_row_also_rates_its_mean_for_all_difficulties()
    {
        Assert.Equal(90, _manager.GetRating(65000, -1));
    }

    /// <summary>
    /// Two mistakes give 40.25, below the minimum of 50: the call returns false yet still hands out
    /// the percent. A count past the line's end, or an unknown level, gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "lvl-1", true, 95.5f)]
    [InlineData(2, 1, "lvl-1", false, 40.25f)]
    [InlineData(3, 1, "lvl-1", false, 0f)]
    [InlineData(0, 1, "lvl-2", false, 0f)]
    [InlineData(0, 1, "lvl-9", false, 0f)]
    [InlineData(0, 0, "lvl-1", false, 0f)]
    public void Mistakes_rate_by_the_level_line_of_the_difficulty(int mistakes, byte difficulty, string level, bool rated, float percent)
    {
        Assert.Equal(rated, _manager.TryGetRatingMistakes(mistakes, difficulty, level, out float got));
        Assert.Equal(percent, got);
    }
}
