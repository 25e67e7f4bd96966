/*
 * Carries the reward list, multiplier and page settings to the popup, together with the callback
 * through which the popup hands back the items to be given.
 */
namespace TodaysGoals;

/// <summary>What the reward popup opens with; the callback takes the items to give once more.</summary>
public sealed class TodaysGoalsRewardPopupData
{
    internal TodaysGoalsRewardPopupData(List<InGameRewardItem> rewards, bool isMultipliedAllByConfig, TodaysGoalsRewardPopupSettings? popupSettings, int multiplier, Action<List<InGameRewardItem>> multiplyRewardReceived)
    {
        Rewards = rewards;
        IsMultipliedAllByConfig = isMultipliedAllByConfig;
        PopupSettings = popupSettings;
        Multiplier = multiplier;
        MultiplyRewardReceived = multiplyRewardReceived;
    }

    public List<InGameRewardItem> Rewards { get; }

    public bool IsMultipliedAllByConfig { get; }

    internal TodaysGoalsRewardPopupSettings? PopupSettings { get; }

    public int Multiplier { get; }

    /// <summary>
    /// TodaysGoalsInGameRewardItem passes its own handler here, and each call of it gives items, so
    /// call it once per granted bonus.
    /// </summary>
    public Action<List<InGameRewardItem>> MultiplyRewardReceived { get; }
}
