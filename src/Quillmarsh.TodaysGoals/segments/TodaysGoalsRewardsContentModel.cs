namespace TodaysGoals.Model;

[Serializable]
public sealed class TodaysGoalsRewardsContentModel
{
    public List<string>? Content;
}
