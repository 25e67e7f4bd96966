namespace TodaysGoals.Game;

/// <summary>The level in play and whether a hint or extra time was used in it; kept across restarts.</summary>
[Serializable]
internal sealed class TodaysGoalsProjectEventHandlerData
{
    public int ActualLevelId = -1;
    public bool UseAddTime;
    public bool UseHint;
}
