/*
 * Computes the day's progress as a fraction from 0 to about 1 and answers the questions the
 * display asks about it. The per-goal share is the base: the sum, the percentage and the choice of
 * the most advanced unfinished goal build on it. Other methods compare a previous with a current
 * state to find what was just reached. It keeps no state, so the calls need no order.
 */
using TodaysGoals.Model;

namespace TodaysGoals;

/// <summary>The arithmetic of the day's progress: each goal is one third of it.</summary>
public sealed class TodaysGoalsProgressCalculator
{
    private const float GoalShare = 0.33333334f;
    private const float MinChange = 0.01f;

    /// <summary>
    /// A target below 1 gives 0, which avoids a division by zero, and a value above the target
    /// counts as the full share. For example 5 of 10 gives 0.5 * 0.3333, about 0.1667.
    /// </summary>
    internal float CalculateGoalProgress(TodaysGoalsUiGoalModel goal) =>
        goal.Goal < 1 ? 0 : Math.Min((float)goal.Value / goal.Goal, 1f) * GoalShare;

    internal float CalculateGoalsProgress(List<TodaysGoalsUiGoalModel> goals)
    {
        float sum = 0;
        foreach (TodaysGoalsUiGoalModel goal in goals)
        {
            sum += CalculateGoalProgress(goal);
        }

        return sum;
    }

    /// <summary>
    /// Two finished goals sum to about 0.6667 and show as 67, three show as 100.
    /// </summary>
    internal int CalculateGoalsProgressPercents(List<TodaysGoalsUiGoalModel> goals) =>
        (int)MathF.Round(CalculateGoalsProgress(goals) * 100f, MidpointRounding.ToEven);

    /// <summary>
    /// Only a rise of more than 0.01 counts: 0.50 to 0.505 does not, and neither does a fall.
    /// </summary>
    public bool IsProgressChanged(float previous, float current) => current - previous > MinChange && previous < current;

    internal bool HasReachedGoal(List<TodaysGoalsUiGoalModel> goals) =>
        goals.Any(g => g.PreviousValue < g.Goal && g.Value >= g.Goal && g.IsNeedAnimation);

    /// <summary>
    /// The percents are widths of consecutive blocks, so they are summed into block ends: 25, 25,
    /// 50 end at 0.25, 0.5 and 1. Going from 0.2 to 0.3 passes 0.25 and gives true. An end equal to
    /// the current value counts as reached, one equal to the previous value does not.
    /// </summary>
    public bool HasReachedBlock(float previous, float current, List<float> percents)
    {
        float sum = 0;
        foreach (float percent in percents)
        {
            sum += percent * 0.01f;
            if (previous < sum && sum <= current)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The goals waiting for their animation, completed ones first (the last completed leading).</summary>
    internal bool TryFilterGoalsToAnimate(List<TodaysGoalsUiGoalModel> input, out List<TodaysGoalsUiGoalModel> output)
    {
        output = new List<TodaysGoalsUiGoalModel>();
        foreach (TodaysGoalsUiGoalModel goal in input.Where(g => g.IsNeedAnimation))
        {
            // Inserting at the front reverses the completed goals: A done, B open, C done comes
            // out as C, A, B.
            if (goal.IsComplete)
            {
                output.Insert(0, goal);
            }
            else
            {
                output.Add(goal);
            }
        }

        return output.Count > 0;
    }

    internal bool TryGetUnfinishedGoalWithProgress(List<TodaysGoalsUiGoalModel> input, out TodaysGoalsUiGoalModel? output)
    {
        output = null;
        foreach (TodaysGoalsUiGoalModel goal in input.Where(g => !g.IsComplete))
        {
            // The strict comparison keeps the earlier goal on a tie, and an unfinished goal with
            // zero progress can still be returned.
            if (output is null || CalculateGoalProgress(goal) > CalculateGoalProgress(output))
            {
                output = goal;
            }
        }

        return output is not null;
    }
}
