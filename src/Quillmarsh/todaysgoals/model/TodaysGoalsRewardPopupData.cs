/*
 * Read-only bundle for opening the reward popup; its properties cannot be reassigned, but the list
 * is the caller's own instance, so later changes to it show here.
 */
namespace TodaysGoals;

/// <summary>What the reward popup opens with; the callback takes the items to give once more.</summary>
public sealed class TodaysGoalsRewardPopupData
{
    public TodaysGoalsRewardPopupData(List<InGameRewardItem> items, bool isMultipliedAll, TodaysGoalsRewardPopupSettings? settings, int multiplier, Action<List<InGameRewardItem>> onMultiplyRewardReceived)
    {
        Items = items;
        IsMultipliedAll = isMultipliedAll;
        Settings = settings;
        Multiplier = multiplier;
        OnMultiplyRewardReceived = onMultiplyRewardReceived;
    }

    public List<InGameRewardItem> Items { get; }

    public bool IsMultipliedAll { get; }

    /// <summary>
    /// May be null, so a reader has to cope with a popup that has no settings.
    /// </summary>
    public TodaysGoalsRewardPopupSettings? Settings { get; }

    public int Multiplier { get; }

    public Action<List<InGameRewardItem>> OnMultiplyRewardReceived { get; }
}
