namespace TodaysGoals.Model;

/// <summary>One of today's goals as the screens show it; the screens keep the previous value and the animation flag.</summary>
internal sealed class TodaysGoalsUiGoalModel
{
    public string Id = "";
    public int PreviousValue;
    public int Value;
    public int Goal;
    public string LocalizationKey = "";
    public string LocalizationKeyTongue = "";
    public bool IsNeedAnimation;
    public bool IsAlt;
    public bool IsComplete;

    public int GetRemainingProgress() => Math.Max(Goal - Value, 0);
}
