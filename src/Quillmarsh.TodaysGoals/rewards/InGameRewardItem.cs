/*
 * Immutable name and count of one reward item, with a multiplied mark.
 */
namespace TodaysGoals;

public sealed class InGameRewardItem
{
    public InGameRewardItem(string name, int count, bool isMultiplied)
    {
        Name = name;
        Count = count;
        IsMultiplied = isMultiplied;
    }

    public string Name { get; }

    public int Count { get; }

    public bool IsMultiplied { get; }

    /// <summary>
    /// Needs a non-empty name and a count of at least 1.
    /// </summary>
    public bool IsValid => !string.IsNullOrEmpty(Name) && Count > 0;
}
