namespace TodaysGoals.Model;

/// <summary>A level pack: level entries in play order, each a level reward string.</summary>
[Serializable]
public sealed class TodaysGoalsLevelsPackContentModel
{
    public List<string>? Content;
}
