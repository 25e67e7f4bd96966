/*
 * Carries what one page needs to show its item, handed over by the factory through the page's
 * Initialize. Item, multiplier and settings are fixed at construction, while the two multiplied
 * flags can be set later.
 */
using Hostbridge;
using Hostbridge.UI;

namespace TodaysGoals.Ui;

/// <summary>One page of the reward popup: its item and how it may be multiplied.</summary>
internal sealed class TodaysGoalsRewardPopupPageData
{
    public TodaysGoalsRewardPopupPageData(InGameRewardItem rewardItem, bool canBeMultipliedByProject, RectTransform? counterPivot, int multiplier, TodaysGoalsRewardPopupPageSettings pageSettings)
    {
        RewardItem = rewardItem;
        CanBeMultipliedByProject = canBeMultipliedByProject;
        CounterPivot = counterPivot;
        Multiplier = multiplier;
        PageSettings = pageSettings;
    }

    public InGameRewardItem RewardItem { get; }

    /// <summary>
    /// Answered by the rewards adapter while the page is being made, and not asked again here.
    /// </summary>
    public bool CanBeMultipliedByProject { get; }

    public RectTransform? CounterPivot { get; }

    public int Multiplier { get; }

    public TodaysGoalsRewardPopupPageSettings PageSettings { get; }

    public bool WasAllMultiplied { get; set; }

    public bool WasMultiplied { get; set; }
}
