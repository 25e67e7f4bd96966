/*
 * Reward strings in the order in which the selector walks them.
 */
namespace TodaysGoals.Model;

[Serializable]
internal sealed class TodaysGoalsRewardsContentModel
{
    public List<string>? Content;
}
