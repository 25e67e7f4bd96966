/*
 * Checks the arithmetic behind the progress display: the day's percentage, the reward blocks
 * passed, and which goals to animate or point out. The calculator is given everything as
 * arguments, so one instance serves the tests of the class. Goals are written as short
 * "value/target" texts and turned into models by the helper at the end.
 */
using TodaysGoals;
using TodaysGoals.Model;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

public sealed class TodaysGoalsProgressTests
{
    private readonly TodaysGoalsProgressCalculator _calculator = new();

    /// <summary>
    /// 5/10 is half of a third, 16.67, shown as 17. 35/30 counts as one full third and 0/0 adds
    /// nothing, giving 33. The two rows of eighths fix the rounding of halves to the even number:
    /// 12.5 becomes 12 and 37.5 becomes 38.
    /// </summary>
    [Theory]
    [InlineData("0/10,0/10,0/10", 0)]
    [InlineData("5/10,0/10,0/10", 17)]
    [InlineData("10/10,10/10,10/10", 100)]
    [InlineData("35/30,0/10,0/0", 33)]
    [InlineData("1/8,1/8,1/8", 12)]
    [InlineData("3/8,3/8,3/8", 38)]
    public void Each_goal_is_a_third_of_the_day_capped_at_its_target(string goals, int percent) =>
        Assert.Equal(percent, _calculator.CalculateGoalsProgressPercents(Goals(goals)));

    /// <summary>
    /// Shares of 25, 25 and 50 give sums of 0.25, 0.5 and 1. A sum counts when previous is below it
    /// and current is at or above it, so 0 to 0.25 reaches a block but 0.25 to 0.3 does not reach
    /// it again.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.25f, "25,25,50", true)]
    [InlineData(0.25f, 0.3f, "25,25,50", false)]
    [InlineData(0.3f, 0.9f, "25,25,50", true)]
    [InlineData(0.5f, 0.9f, "25,25,50", false)]
    [InlineData(0.9f, 1f, "25,25,50", true)]
    public void A_block_is_reached_when_the_progress_passes_a_running_sum(float previous, float current, string percents, bool reached) =>
        Assert.Equal(reached, _calculator.HasReachedBlock(previous, current, [.. percents.Split(',').Select(float.Parse)]));

    /// <summary>
    /// A rise of 0.015 counts and one of 0.005 does not; a fall does not count, however large, as
    /// 0.6 to 0.5 shows.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.515f, true)]
    [InlineData(0.5f, 0.505f, false)]
    [InlineData(0.6f, 0.5f, false)]
    public void Progress_counts_as_changed_above_a_hundredth(float previous, float current, bool changed) =>
        Assert.Equal(changed, _calculator.IsProgressChanged(previous, current));

    [Fact]
    public void Goals_to_animate_put_the_completed_ones_first_and_a_goal_reached_only_with_its_animation()
    {
        List<TodaysGoalsUiGoalModel> goals = Goals("4/10,10/10,0/10,12/12");
        goals[0].IsNeedAnimation = true;
        goals[1].IsNeedAnimation = true;
        goals[3].IsNeedAnimation = true;
        // The previous value equals the current 12, so this goal was complete before and does not
        // count as newly reached, although it is still animated.
        goals[3].PreviousValue = 12;

        Assert.True(_calculator.TryFilterGoalsToAnimate(goals, out List<TodaysGoalsUiGoalModel> animated));
        // The 0/10 goal is missing because it was not marked for animation; the unfinished 4/10
        // goal comes after both completed ones.
        Assert.Equal([goals[3], goals[1], goals[0]], animated);
        Assert.True(_calculator.HasReachedGoal(goals));
        goals[1].IsNeedAnimation = false;
        // With goal 1 no longer animated, the other completed goal cannot make this true, since
        // its value did not change.
        Assert.False(_calculator.HasReachedGoal(goals));
        Assert.False(_calculator.TryFilterGoalsToAnimate(Goals("1/2"), out _));
    }

    /// <summary>
    /// Completed goals are skipped, so 1/10 wins over 10/10 and 9/9. Of two goals at 5/10 the first
    /// in the list is taken, and -1 stands for a list with nothing unfinished, where the result is
    /// null.
    /// </summary>
    [Theory]
    [InlineData("2/10,5/10,5/10", 1)]
    [InlineData("10/10,1/10,9/9", 1)]
    [InlineData("10/10,10/10", -1)]
    public void The_unfinished_goal_with_most_progress_is_the_earliest_of_equals(string goals, int expected)
    {
        List<TodaysGoalsUiGoalModel> list = Goals(goals);

        bool found = _calculator.TryGetUnfinishedGoalWithProgress(list, out TodaysGoalsUiGoalModel? goal);

        Assert.Equal(expected >= 0, found);
        Assert.Equal(expected >= 0 ? list[expected] : null, goal);
    }

    /// <summary>
    /// IsComplete is worked out here from value and target, so 0/0 counts as complete. The previous
    /// value and the animation flag keep their defaults unless a test sets them.
    /// </summary>
    private static List<TodaysGoalsUiGoalModel> Goals(string text) =>
        [.. text.Split(',').Select(g => g.Split('/')).Select(p => new TodaysGoalsUiGoalModel
        {
            Value = int.Parse(p[0]),
            Goal = int.Parse(p[1]),
            IsComplete = int.Parse(p[0]) >= int.Parse(p[1]),
        })];
}
