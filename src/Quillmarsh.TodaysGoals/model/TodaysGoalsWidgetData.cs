namespace TodaysGoals.Model;

/// <summary>The overall progress the bar last showed, and the day it belongs to.</summary>
[Serializable]
internal sealed class TodaysGoalsWidgetData
{
    public uint ActualDate;
    public float ProgressBarValue;
}
