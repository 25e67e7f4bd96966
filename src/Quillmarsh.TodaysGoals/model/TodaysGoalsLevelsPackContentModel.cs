namespace TodaysGoals.Model;

/// <summary>A level pack: level entries in play order, each a level reward string.</summary>
[Serializable]
internal sealed class TodaysGoalsLevelsPackContentModel
{
    public List<string>? Content;
}
